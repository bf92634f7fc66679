using Game.Board.Model;
using Game.Menus;
using Game.RemoteConfig;
using Game.UI;

namespace Game.State;

/// <summary>
/// Decides after a won normal level whether the surprise box follows, by the remote rule, and opens it. The last
/// opening level and the accumulated chance are saved in <see cref="SurpriseBoxStoreData"/>.
/// </summary>
public sealed class SurpriseBoxManager
{
    private readonly SurpriseBoxStoreData _storeData;

    private SurpriseBoxManager(SurpriseBoxStoreData storeData) => _storeData = storeData;

    public SurpriseBoxConfig? Config { get; private set; }

    /// <summary>Where the rule comes from: the hub's remote configuration manager unless a test says otherwise.</summary>
    public Func<SDKConfigManager?> ConfigSource { get; set; } = static () => GameModuleManager.Instance?.SDKConfigManager;

    public static SurpriseBoxManager Create(StoreDataControl store) => new(store.SurpriseBoxStoreData);

    public void RefreshConfig() => Config = ConfigSource()?.GetSurpriseBoxConfig();

    public bool TryPopSurpriseBox(LevelPlayData? game)
    {
        var config = Config;
        if (game is null || config is null) return false;
        var level = game.Level;
        if (level < config.startLevel || (config.endLevel != -1 && level > config.endLevel)) return false;
        switch (config.mType)
        {
            case SurpriseBoxType.Normal:
                if (level - _storeData.lastOpenLevel <= config.interval) return false;
                _storeData.lastOpenLevel = level;
                break;
            case SurpriseBoxType.Random:
            {
                var chance = _storeData.curProbability + config.probability;
                if (StateRandom.Range(StateRandom.Global, 0f, 1f) > chance)
                {
                    _storeData.curProbability = chance;
                    return false;
                }
                _storeData.lastOpenLevel = level;
                _storeData.curProbability = 0;
                break;
            }
            case SurpriseBoxType.FollowStepCard:
                if (game.LevelTaskType != LevelTaskType.MultiStepBlock) return false;
                break;
        }
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_SurpriseBox>(UILayers.PopUp, UIAddType.eSuperposition, null);
        if (window is not null) window.propDatas = config.propData;
        return true;
    }
}
