using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>
/// The average tile layer of the last boards the layer strategy noted; the list is emptied after each reading, so the
/// tag moves once per that many new boards (lost games count, since the layer is noted at the start).
/// </summary>
public sealed class LevelAverageLayer1TagControl : BaseUserTagControl
{
    private readonly StoreDataControl? _storeData;
    private readonly int _count;

    public LevelAverageLayer1TagControl(int count, StoreDataControl? storeRoot, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _storeData = storeRoot;
        _count = count;
        Describe("Tag:{0},_count={1}: 普通模式过关时,更新标签值Play.TestRecentNormalTileLayers/{2}，配置:{3} , 当前:{4} , 上传:{5}",
            TagName, count, count, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        var layers = _storeData?.StrategyStoreData?.RecentNormalLayer1List;
        if (layers is null || _count <= 0 || layers.Count < _count) return;
        var sum = 0f;
        foreach (var layer in layers) sum += layer;
        UpdateTagConfigValue(sum / _count);
        layers.Clear();
    }
}
