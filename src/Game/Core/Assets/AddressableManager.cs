/*
 * Keeps loaded assets in three tables: key to handle, key to count, and asset to key. A load
 * either finds its key there or goes through Register, which fills all three; releases and the
 * last-copy event end in FreeIfUnused, which clears them together. Plain assets start at a count
 * of 1 and need one Release per load. Templates start at 0 and rely on live copies: one with two
 * copies counts 2 and is freed after the second is destroyed.
 */
using Engine;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>
/// The one way game code loads catalogue assets, by key or reference, with a reference count per key. A second load
/// of a loaded key adds a reference. Templates are counted by their live copies on top of the stored count, so a
/// template stays loaded while any copy lives and is freed when the last one goes.
/// </summary>
public sealed partial class AddressableManager : Singleton<AddressableManager>
{
    private readonly Dictionary<string, AddressableHandle> _aoSaveDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _aoRefCountDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Compared by reference, so two assets that are equal by value still lead to their own keys.
    /// </summary>
    private readonly Dictionary<object, string> _objNameFinderDic = new(ReferenceEqualityComparer.Instance);
    private readonly Type _goType = typeof(ObjectTemplate);

    public T? LoadAsset<T>(string key) where T : class => LoadCounted<T>(key, AddressOf<T>(key), true);

    public T? LoadAsset<T>(AssetReference? reference) where T : class =>
        reference is null ? null : LoadCounted<T>(reference.AssetGUID, reference.RuntimeKey, false);

    public ObjectTemplate? LoadAsset(AssetReferenceGameObject? reference) => LoadAsset<ObjectTemplate>(reference);

    public SceneObject? InstantiateObject(string key) => Copy(LoadAsset<ObjectTemplate>(key));

    public SceneObject? InstantiateObject(AssetReferenceGameObject? reference) => Copy(LoadAsset(reference));

    /// <summary>
    /// Looks up only and never loads. A hit adds a stored reference, for templates too, so it needs
    /// a matching Release.
    /// </summary>
    public T? GetAsset<T>(AssetReference? reference) where T : class
    {
        if (reference is null || !_aoSaveDic.TryGetValue(reference.AssetGUID, out var handle)) return null;
        _aoRefCountDic[reference.AssetGUID]++;
        return handle.Result as T;
    }

    public bool IsAssetLoaded(AssetReference? reference) => reference is not null && _aoSaveDic.ContainsKey(reference.AssetGUID);

    /// <summary>Removes one reference; true when this call freed the key.</summary>
    public bool Release(string key)
    {
        if (key is null || !_aoRefCountDic.TryGetValue(key, out var count)) return false;
        _aoRefCountDic[key] = --count;
        return FreeIfUnused(key);
    }

    public bool Release(object? obj) =>
        obj is not null && _objNameFinderDic.TryGetValue(obj, out var key) && Release(key);

    /// <summary>
    /// Adjusts known keys only and never frees, even when val brings the count to zero.
    /// </summary>
    public void IncreaseRefCountByKey(string key, int val)
    {
        if (key is not null && _aoRefCountDic.TryGetValue(key, out var count)) _aoRefCountDic[key] = count + val;
    }

    /// <summary>The stored count, plus the live copies of a template.</summary>
    public int GetRefCountByKey(string key)
    {
        if (key is null || !_aoRefCountDic.TryGetValue(key, out var count)) return 0;
        return count + LiveCopies(key);
    }

    private T? LoadCounted<T>(string key, string address, bool logFailure) where T : class
    {
        key ??= string.Empty;
        var isTemplate = typeof(T) == _goType;
        if (_aoSaveDic.TryGetValue(key, out var stored))
        {
            if (!isTemplate) _aoRefCountDic[key]++;
            return stored.Result as T;
        }
        var handle = AddressableHandle.LoadNow<T>(address);
        if (!handle.Succeeded)
        {
            if (logFailure)
                EngineLogError(string.Format("AddressableManager LoadAsset Falied: {0} {1} {2} {3} {4}", key, handle.Status,
                    handle.OperationException?.Message ?? string.Empty, handle.DebugName, handle.Result is null));
            handle.Release();
            return null;
        }
        Register(key, handle, isTemplate);
        return (T)handle.Result!;
    }

    private void Register(string key, AddressableHandle handle, bool isTemplate)
    {
        // If the key is being replaced, the old template must no longer report to this manager.
        if (_aoSaveDic.TryGetValue(key, out var previous) && previous.Result is ObjectTemplate old) old.AllCopiesGone -= OnAllCopiesGone;
        _aoSaveDic[key] = handle;
        _objNameFinderDic[handle.Result!] = key;
        // A template's count of 0 frees nothing by itself, as the check runs only on a release or
        // when the last copy goes.
        _aoRefCountDic[key] = isTemplate ? 0 : 1;
        if (handle.Result is ObjectTemplate template) template.AllCopiesGone += OnAllCopiesGone;
    }

    private void OnAllCopiesGone(ObjectTemplate template)
    {
        // A copy destroyed while the application quits leaves the books alone.
        if (applicationIsQuitting || IsDestroyed) return;
        // A stored reference from GetAsset can still hold the template, so the count is checked
        // again.
        if (_objNameFinderDic.TryGetValue(template, out var key)) FreeIfUnused(key);
    }

    private bool FreeIfUnused(string key)
    {
        // The key must be in the count table, or the indexer throws. A plain asset at 1 reaches 0
        // after one Release and is freed; at 2 it stays.
        if (_aoRefCountDic[key] + LiveCopies(key) > 0) return false;
        if (!_aoSaveDic.TryGetValue(key, out var handle) || handle.Result is null) return false;
        // These steps read handle.Result, which handle.Release sets to null, so that call has to
        // come last.
        _objNameFinderDic.Remove(handle.Result);
        if (handle.Result is ObjectTemplate template) template.AllCopiesGone -= OnAllCopiesGone;
        _aoRefCountDic.Remove(key);
        _aoSaveDic.Remove(key);
        handle.Release();
        return true;
    }

    private int LiveCopies(string key) =>
        _aoSaveDic.TryGetValue(key, out var handle) && handle.Result is ObjectTemplate template ? template.LiveCopies : 0;

    /// <summary>
    /// A failed load passes null through here, so InstantiateObject returns null instead of
    /// throwing.
    /// </summary>
    private static SceneObject? Copy(ObjectTemplate? template) => template is null ? null : Instantiate(template);

    private static void EngineLogError(string line) => Engine.Diagnostics.EngineLog.Error(line);

    private static void EngineLogInfo(string line) => Engine.Diagnostics.EngineLog.Info(line);
}
