using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Game.BoardView;
using Game.Desktop;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary>A script's "+N" counts from the frame the board takes touch, past any pop-up over it (headless).</summary>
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
        DesktopLaunch.OpenWhenReady(f.StartUp, options, null);
        f.Until(() => f.Ui.GetWindow<UI_InGameTaskShow>() is not null, "the task show over the board");

        var board = f.Play!.GameBoardView!;
        var tile = board.CellViews.First(v => v.GetData() is { IsMatch: false, CanMove: true });
        Assert.True(GameDump.TryScriptPoint(tile.GetTouchRect().Center, out var at));
        Assert.True(InputScript.TryParse(FormattableString.Invariant($"+1 click {at.X} {at.Y}"), "t", out var script, out error), error);
        var player = new ScriptPlayer(script!, input, Program.IsBoardLive, _ => { }, _ => "{}", () => { });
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
        Assert.Equal([false], showOpenAtPress);
        Assert.True(tile.IsSelected());
    }

    [Fact]
    public void BoardLive_IsFalse_WhileTheTouchShieldIsUp()
    {
        using var f = new PlayScreenFixture();
        f.SkipGuide();
        f.PressPlay();
        Assert.True(Program.IsBoardLive());
        f.Ui.ShieldToushes(true);
        Assert.False(Program.IsBoardLive());
        f.Ui.ShieldToushes(false);
        Assert.True(Program.IsBoardLive());
    }
}
