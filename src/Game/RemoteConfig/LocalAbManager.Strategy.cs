using System.Globalization;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The strategy ids of the local A/B switches.</summary>
public partial class LocalAbManager
{
    public const string k_mTotalStrategyID = "k_mTotalStrategyID";
    public const string V2LevelStrategyId = "110110";

    /// <summary>The player's cached local A/B row; the tester's strategy switch drops it. No rows are read yet.</summary>
    public object? mAllStrategyData;

    /// <summary>The local A/B row id: the strategy manager's "LocalABStrategy" value at level version v3, else the stored text.</summary>
    public string mTotalStrategyID
    {
        get
        {
            var groups = StrategyGroupManager.Current;
            if (groups is not null && groups.mStrategyLvVersion == LvVersion.v3)
                return (GameModuleManager.Instance?.StrategyManager?.LocalABStrategyID ?? 0).ToString(CultureInfo.InvariantCulture);
            return EngineHost.Current is null ? string.Empty : Prefs.GetString(k_mTotalStrategyID, string.Empty);
        }
        set
        {
            if (EngineHost.Current is not null) Prefs.SetString(k_mTotalStrategyID, value ?? string.Empty);
        }
    }

    /// <summary>The level-strategy id: empty at v1, "110110" at v2, else the strategy group's strategy id.</summary>
    public string NewLevelStrategyID
    {
        get
        {
            var groups = StrategyGroupManager.Current;
            var version = groups?.mStrategyLvVersion ?? LvVersion.v1;
            return version switch
            {
                LvVersion.v1 => string.Empty,
                LvVersion.v2 => V2LevelStrategyId,
                _ => groups?.mStrategyID ?? string.Empty,
            };
        }
    }

    /// <summary>The imitation strategy id of the local A/B row; 0 while no rows are read.</summary>
    public virtual int GetImitationStrategyID()
    {
        var id = ImitationStrategyID;
        ILog.Log(string.Format(CultureInfo.InvariantCulture, "---ab_config--- mImitationStrategyID = {0}", id));
        return id;
    }

    public int ImitationStrategyID { get; set; }
}
