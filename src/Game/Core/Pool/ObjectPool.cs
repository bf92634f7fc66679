using Engine;

namespace Game.Core.Pool;

/// <summary>The idle copies of one template, most recently stored first.</summary>
public sealed class ObjectPool
{
    private readonly ObjectTemplate mSrcKeyGO_;
    private readonly Stack<SceneObject> mObjPool_ = new();

    public ObjectPool(ObjectTemplate template) => mSrcKeyGO_ = template;

    internal int Count => mObjPool_.Count;

    public SceneObject? GetPoolObject() => mObjPool_.Count == 0 ? null : mObjPool_.Pop();

    public void StorePoolObject(SceneObject copy) => mObjPool_.Push(copy);

    public void Clear() => mObjPool_.Clear();

    public ObjectTemplate GetSrcKey() => mSrcKeyGO_;

    public Stack<SceneObject>.Enumerator GetEnumerator() => mObjPool_.GetEnumerator();
}
