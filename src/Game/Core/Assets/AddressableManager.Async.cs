/*
 * Loads and instantiates catalogue assets over several frames, as routines that report through a
 * callback. The loading overloads lead to LoadRoutine, which shares the key and count tables with
 * the synchronous loads, so either kind finds what the other stored. Callers must run the returned
 * routine, since nothing starts until it is first stepped.
 */
using System.Collections;
using Engine;

namespace Game.Core.Assets;

public sealed partial class AddressableManager
{
    public IEnumerator LoadAssetAsync<T>(string key, Action<T?>? callback) where T : class =>
        LoadRoutine(key ?? string.Empty, AddressOf<T>(key ?? string.Empty), true, callback);

    /// <summary>
    /// The GUID is the table key and RuntimeKey the load path; a null reference becomes two empty
    /// strings, and failures are not logged.
    /// </summary>
    public IEnumerator LoadAssetAsync<T>(AssetReference? reference, Action<T?>? callback) where T : class =>
        LoadRoutine(reference?.AssetGUID ?? string.Empty, reference?.RuntimeKey ?? string.Empty, false, callback);

    public IEnumerator LoadAssetAsync(string key, Action<ObjectTemplate?>? callback) => LoadAssetAsync<ObjectTemplate>(key, callback);

    public IEnumerator LoadAssetAsync(AssetReferenceGameObject? reference, Action<ObjectTemplate?>? callback)
    {
        yield return LoadAssetAsync<ObjectTemplate>(reference, callback);
    }

    public IEnumerator InstantiateObjectAsync(string key, Action<SceneObject?>? callback)
    {
        ObjectTemplate? template = null;
        yield return LoadAssetAsync<ObjectTemplate>(key, t => template = t);
        // Copied after the load registered the template, so the copy counts at once.
        var copy = Copy(template);
        callback?.Invoke(copy);
    }

    public IEnumerator InstantiateObjectAsync(AssetReferenceGameObject? reference, Action<SceneObject?>? callback)
    {
        ObjectTemplate? template = null;
        yield return LoadAssetAsync(reference, t => template = t);
        var copy = Copy(template);
        callback?.Invoke(copy);
    }

    private IEnumerator LoadRoutine<T>(string key, string address, bool logFailure, Action<T?>? callback) where T : class
    {
        var isTemplate = typeof(T) == _goType;
        // A stored key answers at once, without yielding; templates add no count because their
        // live copies do.
        if (_aoSaveDic.TryGetValue(key, out var stored))
        {
            if (!isTemplate) _aoRefCountDic[key]++;
            callback?.Invoke(stored.Result as T);
            yield break;
        }
        var (handle, request) = AddressableHandle.Start<T>(address);
        yield return request;
        handle.Finish(request);
        // An overlapping load of the same key finished first: count this load on it rather than losing a reference.
        if (_aoSaveDic.TryGetValue(key, out stored))
        {
            // This load's own handle is left without Release, which unloads by address and could
            // take the asset from the stored handle.
            if (!isTemplate) _aoRefCountDic[key]++;
            callback?.Invoke(stored.Result as T);
            yield break;
        }
        if (handle.Succeeded)
        {
            Register(key, handle, isTemplate);
            callback?.Invoke(handle.Result as T);
            yield break;
        }
        if (logFailure)
            EngineLogInfo(string.Format("<color=#ff0000>AddressableManager LoadAssetAsync Falied: {0} {1}</color>", key, handle.Status));
        handle.Release();
        // The callback runs on failure too, with null, so a waiting caller learns that the load
        // has ended.
        callback?.Invoke(null);
    }
}
