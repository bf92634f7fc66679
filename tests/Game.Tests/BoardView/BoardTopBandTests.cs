/*
 * Checks on screen boxes that the guide caption, the combo display and the journey task panel stay
 * off the tiles. Each test takes the play screen fixture to a touchable board, then compares
 * ScreenBox results through Overlap, with TileBoxes supplying the tiles still in play. The waits
 * come before measuring, because the boxes describe only the layout of the moment they are taken.
 * The guide test also reads the recorded draw calls, since a caption could lie clear of the tiles
 * and still be drawn too early.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Model;
using Game.BoardView;
using UiText = Engine.UI.Text;

namespace Game.Tests.BoardView;

/// <summary>
/// The band above the tiles: the match guide's caption and the combo display lie in it, clear of the board, on the
/// shipped start path (headless).
/// </summary>
public sealed class BoardTopBandTests : IDisposable
{
    private readonly PlayScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A rect's screen box: min and max corners, whatever canvas it is drawn on.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The box starts inside out, so the first corner replaces both limits.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = PlayScreenFixture.ScreenOf(rect, corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }

    /// <summary>
    /// Comparisons are strict, so boxes that only share an edge do not overlap: X ranges 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Matched tiles are left out. The boxes are computed anew at each call, so a caller that steps
    /// the host must call again.
    /// </summary>
    private List<(Vector2 Min, Vector2 Max)> TileBoxes() =>
        _f.Play!.GameBoardView!.CellViews.Where(v => !v.IsMatch()).Select(v => ScreenBox(v.GetRectTransform())).ToList();

    [Fact]
    public void GuideCaption_AtEveryStep_LiesClearOfTheTiles_AndDrawsAfterThem_WithTheScoreAndPairsHidden()
    {
        _f.PressPlay();
        var play = _f.Play!;
        for (var step = 1; step <= 3; step++)
        {
            // The step number, the touchable board and the guide window are waited for together,
            // so that the caption measured belongs to this step and not to the one before.
            _f.Until(() => play.playControl!.PlayData!.CurrentStep == step && play.GameBoardView!.CanTouch()
                && _f.Ui.GetWindow<UI_TutorLevel_1>()?.ShownStep == step, "guide step " + step);
            _f.Host.StepSeconds(1f);
            var tip = _f.Ui.GetWindow<UI_TutorLevel_1>()!;
            // Steps count from 1 and the array from 0, so step 3 picks Image_Step03 at index 2.
            var image = new[] { tip.Image_Step01, tip.Image_Step02, tip.Image_Step03 }[step - 1]!;
            var caption = image.SceneObject.GetComponentsInChildren<UiText>().Single();
            var captionBox = ScreenBox(caption.RectTransform!);

            foreach (var tile in TileBoxes())
                Assert.False(Overlap(captionBox, tile), $"step {step}: the caption runs over a tile");

            // Drawn last frame: the caption's text comes after every picture of a tile.
            var records = _f.Drawn.Records;
            // Draw records are matched by sprite name, so this gathers the names used by active
            // images under the cell views. The name alone decides: another quad with the same
            // sprite name would count as a tile too.
            var tileSprites = play.GameBoardView!.CellViews
                .SelectMany(v => v.SceneObject.GetComponentsInChildren<Image>())
                .Where(i => i.SceneObject.ActiveInHierarchy && i.Sprite is not null)
                .Select(i => i.Sprite!.Name).ToHashSet();
            var lastTile = records.ToList().FindLastIndex(r => r.Kind == DrawKind.Quad && r.Name is { } n && tileSprites.Contains(n));
            // A wrapped text is recorded with its line breaks.
            var captionAt = records.ToList().FindIndex(r => r.Kind == DrawKind.Text && r.Text?.Replace('\n', ' ') == caption.text);
            // A failed search gives -1. Without this check a caption would pass against no tile at
            // all; a missing caption is -1 as well and fails the next comparison.
            Assert.True(lastTile >= 0, "no tile drawn");
            Assert.True(captionAt > lastTile, $"step {step}: the caption is drawn at {captionAt}, before a tile at {lastTile}");

            Assert.False(play.scoreView!.SceneObject.ActiveInHierarchy);
            Assert.False(play.matchView!.SceneObject.ActiveInHierarchy);
            // The next round waits for CurrentStep to rise, so this step's pairs have to be played
            // before the loop goes on.
            _f.PlayPairs();
        }
    }

    [Theory]
    [InlineData("strategygame1/game5_3.json", 38)] // 144 tiles, the most in the banks
    [InlineData("strategygame1/game4_2.json", 33)] // twelve rows, the tallest board
    public void ComboDisplay_OnTheLargestBoards_NeverCoversATile(string bank, int index)
    {
        var path = Path.Combine(Game.Tests.Content.ArtContent.RepoRoot, "content-src", "Levels", bank);
        Assert.True(Game.Desktop.QuestionFile.TryRead(path, index, out var question, out var error), error);
        // The guide is skipped before the game is opened, and the mode is asserted below, so the
        // largest boards are measured in a normal game.
        _f.SkipGuide();
        _f.Home!.HideMainMenu();
        Game.Desktop.DesktopLaunch.OpenGame(new Game.Desktop.DesktopOptions(), question);
        _f.Until(() => _f.Play?.playControl?.PlayData is not null && _f.Play.GameBoardView!.CanTouch(), "a game on the board");
        var play = _f.Play!;
        Assert.Equal(GameMode.Normal, play.playControl!.PlayData!.GameMode);

        var pair = Game.Tests.Board.BoardFixture.FindFreePair(play.playControl.CellDataList)!.Value;
        _f.Tap(pair.Item1);
        _f.Tap(pair.Item2);
        var combo = play.ComboEff!;
        // Frames with a hidden combo are skipped, so a combo that never appeared would pass every
        // overlap check. This flag makes that case fail.
        var seen = false;
        // Through the banner's pop and hold, every frame.
        for (var frame = 0; frame < 90; frame++)
        {
            _f.Host.Step();
            if (!combo.SceneObject.ActiveInHierarchy) continue;
            // Tile boxes are taken again in each frame, because the tapped pair leaves the board
            // while the banner plays.
            var tiles = TileBoxes();
            // Both the level banners and the number texts are checked, and only the active ones,
            // since the lists hold the parts of the other levels too.
            foreach (var part in combo.Zo_Combo_Lv.Where(b => b.ActiveInHierarchy).Select(b => b.RectTransform!)
                .Concat(combo.Text_ComboValue_Lv.Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.RectTransform!)))
            {
                seen = true;
                var box = ScreenBox(part);
                foreach (var tile in tiles)
                    Assert.False(Overlap(box, tile), $"frame {frame}: {part.SceneObject.Name} covers a tile");
            }
        }

        Assert.True(seen, "the combo never showed");
    }

    [Fact]
    public void JourneyTaskPanel_TakesTheComboBand_SoTheBoardKeepsNoSecondBandBelowIt()
    {
        Assert.True(Game.Desktop.DesktopOptions.TryParse(["--level", "journey:3", "--data-dir", "unused"], out var options, out var error), error);
        _f.Home!.HideMainMenu();
        Game.Desktop.DesktopLaunch.OpenGame(options, null);
        // A touchable board is not enough here: the wait also needs the UI_InGameTaskShow window
        // to be gone before anything is measured.
        _f.Until(() => _f.Play is { } p && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
                       && _f.Ui.GetWindow<UI_InGameTaskShow>() is null, "a journey game on the board");
        var play = _f.Play!;
        // The premise for the zero reserve below: without a shown panel, that value would say
        // nothing about sharing the band.
        Assert.True(play.levelInfoView is { IsShown: true }, "a task with targets shows its panel");

        // The combo shows over the panel while it is up, so the fit reserves nothing more under it.
        Assert.Equal(0f, play.GameBoardView!.BoardAnim!.TopReserve);
        var panel = ScreenBox(play.levelInfoView!.SceneObject.RectTransform!);
        Assert.All(TileBoxes(), tile => Assert.False(Overlap(panel, tile), "a tile lies under the task panel"));
    }
}
