using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// Plays an <see cref="InputScript"/> into <see cref="InputState"/>: <see cref="BeginFrame"/> before each frame feeds
/// that frame's pointer and key input and asks for its screenshots; after the frame (EndOfFrame) the dumps are written
/// and a quit is asked for, so a dump or quit at frame F sees frame F. "+N" lines count from the first frame that
/// begins with <see cref="_boardReady"/> true (the program passes whether the first screen takes touch: the board or the home screen).
/// </summary>
public sealed class ScriptPlayer : IFrameSystem
{
    private readonly List<ScriptLine> _absolute = new(), _relative = new();
    private readonly InputState _input;
    private readonly Func<bool> _boardReady;
    private readonly Action<string> _shot;
    private readonly Func<int, string> _dump;
    private readonly Action _quit;
    private readonly List<ScriptLine> _afterFrame = new();
    private Vector2? _pendingRelease;
    private int _frame = -1, _done;

    public ScriptPlayer(InputScript script, InputState input, Func<bool> boardReady, Action<string> shot, Func<int, string> dump, Action quit)
    {
        foreach (var line in script.Lines) (line.Relative ? _relative : _absolute).Add(line);
        // Stable: lines of one frame keep their file order.
        _absolute = [.. _absolute.OrderBy(l => l.Frame)];
        _relative = [.. _relative.OrderBy(l => l.Frame)];
        _input = input;
        _boardReady = boardReady;
        _shot = shot;
        _dump = dump;
        _quit = quit;
    }

    /// <summary>The first frame in which the first screen took touch; null until then.</summary>
    public int? ReadyFrame { get; private set; }

    /// <summary>Lines not played yet.</summary>
    public int Remaining => _absolute.Count + _relative.Count - _done;

    /// <summary>Registers the after-frame half on <paramref name="host"/>.</summary>
    public void Install(EngineHost host) => host.AddSystem(this, FramePhase.EndOfFrame);

    /// <summary>Feeds the input of frame <paramref name="frame"/> (0 first); called before the frame runs.</summary>
    public void BeginFrame(int frame)
    {
        _frame = frame;
        if (_pendingRelease is { } release)
        {
            _input.ReleasePointer(release);
            _pendingRelease = null;
        }
        if (ReadyFrame == null && _boardReady()) ReadyFrame = frame;
        foreach (var line in _absolute) if (line.Frame == frame) Play(line);
        if (ReadyFrame is { } ready)
            foreach (var line in _relative) if (ready + line.Frame == frame) Play(line);
    }

    private void Play(ScriptLine line)
    {
        _done++;
        switch (line.Action)
        {
            case ScriptAction.Click:
                _input.MovePointer(line.Point);
                _input.PressPointer(line.Point);
                _pendingRelease = line.Point;
                break;
            case ScriptAction.Down:
                _input.MovePointer(line.Point);
                _input.PressPointer(line.Point);
                break;
            case ScriptAction.Move:
                _input.MovePointer(line.Point);
                break;
            case ScriptAction.Up:
                _input.MovePointer(line.Point);
                _input.ReleasePointer(line.Point);
                break;
            case ScriptAction.KeyEscape:
                _input.PressKey(Key.Escape);
                _input.ReleaseKey(Key.Escape);
                break;
            case ScriptAction.Shot:
                if (EnsureFolder(line)) _shot(line.Path!);
                break;
            case ScriptAction.Dump or ScriptAction.Quit:
                _afterFrame.Add(line);
                break;
        }
    }

    // A shot or dump into a folder not made yet makes it; one that cannot be made is logged and skipped.
    private static bool EnsureFolder(ScriptLine line)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(line.Path!));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"Script line {line.LineNumber}: no folder for '{line.Path}': {e.Message}");
            return false;
        }
    }

    void IFrameSystem.OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame || _afterFrame.Count == 0) return;
        var quit = false;
        foreach (var line in _afterFrame)
        {
            if (line.Action == ScriptAction.Quit)
            {
                quit = true;
                continue;
            }
            if (!EnsureFolder(line)) continue;
            try { File.WriteAllText(line.Path!, _dump(_frame)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                EngineLog.Error($"Script line {line.LineNumber}: dump '{line.Path}' not written: {e.Message}");
            }
        }
        _afterFrame.Clear();
        if (quit) _quit();
    }
}
