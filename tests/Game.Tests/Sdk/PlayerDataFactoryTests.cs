/*
 * Tests the two cloud record types in their forms: stored JSON text, typed record and key-value
 * document. SerializeData and DeserializeData convert between text and record, while
 * ToFirestoreDocument and CreateFromDocument convert between record and document. The
 * TypeIdentifier entry decides which record type is built. CreateFromDocument also keeps its
 * result in a static field, so the tests clear both fields before and after each case. Unreadable
 * input gives null and a log line, not an exception.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Sdk;
using Game.Tests.Core;

namespace Game.Tests.Sdk;

/// <summary>The cloud records as stored JSON, as key-value documents and back, with the texts a cloud may hold.</summary>
public sealed class PlayerDataFactoryTests : IDisposable
{
    private readonly LogCapture _log = new();

    /// <summary>
    /// The cached records are static and outlive a test instance, so a record left by another test
    /// would break the asserts that expect none.
    /// </summary>
    public PlayerDataFactoryTests()
    {
        PlayerDataFactory.savePlayerLevelData = null;
        PlayerDataFactory.savePlayerCollectionData = null;
    }

    public void Dispose()
    {
        _log.Dispose();
        PlayerDataFactory.savePlayerLevelData = null;
        PlayerDataFactory.savePlayerCollectionData = null;
    }

    [Theory]
    [InlineData(0, 0, 0, 0, null, "", "", "")]
    [InlineData(9, 12, 3, 7, "s1", "20260301|20260302|", "202603|", "202603:0,1,|")]
    [InlineData(int.MaxValue, -1, 0, 0, "a|b\"c", "x|y", "", "")] // '|' and a quote in texts survive the text form
    public void LevelRecord_RoundTripsThroughItsStoredText(int level, int hint, int shuffle, int travel, string? travelId,
        string days, string months, string claims)
    {
        var record = new SavePlayerLevelData
        {
            NormalMatchLevel = level, PropCount_Hint = hint, PropCount_Shuffle = shuffle, TravelMaxLvIndex = travel,
            TravelID = travelId, DCCompleteStatusStr_ = days, DCMonthCollectionStr_ = months, DCMonthIsGetRewardStr_ = claims,
        };

        // The type is not set on the record above, so the TypeIdentifier found in the text must
        // come from the record type itself. Without it the text could not be read back.
        var json = PlayerDataFactory.SerializeData(record);
        var back = Assert.IsType<SavePlayerLevelData>(PlayerDataFactory.DeserializeData(json));

        using var parsed = JsonDocument.Parse(json);
        Assert.Equal("playerLevelData", parsed.RootElement.GetProperty("TypeIdentifier").GetString());
        Assert.Equal(level, parsed.RootElement.GetProperty("NormalMatchLevel").GetInt32());
        // Compared field by field, with null kept apart from empty: in the first row a null travel
        // id must come back as null.
        Assert.Equal((level, hint, shuffle, travel, travelId, days, months, claims),
            (back.NormalMatchLevel, back.PropCount_Hint, back.PropCount_Shuffle, back.TravelMaxLvIndex, back.TravelID,
                back.DCCompleteStatusStr_, back.DCMonthCollectionStr_, back.DCMonthIsGetRewardStr_));
    }

    [Theory]
    [InlineData("")]
    [InlineData("item_1|item_2|")]
    [InlineData("{\"not\":\"json inside\"}|")]
    public void CollectionRecord_RoundTripsThroughItsStoredText(string journey)
    {
        // The journey text is opaque to the factory. Even one that looks like JSON must be escaped
        // and return unchanged, as the third row shows.
        var json = PlayerDataFactory.SerializeData(new SavePlayerCollectionData { str_Journey = journey });

        var back = Assert.IsType<SavePlayerCollectionData>(PlayerDataFactory.DeserializeData(json));
        Assert.Equal(journey, back.str_Journey);
        Assert.Contains("\"TypeIdentifier\":\"playerCollectionData\"", json);
    }

    [Fact]
    public void Documents_ListTheirEntriesInTheFixedOrder()
    {
        // Equal on two sequences compares positions as well, so moving an entry fails the test
        // even when the set of names is the same.
        Assert.Equal(["TypeIdentifier", "NormalMatchLevel", "PropCount_Hint", "PropCount_Shuffle", "TravelMaxLvIndex", "TravelID",
            "DCCompleteStatusStr_", "DCMonthCollectionStr_", "DCMonthIsGetRewardStr_"], new SavePlayerLevelData().ToFirestoreDocument().Keys);
        Assert.Equal(["TypeIdentifier", "str_Journey"], new SavePlayerCollectionData().ToFirestoreDocument().Keys);
    }

    /// <summary>
    /// Missing and null members fall back to 0 or an empty-looking text, and unknown members such
    /// as Extra are skipped. A member of the wrong kind rejects the whole record: 1e10 exceeds the
    /// int limit of 2147483647, and 2.5 is not whole.
    /// </summary>
    public static TheoryData<string, string?, string> Readings => new()
    {
        // json, the record read ("level 7 0 0 0 ''..." or "collection ..."; null for none), a word of the line that says why
        { "null", null, "DeserializeData 222" },
        { "{}", null, "DeserializeData 555" },
        { "{\"TypeIdentifier\":\"playerTravelData\"}", null, "DeserializeData 444: playerTravelData" },
        { "{\"TypeIdentifier\":\"playerLevelData\",\"NormalMatchLevel\":7}", "level 7 0 0 0 '' '' '' ''", "DeserializeData 333" },
        { "{\"TypeIdentifier\":\"playerLevelData\",\"TravelID\":null,\"Extra\":[1]}", "level 0 0 0 0 '' '' '' ''", "DeserializeData 333" },
        { "{\"str_Journey\":null,\"TypeIdentifier\":\"playerCollectionData\"}", "collection ''", "DeserializeData 333" },
        { "{\"TypeIdentifier\":\"playerLevelData\",\"NormalMatchLevel\":\"7\"}", null, "unreadable" }, // a string where a number belongs
        { "{\"TypeIdentifier\":\"playerLevelData\",\"PropCount_Hint\":1e10}", null, "unreadable" },   // past 32 bits
        { "{\"TypeIdentifier\":\"playerLevelData\",\"NormalMatchLevel\":2.5}", null, "unreadable" },
        { "{\"TypeIdentifier\":\"playerCollectionData\",\"str_Journey\":5}", null, "unreadable" },
        { "{\"TypeIdentifier\":7}", null, "unreadable" },
        { "[1,2]", null, "unreadable" },
        { "{\"TypeIdentifier\":\"playerLevelData\"", null, "unreadable" },
        { "not json", null, "unreadable" },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void ReadDocument_ThroughItsDocumentForm_CachesTheRecordOrNone(string json, string? expected, string why)
    {
        var record = PlayerDataFactory.DeserializeData(json);
        // DeserializeData just returns the record; the static cache is filled by this second step,
        // so a null record must leave both fields empty.
        var cached = record is null ? null : PlayerDataFactory.CreateFromDocument(record.ToFirestoreDocument());

        Assert.Equal(expected, Describe(cached));
        // Successful readings are logged at error level as well (the 333 line), so an error line
        // here does not by itself mean that the reading failed.
        Assert.Contains(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains(why, StringComparison.Ordinal));
        // Same instance, not just equal values: later changes to the cached record are seen by
        // whoever holds the returned one.
        if (cached is SavePlayerLevelData level) Assert.Same(level, PlayerDataFactory.savePlayerLevelData);
        if (cached is SavePlayerCollectionData collection) Assert.Same(collection, PlayerDataFactory.savePlayerCollectionData);
        // The ?? falls through to the collection record, so the expression is null only if both
        // caches are.
        if (cached is null) Assert.Null(PlayerDataFactory.savePlayerLevelData ?? (object?)PlayerDataFactory.savePlayerCollectionData);
    }

    /// <summary>
    /// Document values are loosely typed: a number may come as a long or as text, so "12" must read
    /// as 12 and 4L as 4.
    /// </summary>
    public static TheoryData<string, object?, string?> Entries => new()
    {
        { "NormalMatchLevel", null, "level 0 0 0 0 '' '' '' ''" }, // an entry without a value counts as 0
        { "NormalMatchLevel", "12", "level 12 0 0 0 '' '' '' ''" },
        { "PropCount_Shuffle", 4L, "level 0 0 4 0 '' '' '' ''" },
        { "TravelID", null, "level 0 0 0 0 '' '' '' ''" },
        { "DCCompleteStatusStr_", "a|b|", "level 0 0 0 0 '' 'a|b|' '' ''" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void CreateFromDocument_FillsTheLevelRecordFromItsEntries(string key, object? value, string? expected)
    {
        // Holds the type and one entry, so the other fields show what a missing entry gives. The
        // pair PropCount_Shuffle and 4L yields "level 0 0 4 0" with empty texts.
        var document = new Dictionary<string, object?> { ["TypeIdentifier"] = "playerLevelData", [key] = value };

        Assert.Equal(expected, Describe(PlayerDataFactory.CreateFromDocument(document)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("other")]
    public void CreateFromDocument_OfNoKnownType_GivesNone(string? type)
    {
        // The type entry is present in each row but null, empty or unknown, and the three must end
        // alike: no record, one fixed log line and no cached level record.
        var document = new Dictionary<string, object?> { ["TypeIdentifier"] = type };

        Assert.Null(PlayerDataFactory.CreateFromDocument(document));
        Assert.Contains(_log.Lines, l => l.Message == "PlayerDataFactory CreateFromDocument error!!!");
        Assert.Null(PlayerDataFactory.savePlayerLevelData);
    }

    /// <summary>
    /// Flattens a record to one line so that rows can state the expected result as text. No record
    /// gives null, which matches a null expectation. A null text prints the same as an empty one,
    /// so these rows cannot tell the two apart.
    /// </summary>
    private static string? Describe(ISaveData? record) => record switch
    {
        SavePlayerLevelData l => $"level {l.NormalMatchLevel} {l.PropCount_Hint} {l.PropCount_Shuffle} {l.TravelMaxLvIndex} " +
            $"'{l.TravelID}' '{l.DCCompleteStatusStr_}' '{l.DCMonthCollectionStr_}' '{l.DCMonthIsGetRewardStr_}'",
        SavePlayerCollectionData c => $"collection '{c.str_Journey}'",
        _ => null,
    };
}
