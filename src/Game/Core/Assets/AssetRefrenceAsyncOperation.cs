/*
 * Begins loading one asset from its constructor so that a routine can yield on the object until
 * keepWait drops. Start ends at once when the manager, map, GUID or bundle manager is missing,
 * waits on a request for a packaged resource, or reads directly from a loaded bundle. Otherwise it
 * has the manager run a routine that loads the bundle first. Each of these paths has to clear
 * keepWait, or the waiting routine would never go on.
 */
using System.Collections;
using Engine.Assets;
using Engine.Routines;

namespace Game.Core.Assets;

/// <summary>A reference load that a routine can wait on; read <see cref="Content_"/> once it stops waiting.</summary>
public sealed class AssetRefrenceAsyncOperation<T> : CustomWait where T : class
{
    public T? Content_;
    public string GUID;
    public bool keepWait = true;

    public AssetRefrenceAsyncOperation(string guid)
    {
        GUID = guid;
        Start();
    }

    public override bool KeepWaiting => keepWait;

    private void Start()
    {
        var manager = AssetRefrenceManager.GetInstance();
        var map = manager?.GetAssetRefrenceMap();
        if (manager is null || map is null || !map.IsAssetExist(GUID))
        {
            keepWait = false;
            return;
        }
        var row = map.GetAssetRefrenceData(GUID);
        if (row is null)
        {
            manager.StartRoutine(StopAtFrameEnd());
            return;
        }
        if (row.mIsResourcesAsset_)
        {
            var request = Resources.LoadAsync<T>(row.mResourcesPath_);
            request.Completed += _ => Finish(request.Asset);
            return;
        }
        var bundles = GameAssetBundleManger.GetInstance();
        if (bundles?.GetAssetBundle(row.mBundleName_) is { } loaded)
        {
            Finish(loaded.LoadAsset<T>(row.mKeyName_));
            return;
        }
        if (bundles is null)
        {
            keepWait = false;
            return;
        }
        manager.StartRoutine(LoadThenStop(manager, bundles, row));
    }

    private IEnumerator LoadThenStop(AssetRefrenceManager manager, GameAssetBundleManger bundles, AssetRefrenceData row)
    {
        // A failed bundle load never calls found, so Content_ stays null; keepWait is cleared
        // afterwards either way.
        yield return manager.LoadFromBundle<T>(bundles, row, found => Content_ = found);
        keepWait = false;
    }

    private IEnumerator StopAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        keepWait = false;
    }

    private void Finish(T? content)
    {
        // The content is stored before the flag drops, because waiters read it once they resume.
        Content_ = content;
        keepWait = false;
    }
}
