using System.Numerics;
using Engine;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The play screen's named object pools, so warm pools instantiate nothing per match. A name takes its objects
/// from its registered creator, else from the resource of that very name. Separate from the shared template pool
/// of <see cref="Game.Core.Pool.PoolManager"/>.
/// </summary>
public class PoolManager
{
    public const string RootName = "Pool";

    private static PoolManager? _manager;

    private readonly Dictionary<string, PoolData> _poolDic = new();
    private readonly Dictionary<string, Func<Transform?, SceneObject?>> _objCreateFun = new();
    private SceneObject? _poolObj;

    /// <summary>The instance made by the last <see cref="Create"/>.</summary>
    public static PoolManager? Instance => _manager;

    public static PoolManager Create()
    {
        _manager = new PoolManager();
        return _manager;
    }

    /// <summary>The root holding every pool's holder; null until the first <see cref="Recycle"/>.</summary>
    public SceneObject? Root => _poolObj;

    public void RegisterGoCreate(string name, Func<Transform?, SceneObject?> func) => _objCreateFun[name] = func;

    public bool HasPool(string name) => _poolDic.ContainsKey(name);

    public SceneObject? Get(string name, Transform? parent)
    {
        if (_poolDic.TryGetValue(name, out var pool))
        {
            var obj = pool.GetObj();
            if (obj is not null)
            {
                obj.Transform.SetParent(parent, true);
                obj.Transform.LocalScale = Vector3.One;
                return obj;
            }
            // The next Recycle makes a fresh holder, so the empty one would linger under the root for good.
            _poolDic.Remove(name);
            EngineObject.Destroy(pool.Holder);
        }
        if (_objCreateFun.TryGetValue(name, out var create)) return create(parent);
        var loaded = ResourceManager.Load<SceneObject>(name, parent);
        if (loaded is null) return null;
        loaded.Name = name;
        loaded.Transform.LocalScale = Vector3.One;
        return loaded;
    }

    public void Recycle(string name, SceneObject? obj)
    {
        if (!EngineObject.Exists(obj)) return;
        if (!EngineObject.Exists(_poolObj)) _poolObj = new SceneObject(RootName);
        if (_poolDic.TryGetValue(name, out var pool)) pool.PushObj(obj);
        else _poolDic[name] = new PoolData(obj, _poolObj.Transform);
    }

    /// <summary>Forgets the root and every pool; parked objects are left where they are.</summary>
    public void Clear()
    {
        _poolObj = null;
        _poolDic.Clear();
    }
}
