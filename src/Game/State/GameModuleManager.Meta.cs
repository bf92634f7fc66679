/*
 * Implements partial steps that InitModules calls in its fixed order, each passing on the already
 * loaded store; some fill hub fields, others initialise shared instances.
 */
namespace Game.State;

/// <summary>The hub's start-up steps for the profile, the ranking, the daily features and the surprise box.</summary>
public partial class GameModuleManager
{
    /// <summary>
    /// Null until InitSurpriseBox, the last step before isInited turns true.
    /// </summary>
    public SurpriseBoxManager? SurpriseBoxManager;

    partial void InitProfile(StoreDataControl store)
    {
        PlayerDataManager.Instance.Init(store.ProfileData);
        Trace(nameof(PlayerDataManager));
    }

    partial void InitCollectRank(StoreDataControl store)
    {
        // Must be assigned before InitModules reaches MahjongGameManager.Init, which receives this
        // field as an argument.
        CollectRankManager = new GoldCollectRankManager();
        CollectRankManager.Init(store);
        Trace(nameof(GoldCollectRankManager));
    }

    partial void InitDailyChallenge(StoreDataControl store)
    {
        DailyChallengeManager.Instance.Init(store);
        Trace(nameof(DailyChallengeManager));
    }

    partial void InitDailyQuest(StoreDataControl store)
    {
        DailyQuestManager.Instance.Init(store);
        Trace(nameof(DailyQuestManager));
    }

    partial void InitSurpriseBox(StoreDataControl store)
    {
        SurpriseBoxManager = SurpriseBoxManager.Create(store);
        SurpriseBoxManager.RefreshConfig();
        Trace(nameof(SurpriseBoxManager));
    }

    /// <summary>
    /// Runs on each OnGameStart; does nothing while the ranking manager is still null.
    /// </summary>
    partial void OnCollectRankGameStart() => CollectRankManager?.OnGameStart();
}
