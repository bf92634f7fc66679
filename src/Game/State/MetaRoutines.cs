using System.Collections;
using Engine;
using Engine.Hosting;
using Engine.Routines;
using Game.Core.Log;

namespace Game.State;

/// <summary>
/// Runs the per-frame routines of the hub-held meta managers (quest pop-ups, icon loads) on one hidden object
/// kept across scene loads.
/// </summary>
public sealed class MetaRoutines : Component
{
    private static MetaRoutines? _instance;

    public static Routine? Run(IEnumerator routine)
    {
        if (EngineHost.Current is null)
        {
            ILog.Error("no engine host to run a routine on", "Meta");
            return null;
        }
        if (!Exists(_instance))
        {
            var obj = new SceneObject("MetaRoutines");
            _instance = obj.AddComponent<MetaRoutines>();
            if (Application.IsPlaying) DontDestroyOnLoad(obj);
        }
        return _instance!.StartRoutine(routine);
    }

    protected override void Awake()
    {
        // Nothing to do per frame; the routines it hosts run while it is disabled.
        Enabled = false;
    }
}
