namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object keeps its managed reference but tests as gone
/// through <see cref="Exists"/>, so stale references held by game code fail safe instead of crashing.
/// </summary>
public abstract class EngineObject
{
    private string _name;

    protected EngineObject(string name) => _name = name ?? string.Empty;

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Teardown has begun (its OnDisable/OnDestroy are running); a second destroy is ignored.</summary>
    internal bool Dying { get; set; }

    /// <summary>True when <paramref name="obj"/> is not null and not destroyed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys at the end of this frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!Exists(obj)) return;
        WorldOf(obj!).QueueDestroy(obj!, delaySeconds);
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Exists(obj) || obj!.Dying) return;
        obj.DestroyNow();
    }

    /// <summary>Moves the object's root into the scene that single scene loads never tear down.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        if (!Exists(obj)) return;
        obj.World.KeepAcrossLoads(obj);
    }

    /// <summary>Builds a copy of <paramref name="template"/> under <paramref name="parent"/>, keeping its local placement.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return SceneService.Require().Instantiate(template, parent);
    }

    /// <summary>The first component of type T in the loaded scenes and the kept scene, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneService.Require().FindFirst<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        SceneService.Require().FindAll(list, includeInactive);
        return list.ToArray();
    }

    internal abstract void DestroyNow();

    private static SceneService WorldOf(EngineObject obj) => obj switch
    {
        SceneObject o => o.World,
        Component c => c.SceneObject.World,
        _ => SceneService.Require(),
    };

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
