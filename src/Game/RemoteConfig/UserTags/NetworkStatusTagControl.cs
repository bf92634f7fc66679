using Engine.Diagnostics;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>
/// The share of recent game starts with a reachable network: over the last 10 at the thirtieth start, and for the
/// dynamic tag over the last 30 at every later start.
/// </summary>
public sealed class NetworkStatusTagControl : BaseUserTagControl
{
    public const int CheckStart = 30;

    private readonly StoreDataControl? _storeData;
    private readonly bool _isDynamic;

    public NetworkStatusTagControl(StoreDataControl? storeData, bool isDynamic, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _storeData = storeData;
        _isDynamic = isDynamic;
        Describe("Tag:{0}: 第30次游戏开始时,检测最近10次的网络联通率,{1}, 配置:{2} , 当前:{3} , 上传:{4}", TagName,
            isDynamic ? "超过30次时，检测最近30次的网络联通率" : "开局30次时，检测最近10次的网络联通率", TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        var starts = _storeData?.GamePlayData?.GameStartCount ?? 0;
        if (starts == CheckStart) UpdateTagConfigValue(ComputeNetRate(10));
        else if (starts > CheckStart && _isDynamic) UpdateTagConfigValue(ComputeNetRate(30));
    }

    /// <summary>The share of reachable states among the newest count; 1.0 (logged) when none is recorded.</summary>
    public float ComputeNetRate(int count)
    {
        var states = _storeData?.CommonStoreData?.RecentNetStates;
        var k = Math.Min(count, states?.Count ?? 0);
        if (k <= 0)
        {
            EngineLog.Write(LogType.Error, "未统计到网络状态");
            return 1f;
        }
        var up = 0;
        for (var i = 0; i < k; i++)
            if (states![i] > 0) up++;
        return (float)up / k;
    }
}
