/*
 * Checks the view of a single board tile: its place, face, back, shadows, tint, shake, selection
 * and return to neutral. A test prepares tile data with TileFixture.Tile, hands it to _f.Make and
 * gets back the view together with its separate layer shadow. Later changes to the data, such as
 * CanMove or IsMatch, are followed by a call that makes the view read them, such as
 * UpdateLightStatus or UpdateMatchStatus. Animations run on the fixture's clock: a check before
 * _f.Seconds sees the immediate effect, a check after it sees a later moment. xUnit builds a new
 * instance for each test case, so no case inherits another's fixture.
 */
using System.Numerics;
using Engine;
using Game.Board.Model;
using Game.BoardView;

namespace Game.Tests.BoardView;

public sealed class BlockViewTests : IDisposable
{
    private readonly TileFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives "none" for a missing sprite, so a wrong background fails as a readable name mismatch
    /// and not as a null reference.
    /// </summary>
    private static string Name(Engine.Rendering.Sprite? s) => s?.Name ?? "none";

    /// <summary>
    /// One position step is half a tile (68.4 across, 85 down), and each layer below 10 shifts the
    /// tile 14 left and 20 up. For (4, 6, 2): x = 68.4 + 4 * 68.4 - 2 * 14 = 314 and y = -85 - 6 *
    /// 85 + 2 * 20 = -555.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2, 314f, -555f)]
    [InlineData(0, 0, 0, 68.4f, -85f)]
    [InlineData(0, 0, 10, 68.4f, -85f)] // layers from 10 up have no offset
    [InlineData(1, 0, 1, 122.8f, -65f)]
    [InlineData(10, 3, 9, 626.4f, -160f)]
    public void Placement_FollowsThePositionId(int x, int y, int z, float ex, float ey)
    {
        var (view, shadow) = _f.Make(TileFixture.Tile(x, y, z));
        var origin = view.GetOriginAnchoredPosition();
        Assert.Equal(ex, origin.X, 3);
        Assert.Equal(ey, origin.Y, 3);
        // At rest the tile and its layer shadow share one anchored point; the offset between
        // layers comes from the position alone.
        Assert.Equal(origin, view.GetRectTransform().AnchoredPosition);
        Assert.Equal(origin, shadow.GetRectTransform().AnchoredPosition);
        // The minimum is the top left corner, half a tile from the centre. The maximum is the
        // bottom right corner, pushed out by one more layer step of 14 and 20, so the two are not
        // symmetric about the origin.
        Assert.Equal(new Vector2(ex - 68.4f, ey + 85f), view.GetMinPosition());
        Assert.Equal(ex + 68.4f + 14f, view.GetMaxPosition().X, 3);
        Assert.Equal(ey - 85f - 20f, view.GetMaxPosition().Y, 3);
        Assert.Equal(new Vector2(136.8f, 170f), view.GetRectTransform().SizeDelta);
        Assert.Equal(new Vector2(0f, 1f), view.GetRectTransform().AnchorMin);
    }

    /// <summary>
    /// The data has to be set before Make, because the background is chosen while the view is being
    /// initialised. "plain" matches no case in the switch and keeps the theme's front; material 3
    /// ends up in both the folder and the sprite name.
    /// </summary>
    [Theory]
    [InlineData("plain", "Theme0/block_front", 1f)]
    [InlineData("material", "Mat3/front3", 1f)]
    [InlineData("ice", "Atlas/BlockTheme/BlockTheme1/block_front_ice", 0.88f)]
    [InlineData("back2", "Atlas/BlockTheme/BlockTheme1/block_front_c2", 1f)]
    public void FaceRules_PickTheBackground(string kind, string background, float pictureAlpha)
    {
        var tile = TileFixture.Tile(card: 5);
        switch (kind)
        {
            case "material": tile.MaterialId = 3; break;
            case "ice": tile.IsIceCard = true; break;
            case "back2": tile.BackIndex = 2; break;
        }
        var (view, _) = _f.Make(tile);
        Assert.Equal(background, Name(view.faceView!.bgImage!.Sprite));
        Assert.NotNull(view.faceView.faceImage!.Sprite);
        // Only the ice face makes the picture slightly transparent; the other rows keep it opaque.
        Assert.Equal(pictureAlpha, view.faceView.faceImage.Color.A, 3);
    }

    /// <summary>
    /// An ice picture starts at alpha 0.88, and two separate paths raise it to 1: setting the cell
    /// status, and a tint that writes a whole colour.
    /// </summary>
    [Fact]
    public void IcePicture_GetsFullAlphaBack_FromCellStatusOrAColourChange()
    {
        var tile = TileFixture.Tile();
        tile.IsIceCard = true;
        var (view, _) = _f.Make(tile);
        view.SetCellStatus(CellViewStatus.Normal);
        Assert.Equal(1f, view.faceView!.faceImage!.Color.A, 3);
        // Draws the face anew before the second path is tried, so that the final alpha comes from
        // the tint and not from the status call above.
        view.UpdateCardFace();
        _f.Game.IsHighlight = true;
        view.OnHighlightTilesChange(true);
        tile.CanMove = false;
        view.UpdateLightStatus(true);
        // The tint takes half a second, so 0.6 is past its end and the colour can be compared
        // exactly.
        _f.Seconds(0.6f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), view.faceView.faceImage.Color);
    }

    /// <summary>
    /// The first argument of SetLayerShadowActive picks the layer shadow (true) or the tile's own
    /// shadow (false), and the last one asks for a fade.
    /// </summary>
    [Fact]
    public void TwoLayerShadows_OneIsVisible_AndAShadowSpriteComesFromTheTheme()
    {
        var (view, shadow) = _f.Make(TileFixture.Tile());
        Assert.Equal("Theme0/block_shadow", Name(shadow.shadowImg!.Sprite));
        view.SetLayerShadowActive(true, false, false);
        Assert.True(shadow.SceneObject.ActiveSelf);
        Assert.False(view.shadowImg!.SceneObject.ActiveSelf);
        view.SetLayerShadowActive(false, false, false);
        Assert.True(view.shadowImg.SceneObject.ActiveSelf);
        Assert.False(shadow.SceneObject.ActiveSelf);
        view.SetLayerShadowActive(true, false, true);
        // A fade in starts from alpha 0 in the same call, before any time has passed.
        Assert.Equal(0f, shadow.GetAlpha());
        _f.Seconds(0.35f);
        Assert.Equal(1f, shadow.GetAlpha(), 3);
        view.SetLayerShadowActive(false, false, true);
        // When fading out, the layer shadow must stay active until the fade ends; switching it off
        // at once would cut the animation.
        Assert.True(shadow.SceneObject.ActiveSelf);
        _f.Seconds(0.35f);
        Assert.False(shadow.SceneObject.ActiveSelf);
        // A moving tile keeps its own shadow even when the layer shadow is asked for.
        view.SetInMove(true);
        view.SetLayerShadowActive(true, false, false);
        Assert.True(view.shadowImg.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Views are reused, so a lift must not leak into the next tile. UpdateCardToTop swaps the two
    /// shadows, and Init has to swap them back.
    /// </summary>
    [Fact]
    public void AtRest_OnlyTheLayerShadowShows_AlsoOnAViewReusedAfterALift()
    {
        var (view, shadow) = _f.Make(TileFixture.Tile());
        Assert.Equal((true, false), (shadow.SceneObject.ActiveSelf, view.shadowImg!.SceneObject.ActiveSelf));
        view.UpdateCardToTop(true);
        Assert.Equal((false, true), (shadow.SceneObject.ActiveSelf, view.shadowImg.SceneObject.ActiveSelf));

        view.UnInit();
        // The same shadow object is passed in again, still inactive from the lift, so its being
        // active below is the work of the second initialisation.
        view.Init(TileFixture.Tile(2, 2), _f.Game, shadow.SceneObject, null, null);

        Assert.Equal((true, false), (shadow.SceneObject.ActiveSelf, view.shadowImg.SceneObject.ActiveSelf));
    }

    // free, highlight on, dark by lock, expected grey
    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)] // locked, dimming switched off
    [InlineData(false, false, true, true)]   // pressed while locked: dark whatever the setting
    [InlineData(true, false, true, false)]   // became free: stays as it was, still white here
    public void Tint_FollowsFreeHighlightAndLockPress(bool free, bool highlight, bool dark, bool grey)
    {
        // The view is made while the tile has its starting data; CanMove and the lock flag change
        // afterwards, so the colour checked is the result of UpdateLightStatus. Passing false
        // applies it at once, with no time step needed.
        var tile = TileFixture.Tile();
        _f.Game.IsHighlight = highlight;
        var (view, _) = _f.Make(tile);
        tile.CanMove = free;
        view.SetDarkByLock(dark);
        view.UpdateLightStatus(false);
        var expected = grey ? new Color(0.5f, 0.5f, 0.5f, 1f) : new Color(1f, 1f, 1f, 1f);
        Assert.Equal(expected, view.faceView!.GetColor());
    }

    /// <summary>
    /// Covers the animated tint, which runs for half a second and is sampled at 0.25 and 0.55
    /// seconds.
    /// </summary>
    [Fact]
    public void LockPress_DarkensOverHalfASecond_AndStaysUntilFree()
    {
        var tile = TileFixture.Tile();
        var (view, _) = _f.Make(tile);
        tile.CanMove = false;
        view.UpdateLightStatus(false);
        // Being locked is not enough to turn grey while highlighting is off; the press flag set
        // next is what darkens the tile.
        Assert.Equal(Color.White, view.faceView!.GetColor());
        view.SetDarkByLock(true);
        view.UpdateLightStatus(true);
        _f.Seconds(0.25f);
        var mid = view.faceView.GetColor().R;
        // The range leaves out both end colours, 0.5 and 1, so a tint that jumps straight to its
        // target would fail.
        Assert.InRange(mid, 0.51f, 0.99f);
        _f.Seconds(0.3f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), view.faceView.GetColor());
        // Updating again while the tile is still locked must not bring the white back; the flag
        // holds the tint.
        view.UpdateLightStatus(true);
        _f.Seconds(0.6f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), view.faceView.GetColor());
    }

    /// <summary>
    /// The completion callback is passed before the start callback. Start is called inside DoShake,
    /// ahead of the 0.1 second delay, while completion falls between 0.2 and 0.45 seconds.
    /// </summary>
    [Fact]
    public void LockShake_StartsAtOnce_EndsAfterDelayAndShake_AndLeavesTheTileInPlace()
    {
        var (view, _) = _f.Make(TileFixture.Tile());
        var before = view.imageRectTransform!.LocalPosition;
        int started = 0, completed = 0;
        view.DoShake(0.1f, () => completed++, () => started++);
        Assert.Equal(1, started);
        _f.Seconds(0.2f);
        Assert.Equal(0, completed);
        _f.Seconds(0.25f);
        Assert.Equal(1, completed);
        // Only the image is moved by the shake, and it must come back to its old x or the tile
        // would drift a little with each press.
        Assert.Equal(before.X, view.imageRectTransform.LocalPosition.X, 2);
    }

    /// <summary>
    /// The first argument is the wanted state and the second asks for animation. The return value
    /// tells whether a turn was started, so only the last of the three calls gives true.
    /// </summary>
    [Fact]
    public void OpenStatus_SameStateAnimated_DoesNothing_ElseNotifiesAndShowsTheBack()
    {
        var notices = new List<bool>();
        var (view, _) = _f.Make(TileFixture.Tile(), open: (_, isOpen) => notices.Add(isOpen));
        Assert.False(view.UpdateOpenStatus(true, true, 0f, false, null, false));
        Assert.Empty(notices);
        // Without animation the same state is applied again at once: back hidden and content at
        // full scale.
        Assert.False(view.UpdateOpenStatus(true, false, 0f, false, null, false));
        Assert.False(view.backImg!.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, view.contentTransform!.LocalScale);
        var done = 0;
        Assert.True(view.UpdateOpenStatus(false, true, 0f, false, () => done++, false));
        // The listener hears of the turn when it starts; the done callback comes only when it has
        // ended, within 0.25 seconds.
        Assert.Equal([false], notices);
        _f.Seconds(0.25f);
        Assert.Equal(1, done);
        Assert.True(view.backImg.SceneObject.ActiveSelf);
        Assert.False(view.IsOpen);
    }

    /// <summary>
    /// A tile with this task starts face down. Init turns it without telling the open listener, so
    /// setting up a board does not look like play.
    /// </summary>
    [Fact]
    public void FaceDownTask_IsTurnedDownAtInit_WithoutNotice_AndTheHintOpensIt()
    {
        var notices = new List<bool>();
        var tile = TileFixture.Tile();
        tile.TaskType = LevelTaskType.MatchBackBlock;
        var (view, _) = _f.Make(tile, open: (_, isOpen) => notices.Add(isOpen));
        Assert.False(view.IsOpen);
        Assert.True(view.IsNeedOpenAnim());
        Assert.Empty(notices);
        // A hint on a face-down tile also turns it over, and this turn is reported. Clearing the
        // hint later hides the effect only.
        view.SetHintStatus(HintStatus.Hint);
        Assert.True(view.hintEffect!.ActiveSelf);
        _f.Seconds(0.3f);
        Assert.True(view.IsOpen);
        Assert.Equal([true], notices);
        view.SetHintStatus(HintStatus.None);
        Assert.False(view.hintEffect.ActiveSelf);
    }

    /// <summary>
    /// The number comes from the callback that reports side neighbours: 1 slides the content 30 to
    /// the right, 2 slides it 30 to the left and 3 leaves it where it is.
    /// </summary>
    [Theory]
    [InlineData(1, 30f)]
    [InlineData(2, -30f)]
    [InlineData(3, 0f)]
    public void Selection_SlidesAwayFromTheSideNeighbour_AndSnapsBack(int side, float slide)
    {
        var (view, _) = _f.Make(TileFixture.Tile());
        view.SetCheckLeftOrRightExist(_ => side);
        var origin = view.contentTransform!.AnchoredPosition;
        view.SetSelectStatus(true, false, true);
        Assert.True(view.GetSelectImage()!.ActiveSelf);
        Assert.True(view.GetSelectEffect()!.ActiveSelf);
        _f.Seconds(0.4f);
        Assert.Equal(origin.X + slide, view.contentTransform.AnchoredPosition.X, 2);
        // Selecting a selected tile must not add a second slide: the offset stays 30, not 60.
        view.SetSelectStatus(true, false, true);
        _f.Seconds(0.4f);
        Assert.Equal(origin.X + slide, view.contentTransform.AnchoredPosition.X, 2);
        view.SetSelectStatus(false, false, true);
        // No time passes before this check, so deselecting puts the content back at once.
        Assert.Equal(origin, view.contentTransform.AnchoredPosition);
        Assert.False(view.GetSelectImage()!.ActiveSelf);
        Assert.False(view.GetData()!.IsSelected);
    }

    /// <summary>
    /// With back index 2 the selection image stays hidden, while the selection effect still plays.
    /// </summary>
    [Fact]
    public void SelectingATwoColourBackTile_ShowsNoSelectionImage()
    {
        var tile = TileFixture.Tile();
        tile.BackIndex = 2;
        var (view, _) = _f.Make(tile);
        view.SetSelectStatus(true, false, true);
        Assert.False(view.GetSelectImage()!.ActiveSelf);
        Assert.True(view.GetSelectEffect()!.ActiveSelf);
    }

    /// <summary>
    /// UpdateLightStatus does more than colour the tile: when it finds the tile locked, it also
    /// drops the selection.
    /// </summary>
    [Fact]
    public void LockedTile_IsDeselectedByTheTint()
    {
        var tile = TileFixture.Tile();
        var (view, _) = _f.Make(tile);
        view.SetSelectStatus(true, false, true);
        tile.CanMove = false;
        view.UpdateLightStatus(false);
        Assert.False(view.IsSelected());
    }

    /// <summary>
    /// First pushes the view away from neutral in several ways (face down, grey, not operable,
    /// auto-match effect, inverted picture), then checks that UnInit takes each of them back.
    /// Whatever it left behind would show on the next tile that uses the view.
    /// </summary>
    [Fact]
    public void UnInit_ReturnsTheViewToNeutral()
    {
        var tile = TileFixture.Tile();
        tile.TaskType = LevelTaskType.MatchBackBlock;
        _f.Game.IsHighlight = true;
        var (view, _) = _f.Make(tile);
        tile.CanMove = false;
        view.UpdateLightStatus(false);
        view.SetCanOperate(false);
        view.AutoMatchSelect();
        view.faceView!.SetInvertStatus(true);
        view.UnInit();
        Assert.True(view.IsOpen);
        Assert.True(view.CanOperate());
        Assert.Null(view.GetData());
        Assert.Equal(Color.White, view.faceView.GetColor());
        Assert.False(view.go_AutoMatchSelectEffect!.ActiveSelf);
        Assert.Equal(0f, view.faceView.faceImage!.Transform.LocalEulerAngles.Z, 3);
        Assert.False(view.backImg!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Undo has to work on a tile that was hidden by its match, so the view is still alive and
    /// keeps its data.
    /// </summary>
    [Fact]
    public void Undo_ShowsAMatchedTileAgainAtItsPlace()
    {
        var tile = TileFixture.Tile();
        var matched = new List<BlockView>();
        var (view, _) = _f.Make(tile, match: matched.Add);
        tile.IsMatch = true;
        view.UpdateMatchStatus();
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Single(matched);
        // Moves the tile off its place, so that the check below proves Undo puts it back.
        view.GetRectTransform().AnchoredPosition += new Vector2(50, 50);
        tile.IsMatch = false;
        view.Undo();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(view.GetOriginAnchoredPosition(), view.GetRectTransform().AnchoredPosition);
        Assert.Contains(_f.Window.Log.Lines, l => l.Message.Contains("BlockView::PlayUnDoAnim"));
    }

    /// <summary>
    /// Positions 0 and 2 are 136.8 apart, exactly one tile width, so a and b share an edge without
    /// overlapping; c lies half a tile away and does overlap.
    /// </summary>
    [Fact]
    public void TouchRectangles_OverlapOnlyStrictly()
    {
        var (a, _) = _f.Make(TileFixture.Tile(0, 0));
        var (b, _) = _f.Make(TileFixture.Tile(2, 0));
        var (c, _) = _f.Make(TileFixture.Tile(1, 1));
        Assert.False(a.CheckInIntersects(b)); // edge to edge
        Assert.True(a.CheckInIntersects(c));
        var r = a.GetTouchRect();
        // The minimum corner belongs to the rectangle and the maximum edge does not, so a point on
        // a shared edge hits one tile only.
        Assert.True(a.ContainsWorldPoint(new Vector3(r.XMin, r.YMin, 0)));
        Assert.False(a.ContainsWorldPoint(new Vector3(r.XMax, r.YMin, 0)));
    }

    /// <summary>
    /// While the animation shows, the still lock object stays off. The given point is a world
    /// position and is applied to the parent of that object.
    /// </summary>
    [Fact]
    public void LockIcon_ShowsItsAnimationAtThePlace_AndHides()
    {
        var (view, _) = _f.Make(TileFixture.Tile());
        view.ShowLockAnim(new Vector3(1f, 2f, 0f));
        Assert.True(view.lockAnim!.SceneObject.ActiveSelf);
        Assert.False(view.LockGo!.ActiveSelf);
        Assert.Equal(1f, view.LockGo.Transform.Parent!.Position.X, 3);
        view.GetLockPos(out var left, out var right);
        Assert.True(left.X < right.X);
        view.HideLockAnim();
        Assert.False(view.lockAnim.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// No finger template is registered here, so asking for the arrow logs an error and leaves
    /// TutorFinger null instead of throwing.
    /// </summary>
    [Fact]
    public void MissingTutorFinger_IsLogged_AndNothingShows()
    {
        var (view, _) = _f.Make(TileFixture.Tile());
        view.ShowTutorArrow(true);
        Assert.Null(view.TutorFinger);
        Assert.Contains(_f.Window.Errors, e => e.Contains("TutorFingerObj"));
    }

    /// <summary>
    /// The template must be registered before the first call. That call builds the finger as a
    /// child of the tile; later calls reuse it.
    /// </summary>
    [Fact]
    public void TutorFinger_IsMadeOnceUnderTheTile_AboveTheBoard_AndFadedInAgain()
    {
        TutorFingerTemplate.Register();
        var (view, _) = _f.Make(TileFixture.Tile());
        view.ShowTutorArrow(true);
        var finger = view.TutorFinger!;
        Assert.Same(view.Transform, finger.Transform.Parent);
        Assert.Equal(Vector3.One, finger.Transform.LocalScale);
        Assert.Equal(TileMarks.TutorFingerSortingLayer, finger.GetComponent<Engine.UI.Canvas>()!.SortingLayerName);
        // Stands for a finger that has faded out; the second call must bring it back to full alpha
        // without building another.
        finger.GetComponent<Engine.UI.CanvasGroup>()!.Alpha = 0f;
        view.ShowTutorArrow(true);
        Assert.Same(finger, view.TutorFinger);
        Assert.Equal(1f, finger.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.True(finger.ActiveSelf);
        view.ResetTutorTip();
        Assert.False(finger.ActiveSelf);
    }
}
