using Engine.Routines;
using Game.Core.Collections;

namespace Game.Core.Time;

/// <summary>Ready-made routine waits, with a pool of reusable timed waits per exact duration.</summary>
public static class Yields
{
    /// <summary>No wait object: a routine yielding it resumes next frame.</summary>
    public static readonly object? FrameEndWait = null;

    private static readonly Dictionary<float, FastList<CustomSecondsWait>> _secondsWaits = new(4);

    /// <summary>A pooled wait; it returns to its pool the moment it finishes, so never yield one twice.</summary>
    public static CustomSecondsWait SecondsWait(float seconds)
    {
        if (!_secondsWaits.TryGetValue(seconds, out var pool))
        {
            pool = new FastList<CustomSecondsWait>(4);
            _secondsWaits[seconds] = pool;
        }
        CustomSecondsWait wait;
        if (pool.Count > 0)
        {
            wait = pool[pool.Count - 1];
            pool.RemoveLast(true);
        }
        else wait = new CustomSecondsWait(seconds, pool);
        wait.Reset();
        return wait;
    }

    public static CustomSecondsWait GetSecondsWaitInstance(float seconds) => new(seconds, null);

    public sealed class CustomSecondsWait : CustomWait
    {
        private readonly float _delay;
        private readonly FastList<CustomSecondsWait>? _poolList;
        private float _endTime;

        public CustomSecondsWait(float delay, FastList<CustomSecondsWait>? poolList)
        {
            _delay = delay;
            _poolList = poolList;
            Reset();
        }

        public void Reset() => _endTime = Engine.Time.TimeSinceStartup + _delay;

        public object? Current => null;

        public override bool KeepWaiting
        {
            get
            {
                if (Engine.Time.TimeSinceStartup < _endTime) return true;
                Reset();
                _poolList?.Add(this);
                return false;
            }
        }
    }
}
