/*
 * Checks where LocalAbManager takes each A/B switch from. A test installs a strategy row with
 * LocalAbAsset.Install, may lay remote keys (Remote) or simple values (Simple) over it, and asks
 * the manager; a present value wins over the row, and without a usable row a default row answers.
 * The row is held after the first question, while the remote side is asked again each time.
 * LogCapture lets the tests count the ab_config lines and errors, and the last tests cover what is
 * kept in Prefs.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

public sealed class LocalAbManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is up before the log capture starts.
    /// Dispose takes the host down first, while the capture is still in place.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Reads Instance at each use and keeps no copy, so a test asks whichever manager is current at
    /// that moment.
    /// </summary>
    private static LocalAbManager Ab => LocalAbManager.Instance;

    /// <summary>
    /// Counts the log lines for exactly one key. The marker before the key and the " = " after it
    /// keep a key from matching another that merely contains it.
    /// </summary>
    private int AbLines(string key) => _log.Lines.Count(l => l.Message.Contains("---ab_config--- " + key + " = ", StringComparison.Ordinal));

    /// <summary>
    /// The first question has no remote key and gets the row's 1. After the key appears the same
    /// question gives 3, although the row has not changed.
    /// </summary>
    [Fact]
    public void BannerId_TheRemoteKeyOverridesTheRow_AndIsLogged()
    {
        LocalAbAsset.Install(r => r.mBannerAdID = 1);
        Assert.Equal(1, Ab.GetFirstShowBanner());

        LocalAbAsset.Remote(("mBannerAdID", 3));
        Assert.Equal(3, Ab.GetFirstShowBanner());
        Assert.Contains(_log.Lines, l => l.Type == LogType.Log && l.Message.Contains("---ab_config--- mBannerAdID = 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each entry holds the key, how to set the row, the question, the row's answer and the remote
    /// answer. The two answers differ in every entry, so a result shows its source. Several remote
    /// values are 0 or false on purpose: the presence of the key decides, not whether its value is
    /// set to something. Keep both properties when adding a switch.
    /// </summary>
    public static TheoryData<string, Action<AllStrategyData>, Func<LocalAbManager, object>, object, object> RemoteSwitches => new()
    {
        { "mImitationStrategyID", r => r.mImitationStrategyID = 4, a => a.GetImitationStrategyID(), 4, 9 },
        { "mTravelLevelID", r => r.mTravelLevelID = 2, a => a.GetJourneyOpenStrategyID(), 2, 9 },
        { "mSplashCoverID", r => r.mSplashCoverID = 2, a => a.GetSplashCoverStrategyID(), 2, 9 },
        { "mDailyTaskAniID", r => r.mDailyTaskAniID = 1, a => a.GetDailyTaskAniID(), 1, 0 },
        { "mDailyTaskSubscribeShowTypeID", r => r.mDailyTaskSubscribeShowTypeID = 2, a => a.GetDailyTaskSubscribeShowType(), 2, 5 },
        { "mMainPanelBgVer", r => r.mMainPanelBgVer = 2, a => a.GetMainPanelBgVer(), 2, 3 },
        { "mFaceScaleID", r => r.mFaceScaleID = true, a => a.GetFaceScaleState(), true, false },
        { "mFirstEnterGameIsMainPanel", r => r.mFirstEnterGameIsMainPanel = true, a => a.GetFirstEnterGameIsMainPanel(), true, false },
        { "mDoubleRewardVideoUIIsWeak", r => r.mDoubleRewardVideoUIIsWeak = true, a => a.GetDoubleRewardVideoUIIsWeak(), true, false },
        { "mIsShowUnlockTravelLevel", r => r.mIsShowUnlockTravelLevel = false, a => a.GetIsShowUnlockTravelLevel(), false, true },
        { "mIsHighlightOpen", r => r.mIsHighlightOpen = true, a => a.GetIsHighlightOpen(), true, false },
        { "mIsItemMatchFlyParticle", r => r.mIsItemMatchFlyParticle = true, a => a.GetIsItemMatchFlyParticle(), true, false },
        { "mIsItemMatchFlyScore", r => r.mIsItemMatchFlyScore = true, a => a.GetIsItemMatchFlyScore(), true, false },
        { "mIsRankStreakReward", r => r.mIsRankStreakReward = true, a => a.GetIsRankStreakReward(), true, false },
        { "mIsBroken", r => r.mIsBroken = true, a => a.GetIsBroken(), true, false },
    };

    [Theory]
    [MemberData(nameof(RemoteSwitches))]
    public void RemoteSwitch_AnswersTheRow_UntilTheRemoteKeyIsThere(string key, Action<AllStrategyData> row, Func<LocalAbManager, object> ask, object local, object remote)
    {
        LocalAbAsset.Install(row);
        var sdk = LocalAbAsset.Remote();
        Assert.Equal(local, ask(Ab));

        // The key is added after the first question, so the manager passes only if it asks the
        // remote side again.
        sdk.Values[key] = remote;
        Assert.Equal(remote, ask(Ab));
        // One line for the row's answer and one for the remote answer: a value taken from the row
        // is logged under the key too.
        Assert.Equal(2, AbLines(key));
    }

    /// <summary>
    /// The remote value is only an id, and the answer comes from the table. Id 1 has a row and
    /// gives eLv17; id 8 has none and gives the table's fixed answer, not the answer for the row's
    /// own id.
    /// </summary>
    [Theory]
    [InlineData("mDailyTaskAndChallengeUnlockID", 1, DailyTaskAndChallengeUnlockType.eLv17)]
    [InlineData("mDailyTaskAndChallengeUnlockID", 8, DailyTaskAndChallengeUnlockType.eNextDay)] // an id the table lacks
    public void UnlockType_IsTheTableRowOfTheOverriddenId(string key, int remoteId, DailyTaskAndChallengeUnlockType expected)
    {
        LocalAbAsset.Install(tables: c => c.mDailyTaskAndChallengeUnlockIf.Add(
            new DailyTaskAndChallengeUnlockIf { mStrategyID = 1, mDailyTaskAndChallengeUnlockType = DailyTaskAndChallengeUnlockType.eLv17 }));
        LocalAbAsset.Remote((key, remoteId));

        Assert.Equal(expected, Ab.GetDailyTaskAndChallengeUnlockType());
    }

    /// <summary>
    /// Both ids have a table row, so the changed answer can only come from the remote id 2
    /// replacing the row's 1.
    /// </summary>
    [Fact]
    public void StartAnimation_TheRemoteIdPicksTheTableRow()
    {
        LocalAbAsset.Install(r => r.mShowMahjongID = 1, c => c.mShowMahjongEffects.AddRange([
            new ShowMahjongEffect { mStrategyID = 1, mShowMahjongType = ShowMahjongType.eAllScale },
            new ShowMahjongEffect { mStrategyID = 2, mShowMahjongType = ShowMahjongType.eBubbleLayer }]));
        Assert.Equal(ShowMahjongType.eAllScale, Ab.GetShowMahjongType());

        LocalAbAsset.Remote(("mShowMahjongID", 2));
        Assert.Equal(ShowMahjongType.eBubbleLayer, Ab.GetShowMahjongType());
    }

    /// <summary>
    /// The object counts only as a whole. With one member missing the answer is null and not a
    /// half-filled object, so a caller never has to check the members one by one.
    /// </summary>
    [Theory]
    [InlineData(null, false)] // no remote text: absent
    [InlineData("", false)]
    [InlineData("{\"unlock\":25}", false)] // one member only
    [InlineData("{\"unlockButton\":true}", false)]
    [InlineData("{oops", false)] // unreadable: absent
    [InlineData("[25,false]", false)]
    [InlineData("{\"unlock\":25,\"unlockButton\":false}", true)]
    public void TravelJson_IsPresentOnlyWithBothMembers(string? text, bool present)
    {
        if (text is not null) LocalAbAsset.Remote(("mTravelLevelJson", text));

        var open = Ab.GetJourneyOpenByJson();

        Assert.Equal(present, open is not null);
        // The button is false here, which shows that a member counts when it is there, whatever
        // its value.
        if (present) Assert.Equal((25, false), (open!.unlockLv_, open.unlockButton_));
        // The key is logged once in every case, also when the text is missing or unreadable.
        Assert.Equal(1, AbLines("mTravelLevelJson"));
    }

    /// <summary>
    /// "unlock" fills unlockLv_ and "unlockButton" fills unlockButton_. With "unlock" alone the
    /// whole result is null, so the 9 is dropped as well.
    /// </summary>
    [Theory]
    [InlineData("{\"unlock\":9,\"unlockButton\":true}", 9, true)]
    [InlineData("{\"unlock\":9}", null, null)]
    public void RankJson_ReadsTheSameMembers(string text, int? level, bool? button)
    {
        LocalAbAsset.Remote(("mRankOpenJson", text));
        var open = Ab.GetRankOpenByJson();
        Assert.Equal((level, button), (open?.unlockLv_, open?.unlockButton_));
    }

    /// <summary>
    /// Follows the same both-or-nothing rule with its own member names: "useable" alone gives null,
    /// although its value could be read.
    /// </summary>
    [Theory]
    [InlineData("{\"useable\":false,\"defaultOpen\":true}", false, true)]
    [InlineData("{\"useable\":true}", null, null)]
    public void HighlightJson_ReadsUseableAndDefaultOpen(string text, bool? useable, bool? defaultOpen)
    {
        LocalAbAsset.Remote(("mIsHighlightOpenJson", text));
        var open = Ab.GetIsHighlightOpenJson();
        Assert.Equal((useable, defaultOpen), (open?.useable_, open?.defaultOpen_));
    }

    /// <summary>
    /// The row says "hide" and the simple value says "show", so only the simple value is turned
    /// round. Show = true gives hidden = false even when the row hides the button; without a simple
    /// value the row's flag is returned as it is.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)] // no simple value: the row
    [InlineData(false, null, false)]
    [InlineData(true, true, false)] // the simple value says the button shows
    [InlineData(false, false, true)]
    public void HideUndo_IsTheNegationOfTheShowValue(bool rowHides, bool? show, bool hidden)
    {
        LocalAbAsset.Install(r => r.mIsHideUndoBtn = rowHides);
        if (show is { } s) LocalAbAsset.Simple(("ShowUndoStrategy", s));

        Assert.Equal(hidden, Ab.GetIsHideUndoBtn());
    }

    /// <summary>
    /// GetShowAllCombo and GetADSecondTip have no row field behind them here and answer a fixed
    /// true and false. The other three questions give back exactly what the row was set to.
    /// </summary>
    [Fact]
    public void SimpleSwitches_WithoutValues_TakeTheRowOrTheirFixedValue()
    {
        LocalAbAsset.Install(r => (r.mIsShowExpMatchEffect, r.mAllComboSkipLv, r.mTagQuestionnaireStr) = (true, 7, "1|2"));

        Assert.True(Ab.GetShowAllCombo());
        Assert.False(Ab.GetADSecondTip());
        Assert.True(Ab.GetIsShowExpMatchEffect());
        Assert.Equal(7, Ab.GetSkipAllComboLv());
        Assert.Equal("1|2", Ab.GetTagQuestionnaireString());
        // These questions write no ab_config line, unlike those that go through a remote key.
        Assert.Equal(0, AbLines(string.Empty) + _log.Lines.Count(l => l.Message.Contains("---ab_config---", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The value names differ from the method names: ShowThumbStrategy answers
    /// GetIsShowExpMatchEffect and AgeStrategy answers GetTagQuestionnaireString. Renaming either
    /// side would break the pairing without a compile error.
    /// </summary>
    [Fact]
    public void SimpleSwitches_TakeTheirValues()
    {
        // The row asks for effect id 1, which the table lacks. Getting eShowComboQuickIncrement
        // therefore proves that id 2 came from ComboEffectStrategy and was then looked up in the
        // table.
        LocalAbAsset.Install(r => r.mShowComboEffectID = 1, c => c.mShowComboEffects.Add(
            new ShowComboEffect { mStrategyID = 2, mShowComboEffectType = ShowComboEffectType.eShowComboQuickIncrement }));
        LocalAbAsset.Simple(("ShowAllcomboStrategy", false), ("VideoConfirmStrategy", true), ("ShowThumbStrategy", false),
            ("AllcomboLevelStrategy", 12), ("AgeStrategy", "3"), ("ComboEffectStrategy", 2));

        Assert.False(Ab.GetShowAllCombo());
        Assert.True(Ab.GetADSecondTip());
        Assert.False(Ab.GetIsShowExpMatchEffect());
        Assert.Equal(12, Ab.GetSkipAllComboLv());
        Assert.Equal("3", Ab.GetTagQuestionnaireString());
        Assert.Equal(ShowComboEffectType.eShowComboQuickIncrement, Ab.GetShowComboEffect());
    }

    /// <summary>
    /// Where the value is 1 or 0, the row says the opposite, so the remote integer clearly wins.
    /// The value 2 is tried with both row settings to show that the answer then follows the row.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)] // no simple value: the row's travel level type
    [InlineData(0, null, false)]
    [InlineData(0, 1, true)] // the integer the remote lists hold
    [InlineData(1, 0, false)]
    [InlineData(1, 2, true)] // neither 1 nor 0: the row
    [InlineData(0, 2, false)]
    public void ContinuityTravel_ReadsTheRemoteInteger(int travelLevelType, int? remote, bool continuous)
    {
        LocalAbAsset.Install(r => r.mTravelLevelType = travelLevelType);
        if (remote is { } value) LocalAbAsset.Simple(("JourneyDynamicStrategy", value));

        Assert.Equal(continuous, Ab.IsContinuityTravel());
    }

    /// <summary>
    /// No remote or simple value is given. The three numbers and flags must come back unchanged
    /// from the installed row.
    /// </summary>
    [Fact]
    public void RowOnlySwitches_ReadTheRow()
    {
        LocalAbAsset.Install(r => (r.mRankOpenID, r.mNormalRewardADLv, r.mIsRewardLevelSkip) = (3, 8, true));

        Assert.Equal(3, Ab.GetRankOpenStrategyID());
        Assert.Equal(8, Ab.GetNormalRewardAdLv());
        Assert.True(Ab.GetIsRewardLevelSkip());
    }

    /// <summary>
    /// Nothing is installed, so each question has to get through on the default row and the fixed
    /// answers of the tables. The manager must stay quiet about it: reporting a missing asset is
    /// the loader's job, and an error here would repeat it.
    /// </summary>
    [Fact]
    public void MissingAsset_AnswersTheDefaultRow_LeavingTheErrorToTheLoader()
    {
        Assert.Equal(0, Ab.GetFirstShowBanner());
        Assert.False(Ab.GetIsShowExpMatchEffect());
        Assert.True(Ab.GetShowAllCombo());
        Assert.Equal(ShowComboEffectType.eUnShowCombo, Ab.GetShowComboEffect());
        Assert.Equal(ShowMahjongType.eTopToBottom, Ab.GetShowMahjongType());
        // A fixed time is given where no table holds one, so an animation still gets a usable
        // duration.
        Assert.Equal(1.2f, Ab.GetAnimTime(MahjongAnimationTimeType.Move_Matching1));
        Assert.Equal((30, 20), (new AbTestManager().TravelLevelOpenLv, new AbTestManager().RankingOpenLevel));
        Assert.DoesNotContain(_log.Lines, l => l.Type == LogType.Error);
    }

    [Fact]
    public void UnreadableAsset_IsLoggedOnce_AndTheSwitchesTakeTheDefaultRow()
    {
        // The content path is moved before PreInit and InitLocalABConfig run, so that the loader
        // meets the broken file. The GUID gives each run a folder of its own.
        AppPaths.ContentPath = Path.Combine(Path.GetTempPath(), "jt-localab-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(AppPaths.ContentPath, GameManager.AssetFolder + LocalAbIDConfig.AssetName + ".json");
        // The asset folder is part of the path, so the directories have to exist before the file
        // can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The text stops in the middle of an object, which makes it invalid JSON and not merely an
        // empty config.
        File.WriteAllText(file, "{\"mAllStrategy\": [ {\"mStrategyID\": 0 ");
        GameManager.Instance.PreInit();
        GameManager.Instance.InitLocalABConfig();

        Assert.Null(GameManager.Instance.LocalABConfig_);
        Assert.Equal(0, Ab.GetFirstShowBanner());
        Assert.False(Ab.GetIsRankStreakReward());
        // Two switches were asked after the failed load, yet only one error names the asset: later
        // questions must not report it again.
        Assert.Single(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains(LocalAbIDConfig.AssetName, StringComparison.Ordinal));
    }

    /// <summary>
    /// The installed row is moved to id "5" while the manager looks for id 0. The row's banner id 3
    /// must not leak through, so the answer is the default 0. Two questions are asked to show that
    /// the error is written once and not per question.
    /// </summary>
    [Fact]
    public void IdWithoutAnOpenRow_AnswersTheDefaultRow_WithOneErrorPerLaunchNamingTheId()
    {
        LocalAbAsset.Install(r => (r.mStrategyID, r.mBannerAdID) = ("5", 3));

        Assert.Equal(0, Ab.GetFirstShowBanner());
        Assert.False(Ab.GetIsRankStreakReward());

        var error = Assert.Single(_log.Lines, l => l.Type == LogType.Error);
        Assert.Contains("LocalAbIDConfig", error.Message, StringComparison.Ordinal);
        Assert.Contains("id 0", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first question makes the manager keep the row it found. Later changes to the table, even
    /// after a new InitOtherStrategyData, are not seen, so a test must finish its row before the
    /// first question.
    /// </summary>
    [Fact]
    public void HeldRow_IsNotLookedUpAgain()
    {
        var config = LocalAbAsset.Install(r => r.mBannerAdID = 2);
        Assert.Equal(2, Ab.GetFirstShowBanner());

        // Puts a new object in place of the row. Changing the old one could show through the
        // reference the manager holds and would prove nothing.
        config.mAllStrategy[0] = new AllStrategyData { mStrategyID = "0", mBannerAdID = 5 };
        config.InitOtherStrategyData();

        Assert.Equal(2, Ab.GetFirstShowBanner());
    }

    /// <summary>
    /// Six reads of two keys make 12 questions to the remote side. The id is logged for 1 and again
    /// for 2, while the JSON key stays absent throughout and is logged once. Without this limit a
    /// value read often would flood the log.
    /// </summary>
    [Fact]
    public void ManyAsks_AskTheRemoteSideEveryTime_ButLogOnlyChanges()
    {
        LocalAbAsset.Install(r => r.mTravelLevelID = 1);
        var sdk = LocalAbAsset.Remote();
        var holder = new AbTestManager();

        for (var i = 0; i < 5; i++) _ = holder.TravelLevelOpenLv;
        sdk.Values["mTravelLevelID"] = 2;
        _ = holder.TravelLevelOpenLv;

        Assert.Equal(12, sdk.Asked); // two keys a call
        Assert.Equal(2, AbLines("mTravelLevelID"));
        Assert.Equal(1, AbLines("mTravelLevelJson"));
    }

    /// <summary>
    /// The answer is 0, the default of float, and neither the stored 1.5 nor the 2 passed in. The
    /// message says "Single" because that is the .NET type name of float.
    /// </summary>
    [Fact]
    public void RemoteValue_OfAnUnsupportedType_LogsAndAnswersTheDefault()
    {
        LocalAbAsset.Remote(("k", 1.5f));
        Assert.Equal(0f, Ab.GetRemoteValue("k", 2f));
        Assert.Contains(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Vonza Key Type: Single is not preset!!", StringComparison.Ordinal));
    }

    /// <summary>
    /// The id is text, and "0" stands for no total strategy. It is also the last digit of the 1230
    /// expected as the game way further down.
    /// </summary>
    [Theory]
    [InlineData(LvVersion.v1, "0")]
    [InlineData(LvVersion.v2, "0")]
    public void TotalStrategyId_OutsideV3_IsZero(LvVersion version, string expected)
    {
        StrategyGroupManager.Current!.mStrategyLvVersion = version;
        GameModuleManager.Create().StrategyManager = new StrategyManager();
        Assert.Equal(expected, Ab.mTotalStrategyID);
    }

    /// <summary>
    /// The row allows the special card change from the start, yet both answers are false until
    /// SetNewPlayerData runs for a new player. The case of the old player comes first because the
    /// marks stay in Prefs once written.
    /// </summary>
    [Fact]
    public void NewPlayerMarks_AreWrittenOnlyForANewPlayer()
    {
        LocalAbAsset.Install(r => r.mIsSpecialCardChange = true);
        GameManager.Instance.mIsNewPlayer = false;
        Ab.SetNewPlayerData();
        Assert.False(Prefs.HasKey(LocalAbManager.k_mNewMatchUIMode));
        Assert.False(Ab.IsNewMatchUIMode());
        Assert.False(Ab.IsSpecialCardChange());

        GameManager.Instance.mIsNewPlayer = true;
        Ab.SetNewPlayerData();
        Assert.True(Ab.IsNewMatchUIMode());
        Assert.True(Ab.IsSpecialCardChange());
    }

    /// <summary>
    /// Version 1.2.3 loses its dots and gets the total id "0" appended, which makes "1230". A
    /// stored "1220" differs, so it moves to the old key. When the stored value is equal, the old
    /// key keeps its "1100" and is not overwritten with the current value.
    /// </summary>
    [Theory]
    [InlineData("", "", "1230", "")] // first run
    [InlineData("1230", "", "1230", "")] // unchanged
    [InlineData("1220", "", "1230", "1220")] // a new version: the old id is kept
    [InlineData("1230", "1100", "1230", "1100")]
    public void GameWay_IsTheVersionWithoutDotsAndTheTotalId_KeepingTheOldOne(string stored, string storedOld, string gameWay, string oldGameWay)
    {
        LocalAbAsset.Remote().Version = "1.2.3";
        // An empty case value means that the key is not written at all, as on a first run.
        if (stored.Length > 0) Prefs.SetString(LocalAbManager.gamewaySavekey, stored);
        if (storedOld.Length > 0) Prefs.SetString(LocalAbManager.oldwaySavekey, storedOld);

        Ab.TryGetGameWayValue(out var way, out var old);

        Assert.Equal((gameWay, oldGameWay), (way, old));
        Assert.Equal(gameWay, Prefs.GetString(LocalAbManager.gamewaySavekey));
        Assert.Equal(oldGameWay, Prefs.GetString(LocalAbManager.oldwaySavekey));
    }

    /// <summary>
    /// The two savers must not share a key: saving "7" as journey id leaves the "42" of the
    /// strategy in place. The Prefs names are checked literally, because a renamed key would lose
    /// the ids players already have stored.
    /// </summary>
    [Fact]
    public void IdSavers_StoreUnderTheirKeys_ZeroWhenNothingIsStored_OneEachForTheProcess()
    {
        var strategy = LocalAbIDFactory.CreateLocalStrategyIDSaver();
        var journey = LocalAbIDFactory.CreateLocalJourneyIDSaver();
        Assert.Equal("0", strategy.Load());

        strategy.Save("42");
        journey.Save("7");

        Assert.Equal(("42", "7"), (strategy.Load(), journey.Load()));
        Assert.Equal("42", Prefs.GetString("PPL_StrategyID"));
        Assert.Equal("7", Prefs.GetString("PPL_JourneyID"));
        Assert.Same(strategy, LocalAbIDFactory.CreateLocalStrategyIDSaver());
    }
}
