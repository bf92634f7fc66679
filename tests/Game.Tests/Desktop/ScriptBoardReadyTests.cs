/*
 * Checks when a script's relative lines start to count and which conditions let the first screen
 * take touch. Two tests drive a ScriptPlayer by hand, calling BeginFrame and then stepping the
 * host for each frame, with FirstScreen.TakesTouch as the ready test. The others put a shield, a
 * door window or a hidden menu in the way and read the live checks directly.
 */
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Game.BoardView;
using Game.Desktop;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary>
/// A script's "+N" counts from the frame the first screen takes touch: the board, past any pop-up over it, or the home
/// screen, unlocked and with no shield or door over it (headless).
/// </summary>
public sealed class ScriptBoardReadyTests
{
    [Fact]
    public void PlusOneClick_OnAJourneyLevel_LandsOnTheBoardAfterTheTaskShowCloses()
    {
        using var f = new PlayScreenFixture();
        var input = InputState.Current!;
        // The script's pointer reaches the windows as the program's mouse does.
        EventSystem.Current!.PointerSource = new InputStatePointerSource(input);
        Assert.True(DesktopOptions.TryParse(["--level", "journey:5", "--data-dir", "unused"], out var options, out var error), error);
        f.Home!.HideMainMenu();
        DesktopLaunch.OpenGame(options, null);
        f.Until(() => f.Ui.GetWindow<UI_InGameTaskShow>() is not null, "the task show over the board");

        var board = f.Play!.GameBoardView!;
        // A tile that is unmatched and free to move is needed, since the last assertion expects
        // the click to select it.
        var tile = board.CellViews.First(v => v.GetData() is { IsMatch: false, CanMove: true });
        Assert.True(GameDump.TryScriptPoint(tile.GetTouchRect().Center, out var at));
        // The tile's centre has been converted to script coordinates, and invariant formatting
        // keeps the decimal point that scripts use, whatever the machine's culture.
        Assert.True(InputScript.TryParse(FormattableString.Invariant($"+1 click {at.X} {at.Y}"), "t", out var script, out error), error);
        var player = new ScriptPlayer(script!, input, FirstScreen.TakesTouch, _ => { }, _ => "{}", () => { });
        player.Install(f.Host);

        var showOpenAtPress = new List<bool>();
        // Two frames past the click, so its release is played too.
        for (int frame = 0, after = 0; frame < PlayScreenFixture.MaxFrames && after < 2; frame++)
        {
            if (player.Remaining == 0) after++;
            player.BeginFrame(frame);
            if (input.Pointer.Down) showOpenAtPress.Add(f.Ui.GetWindow<UI_InGameTaskShow>() is not null);
            f.Host.Step();
        }

        Assert.NotNull(player.ReadyFrame);
        // One entry is recorded per press, so this proves both that there was a single press and
        // that the task show had closed by then.
        Assert.Equal([false], showOpenAtPress);
        Assert.True(tile.IsSelected());
    }

    [Fact]
    public void BoardLive_IsFalse_WhileTheTouchShieldIsUp()
    {
        using var f = new PlayScreenFixture();
        f.SkipGuide();
        f.PressPlay();
        // The board must be live first, otherwise the false below would not show that the shield
        // caused it.
        Assert.True(Program.IsBoardLive());
        f.Ui.ShieldToushes(true);
        Assert.False(Program.IsBoardLive());
        f.Ui.ShieldToushes(false);
        Assert.True(Program.IsBoardLive());
    }

    [Fact]
    public void PlusN_WithoutAGame_CountsFromTheFrameTheHomeScreenTakesTouch()
    {
        // The fixture does not run on to the home screen, so the player sees the start-up frames
        // from frame 0.
        using var f = new PlayScreenFixture(untilHome: false);
        Assert.True(InputScript.TryParse("+2 quit", "t", out var script, out var error), error);
        int? quitAt = null;
        var frame = 0;
        var player = new ScriptPlayer(script!, InputState.Current!, FirstScreen.TakesTouch, _ => { }, _ => "{}", () => quitAt = frame);
        player.Install(f.Host);
        int? homeLiveAt = null;
        for (; frame < PlayScreenFixture.MaxFrames && quitAt is null; frame++)
        {
            player.BeginFrame(frame);
            // Sampled after BeginFrame and before Step, so it sees the state the player has just
            // judged. If the home screen is live at frame 200, ReadyFrame is 200 and "+2 quit"
            // fires at 202; sampling after Step would come out a frame early.
            if (homeLiveAt is null && f.IsHandedOver && FirstScreen.IsHomeScreenLive()) homeLiveAt = frame;
            f.Host.Step();
        }

        Assert.NotNull(homeLiveAt);
        Assert.Equal(homeLiveAt, player.ReadyFrame);
        Assert.Equal(homeLiveAt + 2, quitAt);
        Assert.Null(f.Play);
    }

    public enum Cover { None, Shield, Door, Hidden }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.Shield, false)]
    [InlineData(Cover.Door, false)] // the door window opens over the home screen while a page changes
    [InlineData(Cover.Hidden, false)] // gone for a game that has not reached the board yet
    public void HomeScreen_TakesTouch_OnlyShownWithNothingOverIt(Cover cover, bool live)
    {
        using var f = new PlayScreenFixture();
        switch (cover)
        {
            case Cover.Shield: f.Ui.ShieldToushes(true); break;
            // A bare scene object with the door window's name in the TopMost layer is enough to
            // count as the door.
            case Cover.Door: f.Ui.AddWindowToLayer(new Engine.SceneObject(FirstScreen.DoorWindow), Game.UI.UILayers.TopMost, Game.UI.UIAddType.eNone, false); break;
            case Cover.Hidden: f.Home!.HideMainMenu(); break;
        }
        Assert.Equal(live, FirstScreen.IsHomeScreenLive());
        // With no game open, the general check must follow the home screen's answer.
        Assert.Equal(live, FirstScreen.TakesTouch());
    }
}
