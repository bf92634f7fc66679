using Engine;
using Engine.Hosting;

namespace Game.State;

/// <summary>Gives the ranking its frame time and the application's focus changes.</summary>
public sealed class RankingFrameHook : Component
{
    private static RankingFrameHook? instance;

    public RankingManager? Manager { get; set; }

    public static void Attach(RankingManager manager)
    {
        if (EngineHost.Current is null) return;
        if (!Exists(instance))
        {
            var obj = new SceneObject("RankingFrameHook");
            instance = obj.AddComponent<RankingFrameHook>();
            DontDestroyOnLoad(obj);
        }
        instance!.Manager = manager;
    }

    protected override void Update() => Manager?.OnFrame(Time.DeltaTime);

    protected override void OnApplicationFocus(bool focused) => Manager?.OnApplicationFocus(focused);
}
