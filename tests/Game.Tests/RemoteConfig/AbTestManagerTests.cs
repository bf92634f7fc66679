/*
 * Checks how the A/B manager turns local tables, remote keys and saved progress into opening
 * levels and combo settings. Most tests first set up their source, through LocalAbAsset, the
 * module hub or the store, and only then question the shared holder. That order matters, since a
 * ranking level once read is held by the manager. Expected values come either from the set-up or
 * from the fallback used when a lookup misses.
 */
using Game.Board.Games;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

public sealed class AbTestManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so host and manager are fresh each time. Fields
    /// initialise in order, which puts the host in place before the manager.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly AbTestManager _holder = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Installs one row with the given ids and one entry per table: travel id 2 opens at 20,
    /// ranking id 3 at 9. Any other id, such as 7, misses and yields the fallback, 30 for travel
    /// and 20 for ranking.
    /// </summary>
    private static void Tables(int travelId, int rankId) => LocalAbAsset.Install(r => (r.mTravelLevelID, r.mRankOpenID) = (travelId, rankId), c =>
    {
        c.mJourneyOpen.Add(new JourneyOpen { mStrategyID = 2, mJourneyOpenType = JourneyOpenLevel.eJourneyOpen20 });
        c.mRankOpen.Add(new RankOpen { mStrategyID = 3, mRankOpenType = RankOpenLevel.eRankOpenLevel9 });
    });

    [Theory]
    [InlineData(2, null, 20)]
    [InlineData(7, null, 30)] // an id the table lacks
    [InlineData(2, "{\"unlock\":12,\"unlockButton\":true}", 12)] // the JSON whatever the tables say
    [InlineData(2, "{\"unlock\":12}", 20)] // half a JSON switch is none
    public void TravelOpening_IsTheJsonElseTheTableOfTheRowsId(int travelId, string? json, int level)
    {
        Tables(travelId, 3);
        if (json is not null) LocalAbAsset.Remote(("mTravelLevelJson", json));

        Assert.Equal(level, _holder.TravelLevelOpenLv);
    }

    [Fact]
    public void TravelOpening_TheRemoteIdOverridesTheRows()
    {
        // The row's own id 7 would miss and give 30, so an answer of 20 can only come from the
        // remote id 2.
        Tables(7, 3);
        LocalAbAsset.Remote(("mTravelLevelID", 2));
        Assert.Equal(20, _holder.TravelLevelOpenLv);
    }

    [Theory]
    [InlineData(3, null, 9)]
    [InlineData(7, null, 20)] // an id the table lacks
    [InlineData(3, "{\"unlock\":4,\"unlockButton\":false}", 4)]
    public void RankingOpening_IsTheJsonElseTheTableOfTheRowsId(int rankId, string? json, int level)
    {
        Tables(2, rankId);
        if (json is not null) LocalAbAsset.Remote(("mRankOpenJson", json));

        Assert.Equal(level, _holder.RankingOpenLevel);
    }

    [Fact]
    public void RankingOpening_IsHeldForTheLaunch()
    {
        Tables(2, 3);
        // The facade is kept so that its value can be changed after the first read.
        var sdk = LocalAbAsset.Remote(("mRankOpenJson", "{\"unlock\":4,\"unlockButton\":false}"));
        Assert.Equal(4, _holder.RankingOpenLevel);

        sdk.Values["mRankOpenJson"] = "{\"unlock\":15,\"unlockButton\":false}";

        Assert.Equal(4, _holder.RankingOpenLevel);
        // The level is held per manager instance: the old one still answers 4, while a new one
        // reads the changed JSON and gets 15.
        Assert.Equal(15, new AbTestManager().RankingOpenLevel); // the next launch
    }

    [Theory]
    [InlineData(30, false)] // level 30 is being played: index 29
    [InlineData(31, true)] // level 30 won
    public void TravelIsOpen_OnceTheOpeningLevelIsWon(int level, bool open)
    {
        // Travel id 7 is not in the table, so the opening level is the fallback 30.
        Tables(7, 3);
        var games = new MahjongGameManager();
        games.SetLevel(level);
        // The level reaches the check through the module hub, so the hub must hold this game
        // manager before the question is asked.
        GameModuleManager.Create().MahjongGameManager = games;

        Assert.Equal(open, _holder.CheckTravelLevelOpen());
    }

    /// <summary>
    /// With switch 0 the value itself decides: 2 sets the first flag, 5 the second, 25 both, and
    /// others such as 7 neither. With switch 6 the value is worked out from the level, so level 49
    /// gives 2 and (true, false).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(0, 2, 0, true, false)]
    [InlineData(0, 5, 0, false, true)]
    [InlineData(0, 25, 0, true, true)]
    [InlineData(0, 7, 0, false, false)]
    [InlineData(6, 0, 49, true, false)] // the level rule: 2 below level 50
    [InlineData(6, 0, 50, true, true)] // 25 from level 50
    public void ComboEncouragement_MapsTheValueToItsPair(long comboSwitch, long encourage, int level, bool first, bool second)
    {
        var store = new StoreDataControl();
        store.GamePlayData.Level = level;
        // The level rule reads the player's level from this instance, so it is set before
        // GetEncourage runs.
        StoreDataControl.Instance = store;
        _holder.core_feedback_combo_switch = comboSwitch;
        _holder.combo_encourage = encourage;

        Assert.Equal((first, second), _holder.GetEncourage());
    }

    [Fact]
    public void ComboEncouragement_WithTheLevelRuleAndNoSave_Is25()
    {
        // No store is set up in this test; the level rule then gives 25, the same as from level 50
        // on.
        _holder.core_feedback_combo_switch = 6;
        Assert.Equal(25, _holder.ComboEncourage);
    }

    [Fact]
    public void FixedAnswers()
    {
        Assert.True(AbTestManager.IsUseV3Game());
        Assert.Equal(0, _holder.CoreCardTheme());
        Assert.Equal(JourneyBtnPosition.eMainMenuDown, _holder.JourneyMainMenu());
        Assert.Equal(0, _holder.ComboEncourage);
        Assert.Equal(string.Empty, AbTestMgr.GetLevelFluctuationTestTag());
        Assert.Equal(string.Empty, AbTestMgr.GetAllTag());
    }

    [Fact]
    public void Flags_HoldTheirBuiltValues()
    {
        var flags = new AbTestMgr();
        // Flags are compared as one tuple, so on a failure the position of the differing number
        // tells which flag changed.
        Assert.Equal((1, 1, 1, 1, 1, 1, 1, 1), (flags.CoreFeedbackMatchImpactAnim, flags.CoreFeedbackAutoCompleteLogic, flags.CoreInfoMatch,
            flags.CoreComboLogic, flags.ThemeTileMatch, flags.CoreFeedbackAutoMatchOrder, flags.CoreFeedbackAutocomplete, flags.CoreFeedbackBreak));
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0, 0, 0), (flags.SoundEffectCoreCombo, flags.CoreFeedbackMatchEffect, flags.CoreFeedbackAutocompleteTip,
            flags.CoreFeedbackObserve, flags.RankGuide, flags.EncourageSound, flags.AllVibration2, flags.SoundEffectCoreThemeTile, flags.ShuffleAnim,
            flags.RankGoldentileJourney));
        Assert.False(flags.GoldenTileCounter || flags.SuccessEndJourney);
    }
}
