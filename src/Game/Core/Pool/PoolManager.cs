/*
 * Lends out copies of many templates, with one ObjectPool of idle copies per template.
 * GetPoolObject reuses or instantiates a copy, activates it and records it in _usedPoolObjectDic;
 * StoreObject uses that record to find the pool the copy goes back to. UnStoreObject ends the loan
 * without storing the copy. The in-use counts rise and fall with these calls and feed the usage
 * report, which is sent out when instantiating fails.
 */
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

    /// <summary>
    /// Receives the GetPoolUsageInfo text when instantiating a copy throws.
    /// </summary>
    public Action<string>? ExceptionUploadCallBack;
    private readonly Dictionary<ObjectTemplate, ObjectPool> _objectPoolsByTemplate = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Copies now out, each with its home pool; storing or unstoring a copy removes its entry.
    /// </summary>
    private readonly Dictionary<SceneObject, ObjectPool> _usedPoolObjectDic = new(ReferenceEqualityComparer.Instance);
    private int _objectCount;
    private readonly Dictionary<ObjectTemplate, int> _hotLevelByTemplate = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Copies made here, idle ones included, so that StoreObject can tell an idle copy from an
    /// object it never made.
    /// </summary>
    private HashSet<SceneObject>? _allPoolObjectsHashset = new(ReferenceEqualityComparer.Instance);
    private bool _isValid = true;
    private StringBuilder? _sb;

    /// <summary>Copies made and not destroyed by clearing.</summary>
    public int ObjectCount => _objectCount;

    public int GetHotLevel(ObjectTemplate template) => _hotLevelByTemplate.GetValueOrDefault(template);

    protected override void Start() => _allPoolObjectsHashset ??= new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// With registerPool false, a template without a pool gets null; with true, its pool is created
    /// on the spot.
    /// </summary>
    public SceneObject? GetPoolObject(ObjectTemplate? template, bool registerPool)
    {
        if (template is null) return null;
        if (!_objectPoolsByTemplate.TryGetValue(template, out var pool))
        {
            if (!registerPool) return null;
            pool = new ObjectPool(template);
            _objectPoolsByTemplate[template] = pool;
            _hotLevelByTemplate.TryAdd(template, 0);
        }
        var copy = pool.GetPoolObject();
        // An idle copy can be destroyed from outside while it waits; it is dropped here and
        // replaced by a new one.
        if (copy is not null && !Exists(copy)) copy = null;
        if (copy is null)
        {
            _objectCount++;
            try
            {
                copy = Instantiate(template);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                ExceptionUploadCallBack?.Invoke(GetPoolUsageInfo());
                // Idle copies are freed after the failure, and the caller gets null rather than
                // the exception.
                ClearUnused();
                return null;
            }
            (_allPoolObjectsHashset ??= new HashSet<SceneObject>(ReferenceEqualityComparer.Instance)).Add(copy);
        }
        _hotLevelByTemplate[template] = _hotLevelByTemplate.GetValueOrDefault(template) + 1;
        copy.SetActive(true);
        _usedPoolObjectDic[copy] = pool;
        return copy;
    }

    public void StoreObject(SceneObject? obj, bool destoryWhenNotPoolObj)
    {
        if (obj is null) return;
        // Removing the entry is also the test for being out, so a second store of the same copy
        // cannot push it twice.
        if (_usedPoolObjectDic.Remove(obj, out var pool))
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
        if (destoryWhenNotPoolObj && _allPoolObjectsHashset?.Contains(obj) != true && Exists(obj)) Destroy(obj);
    }

    /// <summary>
    /// The copy stays in the scene and in _allPoolObjectsHashset, so a later StoreObject neither
    /// pools nor destroys it.
    /// </summary>
    public void UnStoreObject(SceneObject? obj)
    {
        if (obj is null || !_usedPoolObjectDic.Remove(obj, out var pool)) return;
        LowerHotLevel(pool.GetSrcKey());
    }

    /// <summary>
    /// Copies that are out are untouched, and the pools and in-use counts stay registered.
    /// </summary>
    public void ClearUnused()
    {
        foreach (var pool in _objectPoolsByTemplate.Values)
        {
            foreach (var copy in pool)
            {
                if (!Exists(copy)) continue;
                _allPoolObjectsHashset?.Remove(copy);
                Destroy(copy);
                _objectCount--;
            }
            // Emptied after the loop, because changing a stack while it is enumerated throws.
            pool.Clear();
        }
        Resources.UnloadUnused();
        GC.Collect();
    }

    /// <summary>
    /// Destroys copies that are out as well, so holders must drop their references. Pools are
    /// forgotten too, and the next GetPoolObject for a template needs registerPool true.
    /// </summary>
    public void ClearAll()
    {
        foreach (var copy in _usedPoolObjectDic.Keys)
            if (Exists(copy)) Destroy(copy);
        _usedPoolObjectDic.Clear();
        foreach (var pool in _objectPoolsByTemplate.Values)
        {
            foreach (var copy in pool)
                if (Exists(copy)) Destroy(copy);
            pool.Clear();
        }
        _objectPoolsByTemplate.Clear();
        _allPoolObjectsHashset?.Clear();
        _objectCount = 0;
        _hotLevelByTemplate.Clear();
        Resources.UnloadUnused();
    }

    public bool NeedShowPoolUsageInfo()
    {
        foreach (var count in _hotLevelByTemplate.Values)
            if (count >= UsageReportThreshold) return true;
        return false;
    }

    public string GetPoolUsageInfo()
    {
        // Five copies out of a template with path fx/star give "PoolUsage =[PN:star RC:5] ";
        // templates with fewer than four out are left out.
        var sb = _sb ??= new StringBuilder();
        sb.Clear().Append("PoolUsage =");
        foreach (var (template, count) in _hotLevelByTemplate)
        {
            if (count < UsageReportThreshold) continue;
            sb.Append("[PN:").Append(TemplateName(template)).Append(" RC:").Append(count).Append("] ");
        }
        return sb.ToString();
    }

    public bool IsVaild() => _isValid;

    /// <summary>Forgets copies that were destroyed while out, so they stop holding up their template's in-use count.</summary>
    public void ClearNullKey()
    {
        // Dead copies are gathered first, so that UnStoreObject does not alter the dictionary
        // during the loop.
        List<SceneObject>? dead = null;
        foreach (var copy in _usedPoolObjectDic.Keys)
            if (!Exists(copy)) (dead ??= []).Add(copy);
        if (dead is null) return;
        foreach (var copy in dead) UnStoreObject(copy);
    }

    protected override void OnDestroy()
    {
        _isValid = false;
        EngineLog.Info("kez==== PoolManager OnDestory");
        // The base call settles whether the singleton may be created again: after Destory it may,
        // after any other destruction it stays dead for this run.
        base.OnDestroy();
    }

    private void LowerHotLevel(ObjectTemplate template) =>
        _hotLevelByTemplate[template] = _hotLevelByTemplate.GetValueOrDefault(template) - 1;

    // A template's own name is the last part of its path.
    private static string TemplateName(ObjectTemplate template)
    {
        var path = template.Path;
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
