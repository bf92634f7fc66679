/*
 * Guards the A/B content shipped with the game against mistakes in its data. The constructor finds
 * the content folder, runs the game manager's loading steps and keeps the resulting configuration.
 * One test then asks the managers for the answers a first session gets and checks that the log
 * stayed quiet. The other goes through the tables themselves, checking their values and that the
 * ids in the rows resolve.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

/// <summary>The shipped local A/B asset, read through the game's loader at its two start-up steps.</summary>
public sealed class LocalAbContentTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the capture is already listening
    /// while the asset loads.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly LocalAbIDConfig _config;

    public LocalAbContentTests()
    {
        // Climbs from the test output folder to the one holding the solution file, so the tests
        // must run from somewhere below it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent!;
        // Set before PreInit, so that the loading steps look in the repository's content folder.
        AppPaths.ContentPath = Path.Combine(dir.FullName, "content");
        var manager = _game.Use(new GameManager());
        manager.PreInit();
        manager.InitLocalABConfig();
        _config = manager.LocalABConfig_!;
    }

    public void Dispose()
    {
        // The host goes first, so the log capture outlives its shutdown.
        _game.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void LoadsWithoutAnErrorLine_AndRowZeroKeepsTheFirstSession()
    {
        Assert.NotNull(_config);
        var ab = LocalAbManager.Instance;
        var row = ab.AllStrategyData;

        Assert.Equal(("0", 1, "1", false), (row.mStrategyID, ab.GetImitationStrategyID(), ab.GetTagQuestionnaireString(), ab.GetFirstEnterGameIsMainPanel()));
        Assert.Equal(ShowComboEffectType.eUnShowCombo, ab.GetShowComboEffect());
        Assert.Equal(ShowMahjongType.eTopToBottom, ab.GetShowMahjongType());
        Assert.Equal(DailyTaskAndChallengeUnlockType.eNextDay, ab.GetDailyTaskAndChallengeUnlockType());
        Assert.Equal(ShowBannerType.eOneLevel, _config.GetShowBannerType(ab.GetFirstShowBanner()));
        // 30 and 20 are also the fallbacks for an id missing from its table, so this line cannot
        // tell a hit from a miss; the ContainsKey checks in the other test do.
        Assert.Equal((30, 20), (new AbTestManager().TravelLevelOpenLv, new AbTestManager().RankingOpenLevel));
        Assert.Equal((1.2f, 0f), (ab.GetAnimTime(MahjongAnimationTimeType.Move_Matching1), ab.GetAnimScale(MahjongAnimationScaleType.SelectMahjongLoop)));
        Assert.True(ab.GetIsShowExpMatchEffect() && ab.GetShowAllCombo() && ab.GetIsShowUnlockTravelLevel() && ab.GetIsRankStreakReward());
        Assert.False(ab.GetIsHideUndoBtn() || ab.IsContinuityTravel() || ab.GetADSecondTip() || ab.GetIsRewardLevelSkip());
        Assert.False(_config.TryGetCurRewardLevelList(out _));
        // Comes last so that it covers the reads above as well as the loading.
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error or LogType.Warning);
    }

    [Fact]
    public void Tables_CoverEveryKind_AndEveryOpenRowsIdIsInItsTable()
    {
        Assert.Contains(_config.mAllStrategy, r => r.mIsOpen && r.mTravelLevelType == 1);
        // Values are sorted because only their set matters, not their order in the dictionary.
        // Duplicates are not removed, so a kind listed twice fails as well.
        Assert.Equal([0, 1, 2], _config.mShowBannerDict.Values.Select(v => (int)v).Order());
        Assert.Equal([20, 30], _config.mJourneyOpenDict_.Values.Select(v => (int)v).Order());
        Assert.Equal([9, 15, 20], _config.mRankOpenDict_.Values.Select(v => (int)v).Order());
        Assert.Equal([0, 1, 2, 3], _config.mShowComboEffectDict.Values.Select(v => (int)v.mShowComboEffectType).Order());
        // Entries of weight zero are left out; among the rest, each kind from 0 to 6 must appear
        // exactly once.
        Assert.Equal(Enumerable.Range(0, 7), _config.mShowMahjongEffectDic.Values.Where(v => v.mWeight > 0).Select(v => (int)v.mShowMahjongType).Order());
        Assert.Equal([0, 1], _config.mDailyTaskAndChallengeUnlockIfDic.Values.Select(v => (int)v.mDailyTaskAndChallengeUnlockType).Order());
        Assert.Equal(4, _config.mMahjongItemThemeTypes.Count);

        var bxid = _config.GetLocalRandomABValues(LocalRandomABType.eBxid)!;
        Assert.True(bxid.needSave && bxid.randomList.Count > 1);
        Assert.Equal(1, bxid.saveVersion);

        var age = _config.GetTagQuestionnairePopConfig(1)!;
        Assert.Equal(TagQuestionnaireType.Age, age.popType);
        Assert.Contains(age.mCondtionList, c => c is { condition: TagQuestionnaireConditionType.LevelPop, levelValue: 6 });

        string[] levelStrategies = ["", "110110", "1300001", "1300002"];
        // A level naming a strategy outside this list fails, so new content that uses another one
        // needs it added here.
        Assert.All(_config.mRewardLevelDic.Values.SelectMany(v => v.mLevelInfo), i => Assert.Contains(i.mConfigID, levelStrategies));

        // Looks each id up in the built dictionaries, not the raw lists; the row's DESC is the
        // failure message and tells which row is broken.
        foreach (var row in _config.mAllStrategyDatas.Values)
        {
            Assert.True(_config.mShowBannerDict.ContainsKey(row.mBannerAdID), row.DESC);
            Assert.True(_config.mJourneyOpenDict_.ContainsKey(row.mTravelLevelID), row.DESC);
            Assert.True(_config.mRankOpenDict_.ContainsKey(row.mRankOpenID), row.DESC);
            Assert.True(_config.mShowComboEffectDict.ContainsKey(row.mShowComboEffectID), row.DESC);
            // An id of -1 is accepted without a table entry.
            Assert.True(row.mShowMahjongID == -1 || _config.mShowMahjongEffectDic.ContainsKey(row.mShowMahjongID), row.DESC);
            Assert.True(_config.mShowMahjongAnimDict.ContainsKey(row.mMatchTimeID), row.DESC);
            Assert.True(_config.mDailyTaskAndChallengeUnlockIfDic.ContainsKey(row.mDailyTaskAndChallengeUnlockID), row.DESC);
            Assert.True(_config.mMahjongItemThemeTypes.ContainsKey(row.mMahjongThemeFaceID), row.DESC);
            // The reward id is checked only for rows that set reward levels; other rows may hold
            // any value there.
            Assert.True(!row.mIsSetRewardLevel || _config.mRewardLevelDic.ContainsKey(row.mRewardLevelConfigID), row.DESC);
        }
    }
}
