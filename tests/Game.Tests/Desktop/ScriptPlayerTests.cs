/*
 * Runs short scripts through a ScriptPlayer on a headless host and compares what happened with an
 * expected list. Play parses the text, then for each frame sets the ready flag, calls BeginFrame
 * and steps the host, in that order. The player's callbacks and the input state seen after each
 * step write to the same _log, so the list also proves the order of events.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>A script played into the input state of a headless host, frame by frame.</summary>
public sealed class ScriptPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputState _input;
    private readonly List<string> _log = new();
    /// <summary>
    /// Read by the player through its callback, so Play sets it before BeginFrame.
    /// </summary>
    private bool _ready;

    public ScriptPlayerTests() => _input = InputState.Install(_host);

    public void Dispose() => _host.Dispose();

    private ScriptPlayer Play(string text, int frames, Func<int, bool>? readyAt = null)
    {
        Assert.True(InputScript.TryParse(text, "t", out var script, out var error), error);
        var player = new ScriptPlayer(script!, _input, () => _ready, p => _log.Add("shot " + p),
            f => { _log.Add("dump " + f); return "{}"; }, () => _log.Add("quit"));
        player.Install(_host);
        for (var frame = 0; frame < frames; frame++)
        {
            // Without readyAt the board is never ready, and only absolute lines can play.
            _ready = readyAt?.Invoke(frame) ?? false;
            player.BeginFrame(frame);
            _host.Step();
            var p = _input.Pointer;
            // A frame with only a pointer move logs nothing, which is why the drag test has no
            // entry for frame 2.
            if (p.Down || p.Up || _input.BackPressed)
                _log.Add($"{frame}:{(p.Down ? " down" : "")}{(p.Up ? " up" : "")}{(_input.BackPressed ? " back" : "")} {p.Position.X},{p.Position.Y} held={p.Held}");
        }
        return player;
    }

    [Fact]
    public void Click_PressesInItsFrame_AndReleasesInTheNext()
    {
        var player = Play("2 click 100 200", 5);
        Assert.Equal(["2: down 100,200 held=True", "3: up 100,200 held=False"], _log);
        Assert.Equal(0, player.Remaining);
    }

    [Fact]
    public void DragLines_MoveTheHeldPointer()
    {
        Play("1 down 10 20\n2 move 30 40\n3 up 50 60", 5);
        Assert.Equal(["1: down 10,20 held=True", "3: up 50,60 held=False"], _log);
        Assert.Equal(new Vector2(50, 60), _input.Pointer.Position);
    }

    [Fact]
    public void RelativeLines_CountFromTheFirstFrameTheBoardIsReady()
    {
        var player = Play("+0 down 1 1\n+2 up 1 1\n1 key escape", 12, frame => frame >= 6);
        Assert.Equal(6, player.ReadyFrame);
        // Ready at frame 6 puts "+0" at 6 and "+2" at 8. The absolute escape plays at frame 1
        // although it is written last, so waiting relative lines do not hold it back.
        Assert.Equal(["1: back 0,0 held=False", "6: down 1,1 held=True", "8: up 1,1 held=False"], _log);
    }

    [Fact]
    public void RelativeLines_NeverPlay_WhileTheBoardIsNotReady()
    {
        var player = Play("+0 click 1 1\n0 move 2 2", 10);
        Assert.Null(player.ReadyFrame);
        Assert.Empty(_log);
        // The move at frame 0 has played; the one line left is the relative click.
        Assert.Equal(1, player.Remaining);
    }

    [Fact]
    public void ShotIsAskedBeforeItsFrame_DumpAndQuitComeAfterIt_InFileOrder()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"jt-dump-{Guid.NewGuid():N}");
        var file = Path.Combine(dir, "sub", "d.json");
        try
        {
            Play($"3 quit\n3 dump {file}\n3 shot a.png\n1 dump {file}", 5);
            // Within frame 3 the order is shot, dump, quit, although quit is written first. The
            // "sub" folder is not made here, so the dump has to create it.
            Assert.Equal(["dump 1", "shot a.png", "dump 3", "quit"], _log);
            Assert.Equal("{}", File.ReadAllText(file));
        }
        finally { Directory.Delete(dir, true); }
    }
}
