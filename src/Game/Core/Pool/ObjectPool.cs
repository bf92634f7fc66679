/*
 * Stacks the idle copies of a single template for PoolManager, which does the creating, activating
 * and destroying.
 */
using Engine;

namespace Game.Core.Pool;

/// <summary>The idle copies of one template, most recently stored first.</summary>
public sealed class ObjectPool
{
    private readonly ObjectTemplate _srcKeyGO;
    private readonly Stack<SceneObject> _objPool = new();

    public ObjectPool(ObjectTemplate template) => _srcKeyGO = template;

    internal int Count => _objPool.Count;

    /// <summary>
    /// Null tells the caller to make a new copy; a popped copy may have been destroyed while it
    /// waited, which is not checked here.
    /// </summary>
    public SceneObject? GetPoolObject() => _objPool.Count == 0 ? null : _objPool.Pop();

    public void StorePoolObject(SceneObject copy) => _objPool.Push(copy);

    public void Clear() => _objPool.Clear();

    public ObjectTemplate GetSrcKey() => _srcKeyGO;

    public Stack<SceneObject>.Enumerator GetEnumerator() => _objPool.GetEnumerator();
}
