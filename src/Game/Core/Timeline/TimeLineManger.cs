using Game.Core.Singletons;

namespace Game.Core.Timeline;

/// <summary>Named control values that timeline jump clips read; code sets them to let a sequence go on.</summary>
public sealed class TimeLineManger : Singleton<TimeLineManger>
{
    private readonly Dictionary<string, int> _timeLineControlDataSaver = new(StringComparer.Ordinal);

    /// <summary>-1 for a name never set.</summary>
    public int GetControlValue(string name) =>
        name is not null && _timeLineControlDataSaver.TryGetValue(name, out var v) ? v : -1;

    public void SetControlValue(string name, int v)
    {
        if (name is not null) _timeLineControlDataSaver[name] = v;
    }

    /// <summary>A name never set starts from 0, not from the -1 that reading it gives.</summary>
    public void ChangeControlValue(string name, int v)
    {
        if (name is null) return;
        _timeLineControlDataSaver[name] = _timeLineControlDataSaver.GetValueOrDefault(name) + v;
    }
}
