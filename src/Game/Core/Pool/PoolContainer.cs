/*
 * Hands out copies of one template and takes them back through Recycle. CreatePool records the
 * path, parent and component type; the template itself loads on the first Get, or earlier through
 * LoadTemplate. Get pops a stored copy if there is one, otherwise it instantiates one, gives it
 * the pool-object component and ties it to this container, the link PoolObject.PoolRecycle follows
 * to come back. Copies with a PoolTransform are switched off both when made and when recycled, so
 * activating them is up to the caller.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Core.Collections;

namespace Game.Core.Pool;

/// <summary>
/// A self-contained pool of one template loaded from the packaged resources. Copies without a pool-object
/// component get one of <c>_overridedType</c> (a plain <see cref="PoolObject"/> by default).
/// </summary>
public sealed class PoolContainer : Component
{
    private const int InitialCapacity = 32;
    /// <summary>
    /// The component type is known only at run time, so the generic AddComponent is closed over it
    /// by reflection.
    /// </summary>
    private static readonly MethodInfo _addComponentMethod = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!;

    private string _templatePath = "<no template>";
    private Transform? _itemsRoot;
    private readonly FastStack<IPoolObject> _store = new(InitialCapacity);
    private ObjectTemplate? _cachedAsset;
    /// <summary>
    /// Local scale of the first copy made, applied to later new copies after they are parented.
    /// </summary>
    private Vector3? _cachedScale;
    private Type? _overridedType;

    public static PoolContainer? CreatePool(string templatePath, Transform? itemsRoot, Type? overridedType)
    {
        if (string.IsNullOrEmpty(templatePath)) return null;
        // Both checks are needed: the type is added with AddComponent and the result is cast to
        // IPoolObject.
        if (overridedType is not null && (!typeof(IPoolObject).IsAssignableFrom(overridedType) || !typeof(Component).IsAssignableFrom(overridedType)))
        {
            EngineLog.Warning("PoolContainer: type " + overridedType.Name + " of pool '" + templatePath + "' is not a pool-object component");
            return null;
        }
        var container = new SceneObject("Pool " + templatePath).AddComponent<PoolContainer>();
        container._templatePath = templatePath;
        container._itemsRoot = itemsRoot;
        container._overridedType = overridedType;
        return container;
    }

    public static PoolContainer? CreatePool<T>(string templatePath, Transform? itemsRoot) where T : Component, IPoolObject =>
        CreatePool(templatePath, itemsRoot, typeof(T));

    public int StoredCount => _store.Count;

    /// <summary>
    /// On failure the cached template stays null, so the next Get tries the load again.
    /// </summary>
    public bool LoadTemplate()
    {
        var template = Resources.Load<ObjectTemplate>(_templatePath);
        if (template is null)
        {
            EngineLog.Warning("Cant load asset " + _templatePath);
            return false;
        }
        _cachedAsset = template;
        // Must be set before Get goes on, since Get compares a copy's component with this type and
        // adds this type when there is none.
        _overridedType ??= typeof(PoolObject);
        _store.UseCastToObjectComparer(true);
        _itemsRoot ??= Transform;
        return true;
    }

    public IPoolObject? Get() => Get(out _);

    public IPoolObject? Get(out bool isNew)
    {
        // Stays true when the method returns null, so test the result before relying on it.
        isNew = true;
        if (_cachedAsset is null && !LoadTemplate()) return null;
        if (_store.Count > 0)
        {
            isNew = false;
            return _store.Pop();
        }
        var copy = Instantiate(_cachedAsset!);
        // The component must be exactly of _overridedType; even a derived type is refused, and the
        // copy is destroyed.
        var poolObject = copy.GetComponent<IPoolObject>();
        if (poolObject is null)
        {
            poolObject = (IPoolObject)_addComponentMethod.MakeGenericMethod(_overridedType!).Invoke(copy, null)!;
        }
        else if (poolObject.GetType() != _overridedType)
        {
            // Templates are built by code here, so their pool-object component shows only on the first copy.
            EngineLog.Warning("PoolContainer: template '" + _templatePath + "' already carries another pool-object component " + poolObject.GetType().Name);
            DestroyImmediate(copy);
            return null;
        }
        poolObject.PoolContainer = this;
        var t = poolObject.PoolTransform;
        if (t is not null)
        {
            _cachedScale ??= t.LocalScale;
            t.SceneObject.SetActive(false);
            t.SetParent(_itemsRoot, false);
            t.LocalScale = _cachedScale.Value;
        }
        return poolObject;
    }

    /// <summary>
    /// Pass true for checkForDoubleRecycle unless the copy is known to be out: a copy pushed twice
    /// would be handed out by two Gets.
    /// </summary>
    public void Recycle(IPoolObject? obj, bool checkForDoubleRecycle)
    {
        if (obj is null) return;
        var t = obj.PoolTransform;
        if (t is not null)
        {
            t.SceneObject.SetActive(false);
            if (t.Parent != _itemsRoot) t.SetParent(_itemsRoot, true);
        }
        // The check comes after the deactivation, so a repeated recycle still switches the object
        // off.
        if (checkForDoubleRecycle && _store.Contains(obj)) return;
        _store.Push(obj);
    }
}
