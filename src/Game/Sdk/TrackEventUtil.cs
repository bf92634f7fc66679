using Game.Core.Analytics;

namespace Game.Sdk;

/// <summary>Wires the analytics formatter to the SDK facade's sinks.</summary>
public static class TrackEventUtil
{
    // One router for every call; the desktop has no analytics sink, so it routes nowhere.
    private static readonly Action<string, Dictionary<string, object>, string> _router = static (_, _, _) => { };

    public static void InitTrackEventSystem() => TrackEventManager.Instance?.RegisterTrackEventExecuteCallBack(_router);
}
