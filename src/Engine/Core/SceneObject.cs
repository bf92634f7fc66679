namespace Engine;

/// <summary>A named node of a scene: a transform, an active flag and a list of components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject") : this(name, false, null) { }

    private SceneObject(string name, bool ui, Transform? parent) : base(name)
    {
        World = SceneService.Require();
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Transform.Awoken = true;
        ActiveInHierarchy = true;
        World.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>A UI object: its transform is a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) => new(name, true, parent);

    internal SceneService World { get; }

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object, else null.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public Scene Scene { get; internal set; } = null!;

    public string Tag { get; set; } = "Untagged";

    /// <summary>Object layer 0..31 (<see cref="LayerMask"/> names them); cameras draw the layers in their culling mask.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < LayerMask.LayerCount ? value : _layer;
    }

    private int _layer;

    /// <summary>The template this object was built from, when it is a template copy's root.</summary>
    public ObjectTemplate? Template { get; internal set; }

    internal List<Component> Components => _components;

    public int ComponentCount => _components.Count;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        World.UpdateActive(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        World.Refresh(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends to <paramref name="results"/> (not cleared) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>Self first, then children depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Hierarchy order (self first, depth first); appends to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal override void DestroyNow() => World.DestroyObject(this);
}
