using Engine;

namespace Game.Core.Pool;

/// <summary>A component that keeps its own node at hand.</summary>
public abstract class SceneComponentBase : Component
{
    private Transform? _cachedTransform;

    public Transform CachedTransform => _cachedTransform ??= Transform;

    protected override void Awake() => _cachedTransform ??= Transform;
}
