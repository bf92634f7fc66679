using Engine;

namespace Game.Core.Pool;

/// <summary>The plain pool-object component a container puts on copies of templates that carry none.</summary>
public class PoolObject : SceneComponentBase, IPoolObject
{
    private PoolContainer? _container;

    public virtual PoolContainer? PoolContainer
    {
        get => _container;
        set => _container = value;
    }

    public virtual Transform? PoolTransform => CachedTransform;

    public virtual void PoolRecycle(bool checkForDoubleRecycle) => _container?.Recycle(this, checkForDoubleRecycle);
}
