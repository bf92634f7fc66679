using Engine;

namespace Game.BoardView;

/// <summary>One named pool: parked objects, first in first out, under a holder named after the first object.</summary>
public sealed class PoolData
{
    private readonly SceneObject _fatherObj;
    public readonly Queue<SceneObject> PoolList = new();

    /// <summary>The holder the parked objects hang under.</summary>
    public SceneObject Holder => _fatherObj;

    public PoolData(SceneObject obj, Transform root)
    {
        _fatherObj = new SceneObject(obj.Name);
        _fatherObj.Transform.SetParent(root, false);
        PushObj(obj);
    }

    /// <summary>The next parked object, active and detached; null when the queue is empty or the object is gone.</summary>
    public SceneObject? GetObj()
    {
        if (PoolList.Count == 0) return null;
        var obj = PoolList.Dequeue();
        if (!EngineObject.Exists(obj)) return null;
        obj.SetActive(true);
        obj.Transform.SetParent(null, true);
        return obj;
    }

    public void PushObj(SceneObject obj)
    {
        obj.SetActive(false);
        PoolList.Enqueue(obj);
        obj.Transform.SetParent(_fatherObj.Transform, true);
    }
}
