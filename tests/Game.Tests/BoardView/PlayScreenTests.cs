/*
 * Drives the game from its start to the play screen through a fixture that presses buttons, taps
 * pairs and steps frames, then checks the game data and which screens are active. Each test gets
 * its own PlayScreenFixture, disposed after it. Without SkipGuide, Play leads into the guide; the
 * tests that call it first land on level 1. Screen changes take several frames, so the tests wait
 * with Until on a condition before they touch the board again.
 */
using Game.Board.Model;
using Game.BoardView;

namespace Game.Tests.BoardView;

/// <summary>The program's start path and the play screen, driven by pointer events only.</summary>
public sealed class PlayScreenTests : IDisposable
{
    private readonly PlayScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PlayOnAFreshStart_RunsTheGuidesThreeSteps_ThenLevelOneStarts()
    {
        _f.PressPlay();
        var play = _f.Play!;
        Assert.Equal(GameMode.Guide, play.GameData!.GameMode);
        Assert.False(_f.Home!.SceneObject.ActiveSelf);
        // The guide has no back, options or prop bar, and Escape does not leave it.
        Assert.False(play.Btn_Back!.SceneObject.ActiveSelf || play.Btn_Option!.SceneObject.ActiveSelf || play.Bottombar!.ActiveSelf);
        var input = Engine.Platform.InputState.Current!;
        // Press and release each get a frame of their own, so the screen has a frame in which to
        // see the key down.
        input.PressKey(Engine.Platform.Key.Escape);
        _f.Host.Step();
        input.ReleaseKey(Engine.Platform.Key.Escape);
        _f.Host.Step();
        Assert.True(play.SceneObject.ActiveSelf);
        Assert.False(_f.Host.QuitRequested);

        for (var step = 1; step <= 3; step++)
        {
            // The step number alone is not enough: tiles tapped before the board takes touch would
            // not match, so both conditions must hold before the pairs are played.
            _f.Until(() => play.playControl!.PlayData!.CurrentStep == step && play.GameBoardView!.CanTouch(), "guide step " + step);
            var n = _f.PlayPairs();
            Assert.True(n > 0);
        }

        _f.Until(() => play.playControl!.PlayData!.GameMode == GameMode.Normal, "level 1");
        Assert.Equal(1, play.playControl!.PlayData!.Level);
        Assert.True(play.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LevelOne_PlayedByTaps_OpensTheLevelComplete_WhoseButtonStartsLevelTwo()
    {
        _f.SkipGuide();
        _f.PressPlay();
        var play = _f.Play!;
        // Held by reference, so that the wait for level 2 can tell the new game's data from the
        // finished one.
        var first = play.playControl!.PlayData!;
        Assert.Equal((GameMode.Normal, 1), (first.GameMode, first.Level));
        _f.PlayPairs();
        Assert.True(first.BlockDataList!.All(t => t.IsMatch));
        _f.Until(() => _f.Ui.GetWindow<UI_GameComplete>() is not null, "the level-complete window");
        Assert.False(play.SceneObject.ActiveSelf);

        var complete = _f.Ui.GetWindow<UI_GameComplete>()!;
        _f.Until(() => complete.Btn_Level!.SceneObject.ActiveInHierarchy && complete.Btn_Level.IsInteractable(), "its next-level button");
        _f.Host.StepSeconds(1f);
        _f.Click(complete.Btn_Level!);
        // The window is reused between levels, so an active screen does not prove a new game; the
        // data object must have changed and the board must take touch too.
        _f.Until(() => play.SceneObject.ActiveSelf && !ReferenceEquals(play.playControl!.PlayData, first) && play.GameBoardView!.CanTouch(), "level 2");
        Assert.Equal(2, play.playControl!.PlayData!.Level);
    }

    [Fact]
    public void LeavingByTheBackButton_ShowsTheHomeScreenAgain_AndPlayContinuesTheUnfinishedLevel()
    {
        _f.SkipGuide();
        _f.PressPlay();
        var play = _f.Play!;
        var first = play.playControl!.PlayData!;
        Assert.Equal(1, _f.PlayPairs(1));
        // Counted before leaving, as the number the continued game has to restore.
        var matched = first.BlockDataList!.Count(t => t.IsMatch);

        _f.Click(play.Btn_Back!);
        Assert.True(_f.Home!.SceneObject.ActiveSelf);
        Assert.False(play.SceneObject.ActiveSelf);
        // Read from the data object taken before leaving, since the window may hold another one
        // once the level is continued.
        Assert.Equal(1, first.BackCount);

        _f.Host.StepSeconds(0.5f);
        _f.PressPlay();
        _f.Until(() => play.SceneObject.ActiveSelf && play.GameBoardView!.CanTouch() && play.Btn_Back!.Interactable, "the level again");
        var again = play.playControl!.PlayData!;
        Assert.True(again.IsContinue);
        Assert.Equal((1, matched), (again.Level, again.BlockDataList!.Count(t => t.IsMatch)));
    }

    [Fact]
    public void ComboSparks_DrawOverThePlayScreen_AsSmallSparks()
    {
        _f.SkipGuide();
        _f.PressPlay();
        Assert.Equal(2, _f.PlayPairs(2));
        // Counts the mesh draws over all frames, so the checks inside the loop cannot pass merely
        // because nothing was drawn.
        var sparksSeen = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            _f.Host.Step();
            var records = _f.Drawn.Records;
            // The position in the record list stands for the draw order: a spark with a higher
            // index than the background is painted over it. It is looked up anew for each frame's
            // records.
            var background = records.ToList().FindIndex(r => r.Name == "GameBg_01");
            Assert.True(background >= 0, "the background draws");
            for (var i = 0; i < records.Count; i++)
            {
                var r = records[i];
                if (r.Kind != Engine.Rendering.DrawKind.Mesh) continue;
                sparksSeen++;
                Assert.True(i > background, $"{r} draws under the background");
                // Vertices are read in groups of four. Corners 0 and 2 of a group lie opposite
                // each other, so their distance is the quad's diagonal, which may be at most 100
                // units.
                for (var v = 0; v + 2 < r.Vertices.Length; v += 4)
                    Assert.InRange((r.Vertices[v + 2].Position - r.Vertices[v].Position).Length(), 0f, 100f);
            }
        }
        Assert.True(sparksSeen > 0, "a combo shows its sparks");
    }
}
