using Engine;
using Engine.Assets;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>Prototype objects listed in the prototype data asset, loaded on first request and held by index and name.</summary>
public sealed class GameProtoObjectsManager : Singleton<GameProtoObjectsManager>
{
    public GameProtoObjectDatas? mDatas;
    private readonly HashSet<object> _protoObjectHashSaver = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, object> _protoObjecIntFinder = new();
    private readonly Dictionary<string, object> _protoObjectStringFinder = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _nameToIndexDic = new(StringComparer.Ordinal);

    /// <summary>The start-up hook: the list is read when the manager is first made, so any later call only re-reads it.</summary>
    public static void InitWhenEngineStart() => GetInstance()?.InitWhenGameProtoObjectsRefresh();

    // Nothing can ask for a prototype before the manager exists, so reading the list here is always early enough.
    protected override void Awake() => InitWhenGameProtoObjectsRefresh();

    public void InitWhenGameProtoObjectsRefresh()
    {
        _nameToIndexDic.Clear();
        mDatas = Resources.Load<GameProtoObjectDatas>(GameProtoObjectDatas.ResourcePath);
        if (mDatas is null) return;
        for (var i = 0; i < mDatas.mDatas_.Count; i++)
        {
            // The row still counts by index; only the name look-up skips it.
            if (string.IsNullOrEmpty(mDatas.mDatas_[i].mName_)) Engine.Diagnostics.EngineLog.Error($"GameProtoObjects: the row at {i} has no name; it is found by index only");
            else _nameToIndexDic[mDatas.mDatas_[i].mName_] = i;
        }
    }

    public T? GetProtoObject<T>(int index) where T : class
    {
        if (index < 0 || mDatas is null || index >= mDatas.mDatas_.Count) return null;
        if (_protoObjecIntFinder.TryGetValue(index, out var held) && StillExists(held)) return (T)held;
        var row = mDatas.mDatas_[index];
        var loaded = Resources.Load<T>(row.mPath_ ?? string.Empty);
        if (loaded is null)
        {
            Engine.Diagnostics.EngineLog.Info(string.Format("kez============ GetProtoObject Failed : [{0}]", row.mName_));
            return null;
        }
        _protoObjectHashSaver.Add(loaded);
        _protoObjecIntFinder[index] = loaded;
        _protoObjectStringFinder[row.mName_ ?? string.Empty] = loaded;
        return loaded;
    }

    public T? GetProtoObject<T>(string name) where T : class =>
        name is not null && _nameToIndexDic.TryGetValue(name, out var index) ? GetProtoObject<T>(index) : null;

    public void ReleaseProtoObject(int index)
    {
        if (mDatas is null || !_protoObjecIntFinder.Remove(index, out var held)) return;
        if (StillExists(held)) _protoObjectHashSaver.Remove(held);
        if (index < mDatas.mDatas_.Count) _protoObjectStringFinder.Remove(mDatas.mDatas_[index].mName_ ?? string.Empty);
    }

    public void ReleaseProtoObject(string name)
    {
        if (name is not null && _nameToIndexDic.TryGetValue(name, out var index)) ReleaseProtoObject(index);
    }

    public void ReleaseProtoObjectByGroup(string group, bool systemGC)
    {
        if (mDatas is null) return;
        for (var i = 0; i < mDatas.mDatas_.Count; i++)
            if (string.Equals(mDatas.mDatas_[i].mGroup_, group, StringComparison.Ordinal)) ReleaseProtoObject(i);
        if (systemGC) GC.Collect();
    }

    public bool IsProtoObjectLoaded(int index) => _protoObjecIntFinder.ContainsKey(index);

    public bool IsProtoObjectLoaded(string name) => name is not null && _protoObjectStringFinder.ContainsKey(name);

    private static bool StillExists(object held) => held is not EngineObject o || EngineObject.Exists(o);
}
