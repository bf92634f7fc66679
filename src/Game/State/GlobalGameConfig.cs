using System.Text.Json.Serialization;
using Game.Strategies;

namespace Game.State;

/// <summary>
/// The designer configuration asset "GlobalGameConfig". The game manager loads it once; others read
/// <see cref="GameManager.mGlobalGameConfig_"/> or call <see cref="GetConfig"/>.
/// </summary>
public class GlobalGameConfig
{
    public const string AssetName = "GlobalGameConfig";

    private static GlobalGameConfig? _config;

    /// <summary>How <see cref="GetConfig"/> finds the asset the first time; null when no asset loader exists.</summary>
    public static Func<GlobalGameConfig?> Loader { get; set; } = static () => GameManager.LoadAsset<GlobalGameConfig>(AssetName);

    [JsonIgnore]
    public Dictionary<GamePropType, GamePropConfig> mGamePropConfigFindDicInRunTime_ = new();

    public CommonConfig mCommonConfig_ = new();
    public GameTextKeyConfig mGameTextKeyConfig_ = new();
    public GamePropsConfig mGamePropsConfig_ = new();
    public BattlePassConfig mBattlePassConfig_ = new();
    public SevenSignRewardsConfig mSevenSignRewardsConfig = new();
    public CardCollectionActivityConfig mCardCollectionActivityConfig = new();
    public DaiyQuestConfig mDaiyQuestConfig = new();
    public RankingConfig mRankingConfig = new();
    public DailyChallengeConfig mDailyChallengeConfig = new();
    public CoverTextConfig mCoverTextConfig = new();
    /// <summary>Only the asset supplies the title ladder.</summary>
    public PlayerTitleConfig? PlayerTitleConfig;
    public BlockMaterialConfig BlockMaterialConfig = new();
    public BlockBackConfig BlockBackConfig = new();

    public static GlobalGameConfig? GetConfig() => _config ??= Loader();

    public static void SetConfig(GlobalGameConfig? config) => _config = config;

    /// <summary>Indexes the props by type; a later entry of a type replaces an earlier one.</summary>
    public void Init()
    {
        mGamePropConfigFindDicInRunTime_ ??= new();
        mGamePropConfigFindDicInRunTime_.Clear();
        foreach (var data in mGamePropsConfig_.mDatas_)
            if (data is not null) mGamePropConfigFindDicInRunTime_[data.mPropType_] = data;
    }
}
