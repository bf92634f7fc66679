using System.Text;
using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Core.Singletons;

namespace Game.Core.Pool;

/// <summary>
/// Copies of object templates kept for reuse: short-lived effects come from here and give themselves back.
/// Idle copies wait inactive under the manager's node; a template's in-use count says how many copies are out.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private const int UsageReportThreshold = 4;

    public Action<string>? ExceptionUploadCallBack;
    private readonly Dictionary<ObjectTemplate, ObjectPool> mObjectPoolsByTemplate_ = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, ObjectPool> mUsedPoolObjectDic_ = new(ReferenceEqualityComparer.Instance);
    private int mObjectCount_;
    private readonly Dictionary<ObjectTemplate, int> mHotLevelByTemplate_ = new(ReferenceEqualityComparer.Instance);
    private HashSet<SceneObject>? mAllPoolObjectsHashset_ = new(ReferenceEqualityComparer.Instance);
    private bool mIsVaild_ = true;
    private StringBuilder? mSB_;

    /// <summary>Copies made and not destroyed by clearing.</summary>
    public int ObjectCount => mObjectCount_;

    public int GetHotLevel(ObjectTemplate template) => mHotLevelByTemplate_.GetValueOrDefault(template);

    protected override void Start() => mAllPoolObjectsHashset_ ??= new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);

    public SceneObject? GetPoolObject(ObjectTemplate? template, bool registerPool)
    {
        if (template is null) return null;
        if (!mObjectPoolsByTemplate_.TryGetValue(template, out var pool))
        {
            if (!registerPool) return null;
            pool = new ObjectPool(template);
            mObjectPoolsByTemplate_[template] = pool;
            mHotLevelByTemplate_.TryAdd(template, 0);
        }
        var copy = pool.GetPoolObject();
        if (copy is not null && !Exists(copy)) copy = null;
        if (copy is null)
        {
            mObjectCount_++;
            try
            {
                copy = Instantiate(template);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                ExceptionUploadCallBack?.Invoke(GetPoolUsageInfo());
                ClearUnused();
                return null;
            }
            (mAllPoolObjectsHashset_ ??= new HashSet<SceneObject>(ReferenceEqualityComparer.Instance)).Add(copy);
        }
        mHotLevelByTemplate_[template] = mHotLevelByTemplate_.GetValueOrDefault(template) + 1;
        copy.SetActive(true);
        mUsedPoolObjectDic_[copy] = pool;
        return copy;
    }

    public void StoreObject(SceneObject? obj, bool destoryWhenNotPoolObj)
    {
        if (obj is null) return;
        if (mUsedPoolObjectDic_.Remove(obj, out var pool))
        {
            if (Exists(obj))
            {
                obj.Transform.SetParent(Transform, true);
                obj.SetActive(false);
            }
            LowerHotLevel(pool.GetSrcKey());
            pool.StorePoolObject(obj);
            return;
        }
        // An idle copy stored again is left alone; only strangers are destroyed.
        if (destoryWhenNotPoolObj && mAllPoolObjectsHashset_?.Contains(obj) != true && Exists(obj)) Destroy(obj);
    }

    public void UnStoreObject(SceneObject? obj)
    {
        if (obj is null || !mUsedPoolObjectDic_.Remove(obj, out var pool)) return;
        LowerHotLevel(pool.GetSrcKey());
    }

    public void ClearUnused()
    {
        foreach (var pool in mObjectPoolsByTemplate_.Values)
        {
            foreach (var copy in pool)
            {
                if (!Exists(copy)) continue;
                mAllPoolObjectsHashset_?.Remove(copy);
                Destroy(copy);
                mObjectCount_--;
            }
            pool.Clear();
        }
        Resources.UnloadUnused();
        GC.Collect();
    }

    public void ClearAll()
    {
        foreach (var copy in mUsedPoolObjectDic_.Keys)
            if (Exists(copy)) Destroy(copy);
        mUsedPoolObjectDic_.Clear();
        foreach (var pool in mObjectPoolsByTemplate_.Values)
        {
            foreach (var copy in pool)
                if (Exists(copy)) Destroy(copy);
            pool.Clear();
        }
        mObjectPoolsByTemplate_.Clear();
        mAllPoolObjectsHashset_?.Clear();
        mObjectCount_ = 0;
        mHotLevelByTemplate_.Clear();
        Resources.UnloadUnused();
    }

    public bool NeedShowPoolUsageInfo()
    {
        foreach (var count in mHotLevelByTemplate_.Values)
            if (count >= UsageReportThreshold) return true;
        return false;
    }

    public string GetPoolUsageInfo()
    {
        var sb = mSB_ ??= new StringBuilder();
        sb.Clear().Append("PoolUsage =");
        foreach (var (template, count) in mHotLevelByTemplate_)
        {
            if (count < UsageReportThreshold) continue;
            sb.Append("[PN:").Append(TemplateName(template)).Append(" RC:").Append(count).Append("] ");
        }
        return sb.ToString();
    }

    public bool IsVaild() => mIsVaild_;

    /// <summary>Forgets copies that were destroyed while out, so they stop holding up their template's in-use count.</summary>
    public void ClearNullKey()
    {
        List<SceneObject>? dead = null;
        foreach (var copy in mUsedPoolObjectDic_.Keys)
            if (!Exists(copy)) (dead ??= []).Add(copy);
        if (dead is null) return;
        foreach (var copy in dead) UnStoreObject(copy);
    }

    protected override void OnDestroy()
    {
        mIsVaild_ = false;
        EngineLog.Info("kez==== PoolManager OnDestory");
        base.OnDestroy();
    }

    private void LowerHotLevel(ObjectTemplate template) =>
        mHotLevelByTemplate_[template] = mHotLevelByTemplate_.GetValueOrDefault(template) - 1;

    // A template's own name is the last part of its path.
    private static string TemplateName(ObjectTemplate template)
    {
        var path = template.Path;
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
