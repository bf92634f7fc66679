/*
 * Plays a first run that starts a ranking turn, adds score and quest progress and saves through
 * the hub, then restarts the fixture and checks that a second run reads the same state back.
 * StartHub does the start-up for both runs and Config supplies the rules. In each run the config
 * has to be set before StartHub, because the modules start there.
 */
using Game.State;

namespace Game.Tests.State;

/// <summary>The meta state through the real hub and save store: what a run leaves, the next run finds.</summary>
public sealed class RankingSaveTests
{
    /// <summary>
    /// Registers new manager instances, so in the second run nothing held by the first run's
    /// managers can make the test pass. The store data routine gets its frame before InitModules is
    /// started.
    /// </summary>
    private static GameModuleManager StartHub(StoreFixture f)
    {
        f.GameHost.Use(new RankingManager());
        f.GameHost.Use(new PlayerDataManager());
        f.GameHost.Use(new DailyQuestManager());
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        f.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(2);
        return hub;
    }

    /// <summary>
    /// Both ends of each range are equal, so the draws are fixed. The periods of 100000 seconds,
    /// almost 28 hours, keep timed growth out of the comparison. One initial arrival step times two
    /// rivals gives the two rivals counted at the end.
    /// </summary>
    private static GlobalGameConfig Config()
    {
        var config = new GlobalGameConfig();
        var rules = new RankingRules
        {
            mPlayerCountChangeTime_ = 100000, mPlayerCountChangeRange_ = new(2, 2), mMaxPlayerCount_ = 5,
            mScoreChangeTime_ = 100000, mScoreChangeRange_ = new(4, 4), mMaxScore_ = 1000,
            mOnlineScoreChangeTime_ = 100000, mOnlineScoreChangeRange_ = new(2, 2), mOnlineMaxScore_ = 1000,
            mMaxScorePlayerCount_ = 10, mInitAddPlayerCount_ = new(1, 1),
        };
        for (var i = 0; i < 7; i++) config.mRankingConfig.mNormalDatas_.Add(new RankingData { mType_ = (RankingType)i, mDuration_ = 48, mRules_ = [rules] });
        config.mDaiyQuestConfig.mDatas_2 =
        [
            new() { mType_ = DailyQuestType.eWinLevel, mTargetNum_ = "3", mActive = true },
            new() { mType_ = DailyQuestType.eUseHintProp, mTargetNum_ = "2", mActive = true },
            new() { mType_ = DailyQuestType.eUseShuffleProp, mTargetNum_ = "2", mActive = true },
        ];
        return config;
    }

    [Fact]
    public void RankingAndQuests_SurviveASaveAndANewRun()
    {
        using var f = new StoreFixture(new DateTime(2024, 4, 10, 10, 0, 0, DateTimeKind.Utc));
        GlobalGameConfig.SetConfig(Config());
        var hub = StartHub(f);
        var store = StoreDataControl.Instance!;
        store.GamePlayData.Level = 30;
        store.CommonStoreData.LiveDays = 3;
        Assert.True(RankingManager.Instance.RankingIsOpen());
        RankingManager.Instance.AddRankingScore(40);
        DailyQuestManager.Instance.InitDailyQuestDatas(true);
        // Progress 2 stays below the target of 3, so an unfinished quest is what gets saved.
        DailyQuestManager.Instance.AddQuestProgress(DailyQuestType.eWinLevel, 2);
        // Copied into a list before the save, as plain values to hold against the second run's
        // rows.
        var rows = RankingManager.Instance.GetPlayerRankingDatas().Select(r => (r.guid_, r.name_, r.score_)).ToList();
        var guid = PlayerDataManager.Instance.PlayerGUID;
        Assert.True(hub.SaveStore());

        f.Restart();
        // The second run gets an equal config, so a difference in the rows can come only from
        // saving and loading.
        GlobalGameConfig.SetConfig(Config());
        StartHub(f);

        Assert.Equal(guid, PlayerDataManager.Instance.PlayerGUID);
        Assert.True(RankingManager.Instance.RankingIsOpen());
        Assert.Equal(40, RankingManager.Instance.Score);
        Assert.Equal(rows, RankingManager.Instance.GetPlayerRankingDatas().Select(r => (r.guid_, r.name_, r.score_)));
        Assert.Equal(3, rows.Count); // own row and the two rivals of the start bonus
        Assert.Equal(2, DailyQuestManager.Instance.GetQuestProgress(DailyQuestType.eWinLevel));
    }
}
