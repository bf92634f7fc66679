/*
 * Supplies the components that the scene tests attach to objects. The probe overrides the engine
 * hooks to record each call, and its Update can also throw or run a callback on demand. The marker
 * interface and its component are empty and exist only to be found by type.
 */
namespace Engine.Tests.Scenes;

/// <summary>Writes "name:Hook" for every lifecycle call into a shared journal.</summary>
public class LifecycleProbe : Component
{
    /// <summary>Where new probes write; set before adding one so its Awake is caught.</summary>
    public static List<string> NextJournal { get; set; } = [];

    /// <summary>
    /// Read from the static once, at construction and thus before Awake. Changing the static later
    /// doesn't redirect existing probes.
    /// </summary>
    public List<string> Journal { get; set; } = NextJournal;
    public Action<LifecycleProbe>? OnUpdate { get; set; }
    public bool ThrowInUpdate { get; set; }

    private void Note(string hook) => Journal.Add($"{SceneObject.Name}:{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        // Thrown after the entry is written, so a failing Update still appears in the journal, but
        // its callback is skipped.
        if (ThrowInUpdate) throw new InvalidOperationException("probe failure");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
    protected override void OnApplicationQuit() => Note("Quit");
}

public interface IMarker;

public sealed class MarkedComponent : Component, IMarker;
