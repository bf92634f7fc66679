using Engine;

namespace Game.Core.Pool;

/// <summary>A copy kept by a <see cref="PoolContainer"/>.</summary>
public interface IPoolObject
{
    PoolContainer? PoolContainer { get; set; }
    Transform? PoolTransform { get; }
    void PoolRecycle(bool checkForDoubleRecycle);
}
