using Engine.Diagnostics;

namespace Engine;

/// <summary>A named recipe for scene objects; counts the copies of it that are still alive.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> _factory;

    public ObjectTemplate(string path, Func<SceneObject> factory)
    {
        Path = path ?? string.Empty;
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public string Path { get; }

    /// <summary>Copies built and not yet destroyed.</summary>
    public int LiveCopies { get; private set; }

    /// <summary>Raised when the last live copy is destroyed (asset reference counts release on it).</summary>
    public event Action<ObjectTemplate>? AllCopiesGone;

    internal SceneObject Build() => _factory() ?? throw new InvalidOperationException($"Template '{Path}' built nothing.");

    internal void CopyMade() => LiveCopies++;

    internal void CopyGone()
    {
        if (LiveCopies == 0) return;
        LiveCopies--;
        if (LiveCopies == 0) Listeners.Raise(AllCopiesGone, this);
    }

    public override string ToString() => Path;
}
