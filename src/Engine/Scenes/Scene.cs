namespace Engine;

/// <summary>A loaded set of root objects. New objects go into the active scene.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public int RootCount => _roots.Count;

    public SceneObject GetRoot(int index) => _roots[index];

    public SceneObject[] GetRootObjects() => _roots.ToArray();

    /// <summary>Appends the roots to <paramref name="results"/> without allocating.</summary>
    public void GetRootObjects(List<SceneObject> results) => results.AddRange(_roots);

    internal List<SceneObject> Roots => _roots;

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => Name;
}
