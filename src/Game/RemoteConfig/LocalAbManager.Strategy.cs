using System.Globalization;
using Engine.Hosting;
using Engine.Storage;
using Game.Levels;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The strategy ids of the local A/B switches and the game-way id.</summary>
public partial class LocalAbManager
{
    public const string curTotalStrategyIDKey = "k_mTotalStrategyID";
    public const string gamewaySavekey = "k_mGameWayID";
    public const string oldwaySavekey = "k_mOldGameWayID";
    public const string V2LevelStrategyId = "110110";

    /// <summary>
    /// The row id: the strategy manager's "LocalABStrategy" value at level version v3, else "0". The setter (tester
    /// tools) stores the text, which nothing reads back.
    /// </summary>
    public string mTotalStrategyID
    {
        get
        {
            if (StrategyGroupManager.Current is { mStrategyLvVersion: LvVersion.v3 }
                && GameModuleManager.Instance?.StrategyManager is { } strategies)
                return strategies.LocalABStrategyID.ToString(CultureInfo.InvariantCulture);
            return "0";
        }
        set
        {
            if (EngineHost.Current is not null) Prefs.SetString(curTotalStrategyIDKey, value ?? string.Empty);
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

    /// <summary>The application version without its dots followed by the total strategy id; the previous one when it changed.</summary>
    public void TryGetGameWayValue(out string gameWay, out string oldGameWay)
    {
        var stored = Prefs.GetString(gamewaySavekey, string.Empty);
        oldGameWay = Prefs.GetString(oldwaySavekey, string.Empty);
        gameWay = (VonzaSDKManager.Instance.GetConfigVersionName() ?? string.Empty).Replace(".", string.Empty, StringComparison.Ordinal)
            + mTotalStrategyID;
        if (stored.Length > 0 && stored != gameWay)
        {
            oldGameWay = stored;
            Prefs.SetString(oldwaySavekey, stored);
        }
        Prefs.SetString(gamewaySavekey, gameWay);
    }
}
