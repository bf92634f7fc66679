using Engine.Hosting;
using Game.Core.Log;

namespace Game.Board.Control;

/// <summary>
/// Delayed calls and routines that wait in scaled seconds, resumed in the host's routine phase. Routines yield
/// the seconds to wait (0 for the next frame). Stands in for the engine's scheduler for the board's waits.
/// </summary>
public sealed class BoardScheduler : IFrameSystem, IBoardScheduler
{
    private const string LogTag = "BoardScheduler";

    private static BoardScheduler? _current;
    private static EngineHost? _host;

    private sealed class Work
    {
        public long Id;
        public float Wait;
        public Action? Call;
        public IEnumerator<float>? Routine;
    }

    private readonly List<Work> _running = new();
    private readonly Stack<Work> _free = new();
    private readonly List<long> _dueIds = new();
    private long _nextId;

    /// <summary>The scheduler of the current host, attached on first use.</summary>
    public static BoardScheduler Current
    {
        get
        {
            var host = EngineHost.Current;
            if (_current == null || !ReferenceEquals(host, _host))
            {
                _current = new BoardScheduler();
                _host = host;
                host?.AddSystem(_current, FramePhase.Routines);
            }
            return _current;
        }
        set
        {
            _current = value;
            _host = EngineHost.Current;
        }
    }

    public int PendingCount => _running.Count;

    public ScheduleHandle Delay(float seconds, Action action) => Add(seconds, action, null);

    /// <summary>The first step runs at once; later steps after the seconds each step yields.</summary>
    public ScheduleHandle Start(IEnumerator<float> routine)
    {
        if (!routine.MoveNext()) return default;
        return Add(routine.Current, null, routine);
    }

    public void Cancel(ScheduleHandle handle)
    {
        if (handle.IsEmpty) return;
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Id != handle.Id) continue;
            Release(i);
            return;
        }
    }

    public bool IsRunning(ScheduleHandle handle)
    {
        if (handle.IsEmpty) return false;
        foreach (var w in _running)
            if (w.Id == handle.Id) return true;
        return false;
    }

    public void OnPhase(FramePhase phase) => Advance(EngineHost.Current?.Clock.DeltaTime ?? 0f);

    /// <summary>Moves time on by <paramref name="seconds"/> and runs what falls due; work added meanwhile waits a frame.</summary>
    public void Advance(float seconds)
    {
        _dueIds.Clear();
        foreach (var w in _running)
        {
            w.Wait -= seconds;
            if (w.Wait <= 0f) _dueIds.Add(w.Id);
        }
        // A board call or step that comes due may change what is shown, as an engine routine may.
        if (_dueIds.Count > 0) EngineHost.Current?.RequestDraw();
        foreach (var id in _dueIds)
        {
            var at = IndexOf(id);
            if (at < 0) continue; // cancelled by an earlier call this frame
            var w = _running[at];
            if (w.Call != null)
            {
                var call = w.Call;
                Release(at);
                try
                {
                    call();
                }
                catch (Exception e)
                {
                    ILog.Error("delayed call failed: " + e, LogTag);
                }
                continue;
            }
            var routine = w.Routine!;
            bool more;
            try
            {
                more = routine.MoveNext();
            }
            catch (Exception e)
            {
                // A failed step ends its own routine only; left in place it would throw again every frame.
                ILog.Error("routine step failed: " + e, LogTag);
                more = false;
            }
            at = IndexOf(id);
            if (at < 0) continue; // the step stopped its own routine
            if (more) _running[at].Wait = Math.Max(0f, routine.Current);
            else Release(at);
        }
    }

    private int IndexOf(long id)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Id == id) return i;
        return -1;
    }

    private ScheduleHandle Add(float seconds, Action? call, IEnumerator<float>? routine)
    {
        var w = _free.Count > 0 ? _free.Pop() : new Work();
        w.Id = ++_nextId;
        w.Wait = Math.Max(0f, seconds);
        w.Call = call;
        w.Routine = routine;
        _running.Add(w);
        return new ScheduleHandle(w.Id);
    }

    private void Release(int index)
    {
        var w = _running[index];
        _running.RemoveAt(index);
        w.Call = null;
        w.Routine = null;
        w.Id = 0;
        _free.Push(w);
    }
}
