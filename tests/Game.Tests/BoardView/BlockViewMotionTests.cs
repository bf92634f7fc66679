/*
 * Checks how a board tile's view moves, turns, shakes, tints and comes back to rest, with time
 * stepped through TileFixture. Motion tests make a view, start a motion, step to a point inside or
 * past its expected end, and compare the view, and where it matters its shadow, with the resting
 * state. An interrupted motion must leave the view neutral and run its end action, if it has one,
 * a single time. Travel sprites and the skip button are covered as well.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Game.Travel;

namespace Game.Tests.BoardView;

public sealed class BlockViewMotionTests : IDisposable
{
    private readonly TileFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Answers both sprite requests inside the call, so a test can read the result straight after
    /// Make. A null answer drives the fallback to the theme. Only the sprite's name is compared, so
    /// its other arguments stay empty.
    /// </summary>
    private sealed class ThemeTravel(bool hasSprite) : TravelManager
    {
        public override void GetCurrentTravelThemeBlockSpriteAsync(int index, Action<Sprite?> callback) =>
            callback(hasSprite ? new Sprite(null!, default, "travel/tile" + index) : null);

        public override void GetCurrentTravelThemeBlockFaceSpriteAsync(int index, Action<Sprite?> callback) =>
            callback(hasSprite ? new Sprite(null!, default, "travel/face" + index) : null);
    }

    [Theory]
    [InlineData(true, false, "travel/tile2", "none")]
    [InlineData(false, false, "Theme0/block_front", "theme")]
    [InlineData(true, true, "Theme0/block_front", "travel/face2")]
    [InlineData(false, true, "Theme0/block_front", "theme")]
    public void TravelFaces_DrawTheirSprite_OrFallBackToTheTheme(bool hasSprite, bool faceRow, string background, string picture)
    {
        // Installed before Make, because the view asks for its travel sprites while it is being
        // set up.
        GameModuleManager.Instance!.TravelManager = new ThemeTravel(hasSprite);
        var tile = TileFixture.Tile(card: 3);
        // The field that gets index 2 decides which request is made. JourneyTarget swaps the
        // background for tile2, while JourneyFace keeps the theme background and puts face2 on it
        // as the picture.
        if (faceRow) tile.JourneyFace = 2;
        else tile.JourneyTarget = 2;
        var view = _f.Make(tile).View;
        Assert.Equal(background, view.faceView!.bgImage!.Sprite?.Name);
        // A null sprite reads as "none", which the first case expects: a travel background is
        // drawn without a picture on top.
        var pic = view.faceView.faceImage!.Sprite?.Name ?? "none";
        // Rules out only a travel picture or a missing one, so the test does not depend on the
        // theme's sprite names.
        if (picture == "theme") Assert.False(pic.StartsWith("travel/") || pic == "none", pic);
        else Assert.Equal(picture, pic);
    }

    [Fact]
    public void Order_ToTopAndBack_RestoresTheSiblingPosition()
    {
        var a = _f.Make(TileFixture.Tile(0, 0)).View;
        var b = _f.Make(TileFixture.Tile(2, 0)).View;
        // Comes first so that GetIndex holds the place to return to; raising the view to the top
        // must not overwrite it.
        a.UpdateCardIndex();
        var index = a.GetIndex();
        a.UpdateCardToTop(true);
        Assert.True(a.Transform.GetSiblingIndex() > b.Transform.GetSiblingIndex());
        a.BackToOriginIndex(0);
        Assert.Equal(index, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void BackToOrigin_Animated_TakesHalfASecond_ThenEndsTheMoveAndShowsTheShadow()
    {
        var (view, shadow) = _f.Make(TileFixture.Tile());
        var offsets = 0;
        view.SetInMove(true);
        // Moves the view off its place, so there is a distance to travel back.
        view.GetRectTransform().AnchoredPosition += new Vector2(100f, 0f);
        view.BackToOrigin(true, _ => offsets++);
        // 0.3 s falls inside the half second, and 0.3 + 0.25 = 0.55 s falls just past it.
        _f.Seconds(0.3f);
        Assert.True(view.IsInMove());
        Assert.NotEqual(view.GetOriginAnchoredPosition(), view.GetRectTransform().AnchoredPosition);
        _f.Seconds(0.25f);
        Assert.False(view.IsInMove());
        // The callback ran once for the whole move, not once per frame.
        Assert.Equal(1, offsets);
        Assert.Equal(view.GetOriginAnchoredPosition(), view.GetRectTransform().AnchoredPosition);
        Assert.True(shadow.SceneObject.ActiveSelf);
    }

    // The board clears its views mid-play: whatever a view still animates ends at once, its end action runs once, and
    // nothing of it moves the recycled view afterwards.
    [Theory]
    [InlineData("move", 1)]
    [InlineData("turn", 1)] // a face-down task tile turning face up
    [InlineData("shake", 1)]
    [InlineData("tint", 0)] // no end action; the tint must not come back grey
    public void UnInit_MidAnimation_EndsItAtOnce_AndLeavesTheViewNeutral(string running, int expectedEnds)
    {
        var tile = TileFixture.Tile();
        // The turn case needs a tile that starts face down, which this task type provides. UnInit
        // must leave the view open in the other cases too.
        tile.TaskType = LevelTaskType.MatchBackBlock;
        var (view, _) = _f.Make(tile);
        var ends = 0;
        switch (running)
        {
            case "move":
                view.SetInMove(true);
                view.GetRectTransform().AnchoredPosition += new Vector2(100f, 0f);
                view.BackToOriginPosition(true, () => ends++);
                break;
            case "turn":
                // True means that the turn really started; without it the case would interrupt
                // nothing.
                Assert.True(view.UpdateOpenStatus(true, true, 0f, false, () => ends++, false));
                break;
            case "shake":
                view.DoShake(0f, () => ends++, null);
                break;
            default:
                Assert.NotNull(view.DoColorAnim(CellViewStatus.Disable, 0.5f, true));
                break;
        }
        // Short enough to stop inside each of the motions, so UnInit has something to end.
        _f.Seconds(0.05f);

        view.UnInit();
        // The end action has to run before UnInit returns, not on a later frame.
        Assert.Equal(expectedEnds, ends);
        // Read after UnInit, so it is wherever the view came to rest. A tween that survived would
        // move the view away from it, or run the end action again, during the next second.
        var place = view.GetRectTransform().AnchoredPosition;
        _f.Seconds(1f);

        Assert.Equal(expectedEnds, ends);
        Assert.False(view.IsInMove());
        Assert.True(view.IsOpen);
        Assert.False(view.backImg!.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, view.contentTransform!.LocalScale);
        Assert.Equal(place, view.GetRectTransform().AnchoredPosition);
        Assert.Equal(Color.White, view.faceView!.GetColor());
        Assert.Equal(Color.White, view.backImg.Color);
    }

    [Fact]
    public void MoveAnim_PutsViewAndShadowAtTheStart_AndMovesBothInTheSequence()
    {
        var (view, shadow) = _f.Make(TileFixture.Tile());
        var seq = Tweens.Sequence();
        view.DoMoveAnchoredPositionAnim(seq, new Vector2(0f, 0f), new Vector2(100f, -50f), 0.2f, 0.1f, Ease.Linear, null);
        // The sequence is not playing yet, so the call itself must have put the view at the start.
        Assert.Equal(Vector2.Zero, view.GetRectTransform().AnchoredPosition);
        seq.Play();
        // The two times passed in add up to 0.3 s, so 0.35 s lies past the end of the move.
        _f.Seconds(0.35f);
        Assert.Equal(new Vector2(100f, -50f), view.GetRectTransform().AnchoredPosition);
        Assert.Equal(new Vector2(100f, -50f), shadow.GetRectTransform().AnchoredPosition);
    }

    [Fact]
    public void SkipButton_RunsItsAction_AndShowsOrHides()
    {
        var root = SceneObject.CreateUI("skip");
        var skip = root.AddComponent<SkipAnimView>();
        skip.skipButton = Engine.UI.UiBlocks.Button("Button", root.Transform, new Vector2(100, 50), Color.White);
        var clicks = 0;
        skip.Init(() => clicks++);
        skip.skipButton.Click();
        Assert.Equal(1, clicks);
        skip.SetActive(false);
        // Hides a second time: the repeated call must keep the button hidden, not toggle it.
        skip.SetActive(false);
        Assert.False(skip.skipButton.SceneObject.ActiveSelf);
    }
}
