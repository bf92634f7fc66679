using Game.Board.Model;
using Game.Levels;
using Game.RemoteConfig.SDKABConfig;
using Game.Sdk;
using Game.State;
using Game.Strategies;

namespace Game.RemoteConfig;

/// <summary>
/// Turns the SDK's remote A/B value lists into what the game uses: strategy rows, simple A/B values, the
/// interstitial rules and the surprise box. The lists are read once at start-up; each re-evaluates when an SDK tag
/// its conditions name changes value.
/// </summary>
public partial class SDKConfigManager
{
    public const string LogTag = "SDKConfig";

    private StoreDataControl _storeData = new();

    public virtual void Init(StoreDataControl storeData)
    {
        _storeData = storeData;
        CreateTagControls(storeData.UserTagData);

        ReadStrategyList<QuestionInfoStrategyData>("QuestionInfoStrategy", StrategyName.QuestionStrategy);
        ReadStrategyList<NormalModeStrategyData>("NormalModeStrategy", StrategyName.NormalModeStrategy);
        ReadStrategyList<LayerStrategyData>("LayerStrategy", StrategyName.LayerStrategy);
        ReadStrategyList<SpecialLevelStrategyData>("SpecialLevelStrategy", StrategyName.SpecialLevelStrategy);
        ReadStrategyList<BlockDisplayStrategyData>("BlockDisplayStrategy", StrategyName.BlockDisplayStrategy);
        ReadStrategyList<SpecificLayerLevelStrategyData>("DesignQuestionStrategy", StrategyName.DesignQuestionStrategy);
        ReadStrategyList<NormalBackStrategyData>("NormalBackStrategy", StrategyName.NormalBackStrategy);
        ReadStrategyList<BlockMaterialStrategyData>("BlockMaterialStrategy", StrategyName.BlockMaterialStrategy);
        // Read under the older key, rebuilt under the family's present name.
        ReadStrategyList<RewardLayerLevelStrategyData>("RewardLevelStrategy", StrategyName.RewardLayerStrategy);
        ReadStrategyList<BlockBackStrategyData>("BlockBackStrategy", StrategyName.BlockBackStrategy);

        ReadSimpleList<bool>(VideoConfirmStrategy);
        ReadSimpleList<int>(JourneyDynamicStrategy);
        ReadSimpleList<string>(AgeStrategy);
        ReadSimpleList<bool>(ShowThumbStrategy);
        ReadSimpleList<bool>(ShowUndoStrategy);
        ReadSimpleList<int>(ComboEffectStrategy);
        ReadSimpleList<bool>(ShowAllcomboStrategy);
        UpdateLocalAbConfig(string.Empty);

        ReadInterstitialList(GameMode.Normal, "InterNormalStrategy");
        ReadInterstitialList(GameMode.Journey, "InterJourneyStrategy");
        ReadInterstitialList(GameMode.Dc, "InterDailyStrategy");

        // The interstitial rules must be in place before the first game asks for one.
        foreach (var mode in new[] { GameMode.Normal, GameMode.Journey, GameMode.Dc })
        {
            PutInterstitialRule(mode);
        }
        AdManager.InitInterAD();

        // The surprise-box manager is made later and asks for its settings then.
        _surpriseBoxList = CreateSDKConfigData<SurpriseBoxConfig>("SurpriseBoxConfig",
            static () => GameModuleManager.Instance?.SurpriseBoxManager?.RefreshConfig());
    }

    /// <summary>The surprise-box settings of the first holding entry; none when no entry holds.</summary>
    public virtual SurpriseBoxConfig? GetSurpriseBoxConfig() => FirstHolding(_surpriseBoxList)?.data;

    /// <summary>The first entry of a list whose conditions hold now, else none.</summary>
    private static SDKConfigDataBase<T>? FirstHolding<T>(List<SDKConfigDataBase<T>>? list)
    {
        if (list is null) return null;
        foreach (var entry in list)
        {
            if (entry.IsUseful()) return entry;
        }
        return null;
    }
}
