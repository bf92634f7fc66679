/*
 * Checks the one-time conversion of an old save, made of the file system.dat and a set of old
 * preference keys, into the current store. Saver builds the file content, LoadWithOldSave puts
 * file and preferences in place and loads a store, and the tests compare the sections. A version
 * preference set to 1 records that the conversion was dealt with, whether the file was converted,
 * unreadable or absent. Some results depend on the current day, so they hold only under the
 * fixture's fixed clock.
 */
using Engine.Storage;
using Game.State;

namespace Game.Tests.State;

public sealed class StoreLegacyTests
{
    /// <summary>
    /// Lies directly in the data folder, not in the subfolder that holds the slots.
    /// </summary>
    private static string OldFile(StoreFixture f) => Path.Combine(f.DataPath, "system.dat");

    /// <summary>
    /// The three prop counts differ, so a mix-up between them would show. The last member has no
    /// counterpart in the store and must not disturb the reading.
    /// </summary>
    private static StoreNrbfPayload Saver(int levelIndex = 5) => new StoreNrbfPayload()
        .Protected("mMatchLvIndex_", levelIndex)
        .Float("AllPlayLevelTime", 1000.9f)
        .Text("rankingDatasJson_", "{\"rank\":1}")
        .Text("tourActivityDataJson_", "{\"tour\":2}")
        .Date("FirstLoginTime", new DateTime(2026, 2, 25, 8, 0, 0))
        .Int("MaxContinueRunDay", 4)
        .Date("LastLoginTime", new DateTime(2026, 3, 1, 9, 0, 0))
        .Protected("mTotalMatchProp_Shuffle_Count_", 11, -77)
        .Protected("mTotalMatchProp_Recycle_Count_", 12)
        .Protected("mTotalMatchProp_RollBack_Count_", 13)
        .Int("themeCardIndex_", 7)
        .Int("themeBgIndex_", 5)
        .Text("playerGuid_", "7d1f2b6e-0a39-4c51-9b8e-2a7f1c3d4e5f")
        .Text("playerName_", "OLDNAME")
        .Int("playerAvatarFrameId_", 2)
        .Int("playerAvatarID_", 3)
        .Bool("playerIsRate_", true)
        .Bool("playerAuthorization_", true)
        .Text("dailyChallengeCompleteStatusStr_", "20260301|20260302|")
        .Text("dailyChallengeMonthCollectionStr_", "202602|")
        .Text("dailyChallengeMonthIsGetRewardStr_", "202602:1,0,0,|")
        .Int("someOtherOldField_", 99);

    /// <summary>
    /// File and preferences must exist before Load, because the conversion runs inside it. The
    /// music, highlight, auto-complete and auto-scale keys are left out on purpose of the switch
    /// checks: a missing key has to read as off.
    /// </summary>
    private static StoreDataControl LoadWithOldSave(StoreFixture f, byte[] payload)
    {
        File.WriteAllBytes(OldFile(f), payload);
        Prefs.SetInt("k_All_Lv_Num", 100);
        Prefs.SetInt("k_Normal_Lv_Max_Score", 5000);
        Prefs.SetInt("k_Normal_Lv_Total_Score", 90000);
        Prefs.SetInt("k_BestCombo_Num", 17);
        Prefs.SetInt("k_AllCombo_Lv_Num", 6);
        Prefs.SetInt("PP_SoundOn", 1);
        Prefs.SetInt("PP_VibrateOn", 2);
        Prefs.SetInt("PP_AutoMatch", 1);
        return f.Load().StoreDataControl;
    }

    [Fact]
    public void OldSave_IsCopiedIntoTheStore()
    {
        using var f = new StoreFixture(new DateTime(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc));
        var store = LoadWithOldSave(f, Saver().ToArray());
        var play = store.GamePlayData;

        // The 100 levels are split into 14 travel, 85 normal and 1 daily.
        Assert.Equal((14, 85, 1), (play.TravelModeWinCount, play.NormalModeWinCount, play.DailyChallengeModeWinCount));
        // The 1000.9 of play time loses its fraction, and 1000 is split in the same proportions.
        // This tuple starts with the normal mode, the one above with travel.
        Assert.Equal((850L, 140L, 10L), (play.NormalModeTotalTime, play.TravelModeTotalTime, play.DailyChallengeModeTotalTime));
        // The old index counts from 0, so 5 becomes level 6.
        Assert.Equal(6, play.Level);
        Assert.True(play.IsCompleteGuide(GuideType.MatchGuide));
        Assert.Equal((5000, 90000L, 17, 6), (play.NormalModelMaxScore, play.NormalModelTotalScore, play.MaxComboValue, play.AllComboGameCount));
        Assert.Equal("{\"rank\":1}", play.GoldCollectRankingPlayData);
        Assert.Equal("{\"tour\":2}", store.TravelStoreData.DataJson);

        var common = store.CommonStoreData;
        Assert.Equal(new DateTime(2026, 2, 25, 8, 0, 0), common.InstallTime);
        // Counted up to the fixture's today with the first day included: 25 February to 5 March is
        // 8 days, plus 1. The last login on 1 March would give 5.
        Assert.Equal(9, common.LiveDays);
        Assert.Equal(4, common.MaxContinueRunDay);
        Assert.Equal(new DateTime(2026, 3, 1).TotalOfDaysSinceZero(), common.LastDayTime);
        Assert.False(common.IsFirstOpen);

        // Shuffle goes to prop 6, recycle to 4 and rollback to 5.
        Assert.Equal(new Dictionary<int, int> { [6] = 11, [4] = 12, [5] = 13 }, store.PropData.PropOwnedCount);
        // Theme indexes are not copied as they stand: card 7 becomes 1 and background 5 becomes 0.
        Assert.Equal((1, 0), (store.ThemeData.BlockId, store.ThemeData.BackgroundId));

        var profile = store.ProfileData;
        Assert.Equal(("7d1f2b6e-0a39-4c51-9b8e-2a7f1c3d4e5f", "OLDNAME", 2, 3, true, true),
            (profile.PlayerGUID, profile.PlayerName, profile.AvatarFrameID, profile.AvatarID, profile.IsRate, profile.IsAuthorization));
        // Only an old value of exactly 1 is on; a missing key is off.
        Assert.Equal((false, true, false, false, false, true, false),
            (profile.IsMusicOn, profile.IsSoundOn, profile.IsVibrateOn, profile.IsHighlightOn, profile.IsAutoCompleteOn, profile.IsAutoMatchOn, profile.IsAutoScaleOn));

        // The old text ends with a separator, so splitting may leave an empty last entry; the
        // filter makes the test accept either result.
        Assert.Equal(["20260301", "20260302"], store.DailyChallengeStoreData.CompleteDayList.Where(d => d.Length > 0));
        Assert.Equal(["202602"], store.DailyChallengeStoreData.CompleteMonthList.Where(m => m.Length > 0));
        // Unlike the lists above, this one is compared unfiltered: the comma that ends "1,0,0,"
        // must not add a fourth entry.
        Assert.Equal(["1", "0", "0"], store.DailyChallengeStoreData.IsGetRewardList["202602"]);
        Assert.Equal(1, Prefs.GetInt("__game_store_version"));
        // The old file stays where it is, so only the version preference keeps it from being
        // converted again.
        Assert.True(File.Exists(OldFile(f)));
    }

    /// <summary>
    /// Index 0 gives level 1 without the guide mark that index 5 earned. The payload has an empty
    /// id and no name at all, and both are filled in.
    /// </summary>
    [Fact]
    public void FirstLevel_DoesNotMarkTheGuide_AndEmptyIdentityIsGenerated()
    {
        using var f = new StoreFixture();
        var payload = new StoreNrbfPayload().Protected("mMatchLvIndex_", 0).Text("playerGuid_", "").ToArray();
        var store = LoadWithOldSave(f, payload);
        Assert.Equal(1, store.GamePlayData.Level);
        Assert.False(store.GamePlayData.IsCompleteGuide(GuideType.MatchGuide));
        Assert.True(Guid.TryParse(store.ProfileData.PlayerGUID, out _));
        Assert.False(string.IsNullOrEmpty(store.ProfileData.PlayerName));
    }

    [Fact]
    public void SecondStart_ConvertsNothingAgain()
    {
        using var f = new StoreFixture();
        var manager = new StoreManager();
        File.WriteAllBytes(OldFile(f), Saver().ToArray());
        manager.Init();
        // Differs from the 6 that the old save gives, so a second conversion would be visible.
        manager.StoreDataControl.GamePlayData.Level = 40;
        manager.Save();

        f.Restart();
        Assert.Equal(40, f.Load().StoreDataControl.GamePlayData.Level);
    }

    [Fact]
    public void NoOldFile_OnlyMarksTheVersion()
    {
        using var f = new StoreFixture();
        var store = f.Load().StoreDataControl;
        Assert.Equal(1, Prefs.GetInt("__game_store_version"));
        Assert.Equal(1, store.GamePlayData.Level);
        // A converted store has this false, as the player has opened the game before.
        Assert.True(store.CommonStoreData.IsFirstOpen);
    }

    /// <summary>
    /// Fails at three depths: no valid header, a stream cut off after 60 bytes, and a well-formed
    /// payload with text where a number belongs.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableOldFiles => new()
    {
        { "not NRBF", "hello old save"u8.ToArray() },
        { "truncated", Saver().ToArray()[..60] },
        { "member of another type", new StoreNrbfPayload().Text("MaxContinueRunDay", "four").ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnreadableOldFiles))]
    public void UnreadableOldFile_IsLoggedAndSkipped_AndNotTriedAgain(string why, byte[] payload)
    {
        using var f = new StoreFixture();
        var store = LoadWithOldSave(f, payload);
        Assert.Equal(1, store.GamePlayData.Level);
        // The old preferences are present and would give 85 wins, so 0 shows that an unreadable
        // file stops the whole conversion, preferences included.
        Assert.Equal(0, store.GamePlayData.NormalModeWinCount);
        // On is the value of a new store; a conversion would have turned music off, as its old key
        // is missing.
        Assert.True(store.ProfileData.IsMusicOn, why);
        Assert.Contains(f.Errors, e => e.Contains("system.dat"));
        Assert.Equal(1, Prefs.GetInt("__game_store_version"));
    }
}

internal static class DayNumbers
{
    /// <summary>
    /// Forwards to the game's own day count, so the expected day number follows the same rule as
    /// the stored one.
    /// </summary>
    public static int TotalOfDaysSinceZero(this DateTime date) => Game.Core.Time.DateTimeExtension.TotalOfDays(date);
}
