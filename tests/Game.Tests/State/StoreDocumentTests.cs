/*
 * Pins down the JSON text of the store and the scrambling applied to it. Reading tests pass
 * hand-written JSON through Deserialize and Init, writing tests inspect the serialised text, and
 * the tests for non-finite numbers and dates go both ways. Together they fix which input is
 * tolerated (missing, null or unknown members) and which is refused. The scrambling tests use
 * SaveFile alone, on plain strings.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Board.Model;
using Game.Core.Time;
using Game.State;

namespace Game.Tests.State;

public sealed class StoreDocumentTests : IDisposable
{
    // Init ends with the old-save check, which reads a preference: it needs a host.
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Performs both loading steps, so results show the store as a run would see it: Deserialize
    /// fills what the text holds, and Init supplies missing sections. A document that yields no
    /// store would fail here at Init.
    /// </summary>
    private static StoreDataControl Read(string json)
    {
        var store = StoreJson.Deserialize(json)!;
        store.Init();
        return store;
    }

    [Theory]
    [InlineData("{\"GamePlayData\":{\"Level\":5},\"ProfileData\":{\"IsRate\":true}}")]
    [InlineData("{\"GamePlayData\":{\"Level\":5},\"ProfileData\":{\"IsRate\":true},\"ThemeData\":null}")]
    public void MissingOrNullSection_IsCreatedNew_OthersKeepTheirValues(string json)
    {
        var store = Read(json);
        Assert.Equal((-1, -1), (store.ThemeData.BlockId, store.ThemeData.BackgroundId));
        Assert.Equal(5, store.GamePlayData.Level);
        Assert.True(store.ProfileData.IsRate);
        // A present section is not initialised again: its missing members keep the constructor's values.
        Assert.False(store.ProfileData.IsMusicOn);
        // A section created new has music on, and new props start with 3 of id 6, as the next line
        // shows; a present but incomplete profile gets no such start values.
        Assert.Equal(0, store.ProfileData.AvatarID);
        Assert.Equal(3, store.PropData.PropOwnedCount[6]);
    }

    /// <summary>
    /// Covers null for numbers, lists, maps, text, a date and a whole game. NMTT and Layer1 sit
    /// among the nulls to show that skipping one member does not disturb the reading of the next.
    /// </summary>
    [Fact]
    public void NullMembers_KeepConstructorValues_AndUnknownMembersAreSkipped()
    {
        var store = Read("""
            {"Version":null,"Unknown":{"deep":[1,2]},
             "GamePlayData":{"Level":null,"RNRCounts":null,"GCRPD":null,"NMTT":12,"Extra":"x"},
             "StrategyStoreData":{"LBM1ID":null,"RDLI":null,"Layer1":4},
             "DailyQuestStoreData":{"version":null},
             "LevelStoreData":{"NormalPlayData":null},
             "CommonStoreData":{"LAST":null,"InstallTime":null}}
            """);
        Assert.Equal(1, store.Version);
        // Null keeps the constructor's 0, which the range check then lifts to the first level.
        Assert.Equal(1, store.GamePlayData.Level);
        Assert.NotNull(store.GamePlayData.RecentNormalModeRestartCounts);
        // Null is already this member's value in a new store, unlike the list above, which must
        // stay usable.
        Assert.Null(store.GamePlayData.GoldCollectRankingPlayData);
        Assert.Equal(12L, store.GamePlayData.NormalModeTotalTime);
        Assert.Equal(-1, store.StrategyStoreData.LastBlockMaterial1Index);
        Assert.NotNull(store.StrategyStoreData.RandomDynamicLevelIndex);
        Assert.Equal(4, store.StrategyStoreData.Layer1);
        Assert.Equal("", store.DailyQuestStoreData.version);
        Assert.Null(store.LevelStoreData.NormalPlayData);
        // A DateTime cannot hold null, so the member stays at its default, the first day of year
        // 1.
        Assert.Equal(default, store.CommonStoreData.LastAppStartTime);
    }

    [Fact]
    public void ConstructorMadeCollections_AreFilledInPlace()
    {
        var store = Read("{\"StrategyStoreData\":{\"RNL1S\":[3,4],\"RDLI\":{\"a\":2}},\"PropData\":{\"PropOwnedCount\":{\"6\":9,\"5\":1}}}");
        Assert.Equal([3, 4], store.StrategyStoreData.RecentNormalLayer1List);
        Assert.Equal(2, store.StrategyStoreData.RandomDynamicLevelIndex["a"]);
        // Compares the whole map: id 6 holds the saved 9 instead of the 3 of a new store, and no
        // further id may be left over.
        Assert.Equal(new Dictionary<int, int> { [6] = 9, [5] = 1 }, store.PropData.PropOwnedCount);
    }

    /// <summary>
    /// Saved files depend on these names and values, so a renamed member or a renumbered enum would
    /// make existing saves read differently.
    /// </summary>
    [Fact]
    public void Document_HasTheRootMembersInOrder_ShortNames_NumbersForEnumsAndMapKeys()
    {
        var store = new StoreDataControl();
        store.LevelStoreData.DcPlayData = new LevelPlayData { GameMode = GameMode.Dc, IsPuzzle = true };
        var root = JsonNode.Parse(StoreJson.Serialize(store, out _))!.AsObject();

        // Compared as a sequence, so a moved or added root member fails as well as a missing one.
        Assert.Equal(["SaveCounter", "Version", "GamePlayData", "UserTagData", "CommonStoreData", "ProfileData", "PropData", "LevelStoreData",
            "TravelStoreData", "DailyChallengeStoreData", "ThemeData", "StrategyStoreData", "DailyQuestStoreData",
            "TagQuestionnaireData", "SurpriseBoxStoreData"], root.Select(p => p.Key));
        var play = root["GamePlayData"]!.AsObject();
        Assert.True(play.ContainsKey("NMTT") && play.ContainsKey("RNMCLR") && play.ContainsKey("GCRPD"));
        Assert.False(play.ContainsKey("AllModeGameTime") || play.ContainsKey("AllModeWinCount"));
        // The indexer gives null both for a JSON null and for an absent key. The ContainsKey check
        // above, and the one for NormalPlayData below, tell the two apart.
        Assert.Null(play["GCRPD"]);
        Assert.Equal(3, (int)root["PropData"]!["PropOwnedCount"]!["6"]!);
        // The enum is written as its number, here 1 for Dc, whereas the integer map key 6 above
        // becomes the text "6", as JSON keys must be text.
        Assert.Equal(1, (int)root["LevelStoreData"]!["DcPlayData"]!["GameMode"]!);
        Assert.True((bool)root["LevelStoreData"]!["DcPlayData"]!["IPZL"]!);
        Assert.Null(root["LevelStoreData"]!["NormalPlayData"]);
        Assert.True(root["LevelStoreData"]!.AsObject().ContainsKey("NormalPlayData"));
        Assert.Equal(0, (int)root["SurpriseBoxStoreData"]!["LOL"]!);
    }

    [Fact]
    public void NonFiniteNumbers_AreSavedAsZero_AndCounted()
    {
        var store = new StoreDataControl();
        store.GamePlayData.RecentNormalModeClickLockRate.AddRange([float.NaN, 0.5f, float.PositiveInfinity]);
        store.StrategyStoreData.Level1GameTime = float.NegativeInfinity;
        store.CommonStoreData.LastOpenTime = double.NaN;
        store.LevelStoreData.NormalPlayData = new LevelPlayData { GameTime = float.NaN };

        var text = StoreJson.Serialize(store, out var nonFinite);
        // Two in the list, one in the strategy section, the open time and the nested game time
        // make five; the finite 0.5 is not counted.
        Assert.Equal(5, nonFinite);
        Assert.DoesNotContain("NaN", text);
        Assert.DoesNotContain("Infinity", text);
        var back = Read(text);
        // Zeros stand where the bad entries were, so 0.5 keeps its position.
        Assert.Equal([0f, 0.5f, 0f], back.GamePlayData.RecentNormalModeClickLockRate);
        Assert.Equal(0f, back.LevelStoreData.NormalPlayData!.GameTime);
    }

    [Fact]
    public void Dates_AreWrittenWithSevenDigitsAndTheLocalOffset_AndReadAsLocalClockTime()
    {
        // A fixed zone one hour ahead of UTC makes the expected offset independent of the
        // machine's own zone.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus1", TimeSpan.FromHours(1), "Plus1", "Plus1");
        WallClock.Current = new FixedWallClock(new DateTime(2024, 3, 5, 7, 9, 10, DateTimeKind.Utc), zone);
        var store = new StoreDataControl();
        // A tick is 100 nanoseconds, so 1234567 ticks are 0.1234567 seconds and need all seven
        // digits to survive.
        store.CommonStoreData.InstallTime = new DateTime(2024, 3, 5, 8, 9, 10, DateTimeKind.Local).AddTicks(1234567);
        var text = StoreJson.Serialize(store, out _);
        Assert.Contains("\"InstallTime\":\"2024-03-05T08:09:10.1234567+01:00\"", text);
        Assert.Contains("\"LAST\":\"0001-01-01T00:00:00.0000000+01:00\"", text);

        var back = Read(text).CommonStoreData;
        Assert.Equal(new DateTime(2024, 3, 5, 8, 9, 10).AddTicks(1234567), back.InstallTime);
        // DateTime equality ignores the kind, so the comparison above would pass with the wrong
        // one.
        Assert.Equal(DateTimeKind.Local, back.InstallTime.Kind);
        // With +01:00 this moment lies before year 1 in UTC, outside the range of DateTime, yet it
        // must come back unchanged.
        Assert.Equal(DateTime.MinValue, back.LastAppStartTime);

        // A date saved in another zone comes back as this zone's clock time.
        Assert.Equal(new DateTime(2024, 3, 5, 9, 0, 0), Read("{\"CommonStoreData\":{\"InstallTime\":\"2024-03-05T10:00:00+02:00\"}}").CommonStoreData.InstallTime);
        // Without an offset the time is taken as local clock time, so 10:00 stays 10:00.
        Assert.Equal(new DateTime(2024, 3, 5, 10, 0, 0), Read("{\"CommonStoreData\":{\"InstallTime\":\"2024-03-05T10:00:00\"}}").CommonStoreData.InstallTime);
    }

    /// <summary>
    /// An unreadable date, a number for a date, an array for a section and text for the whole
    /// document are refused by Deserialize itself, in contrast to null and unknown members.
    /// </summary>
    [Theory]
    [InlineData("{\"CommonStoreData\":{\"InstallTime\":\"yesterday\"}}")]
    [InlineData("{\"CommonStoreData\":{\"InstallTime\":5}}")]
    [InlineData("{\"GamePlayData\":[]}")]
    [InlineData("\"text\"")]
    public void IllFittingDocument_Throws(string json) => Assert.Throws<JsonException>(() => StoreJson.Deserialize(json));

    public static TheoryData<string, string> ScrambleVectors => new()
    {
        { "", "" },
        // Unit 0 takes key unit 1 ('e'); unit 14 (key length - 1) takes key unit 0 ('k').
        { "a", "\u0004" },
        { "kel.pordwix.biz", "\u000e\u0009\u0042\u005e\u001f\u001d\u0016\u0013\u001e\u0011\u0056\u004c\u000b\u0013\u0011" },
    };

    /// <summary>
    /// Both directions use the same call, which the store fixture also relies on to write and read
    /// slots.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScrambleVectors))]
    public void Scrambling_FollowsTheKeyRule_AndIsItsOwnInverse(string plain, string scrambled)
    {
        var key = StoreSettings.DefaultStoreKey.ToCharArray();
        Assert.Equal(scrambled, SaveFile.CodeText(plain, key));
        Assert.Equal(plain, SaveFile.CodeText(scrambled, key));
    }

    /// <summary>
    /// An empty key has no unit to pick, so it must be treated like null.
    /// </summary>
    [Fact]
    public void Scrambling_WithoutKey_LeavesTheText()
    {
        Assert.Equal("abc", SaveFile.CodeText("abc", null));
        Assert.Equal("abc", SaveFile.CodeText("abc", []));
    }
}
