/*
 * Passes frame time and focus changes from the engine to the attached RankingManager through one
 * scene object that outlives scene loads.
 */
using Engine;
using Engine.Hosting;

namespace Game.State;

/// <summary>Gives the ranking its frame time and the application's focus changes.</summary>
public sealed class RankingFrameHook : Component
{
    private static RankingFrameHook? _instance;

    public RankingManager? Manager { get; set; }

    public static void Attach(RankingManager manager)
    {
        if (EngineHost.Current is null) return;
        // The object is made only while none exists; later calls just swap the manager.
        if (!Exists(_instance))
        {
            var obj = new SceneObject("RankingFrameHook");
            _instance = obj.AddComponent<RankingFrameHook>();
            DontDestroyOnLoad(obj);
        }
        _instance!.Manager = manager;
    }

    protected override void Update() => Manager?.OnFrame(Time.DeltaTime);

    protected override void OnApplicationFocus(bool focused) => Manager?.OnApplicationFocus(focused);
}
