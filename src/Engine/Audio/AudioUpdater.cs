using Engine.Hosting;

namespace Engine.Audio;

/// <summary>Registers an audio back end with a host and updates it once per frame.</summary>
public sealed class AudioUpdater : IFrameSystem, IDisposable
{
    private readonly IAudioBackend _backend;

    private AudioUpdater(IAudioBackend backend) => _backend = backend;

    public static void Install(EngineHost host, IAudioBackend backend)
    {
        host.SetService(backend);
        host.AddSystem(new AudioUpdater(backend), FramePhase.EarlyUpdate);
        AudioLoaders.Register();
    }

    public static IAudioBackend? Current => EngineHost.Current?.GetService<IAudioBackend>();

    public void OnPhase(FramePhase phase) => _backend.Update();

    /// <summary>The host going away closes the device.</summary>
    public void Dispose() => _backend.Dispose();
}
