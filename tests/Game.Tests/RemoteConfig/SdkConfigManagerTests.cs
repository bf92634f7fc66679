/*
 * Drives an SDKConfigManager over JSON lists held in memory and checks what its readers return
 * before and after a tag value changes. Start installs the texts as the current SDK facade, puts
 * the manager on the hub and runs Init, so a test hands over its lists first and reads afterwards.
 * Tags move either directly, through TagControls and ChangeValue, or through a reported win. The
 * effects are then read from the manager, from the static AdManager.InterADData and from the
 * captured log. The last tests use the shipped A/B section, which ShippedAbTexts extracts for
 * SdkConfigStrategyTests as well.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.RemoteConfig.SDKABConfig;
using Game.Sdk;
using Game.State;
using Game.Strategies;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

/// <summary>The SDK configuration manager over served remote texts: what each reader gets, and re-evaluation on a tag change.</summary>
public sealed class SdkConfigManagerTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);
    private readonly LogCapture _log = new();
    private readonly StoreDataControl _store = new();

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Each pair is a remote key and its list. Lists are written with single quotes for readability
    /// and every apostrophe becomes a double quote, so no text can hold a literal one. A key given
    /// twice throws in ToDictionary; with no pairs, every key gets the caller's default from the
    /// facade.
    /// </summary>
    private SDKConfigManager Start(params (string Key, string Text)[] texts)
    {
        _game.Use(new SdkConfigServed(texts.ToDictionary(t => t.Key, t => t.Text.Replace('\'', '"'))));
        var manager = new SDKConfigManager();
        _game.Hub.SDKConfigManager = manager;
        manager.Init(_store);
        return manager;
    }

    /// <summary>
    /// Builds only the user_condition member, without outer braces, so a caller joins it to a
    /// 'value' member with a comma. The result has one condition with one threshold: "lt" with 2
    /// holds for a tag value of 1 and fails for 3.
    /// </summary>
    private static string When(string tag, string symbol, int threshold) =>
        "'user_condition':{'conditions':[{'tag_code':'" + tag + "','thresholds':[" + threshold + "],'calcu_symbol':'" + symbol + "'}]}";

    private static LevelPlayData NormalWin(int level) => new() { GameMode = GameMode.Normal, Level = level };

    [Fact]
    public void WithNoRemoteText_EveryReaderGetsItsDefault()
    {
        var manager = Start();

        var layer = LayerStrategyData.CreateDefault();
        var question = QuestionInfoStrategyData.CreateDefault();
        // Same object, not merely an equal row: when nothing remote holds, the caller's own
        // argument comes back.
        Assert.Same(layer, manager.GetStrategyRecord(layer));
        Assert.Same(question, manager.GetStrategyRecord(question));
        Assert.Equal(-1, manager.GetLocalABValue<int>(SDKConfigManager.ComboEffectStrategy, -1));
        Assert.Null(manager.GetSurpriseBoxConfig());
        foreach (var mode in new[] { GameMode.Normal, GameMode.Journey, GameMode.Dc })
        {
            var rule = manager.GetUseADSet(mode);
            Assert.Equal(20, rule.first_show);
            // With no rule held, each call builds a new default, so a change made to one returned
            // rule cannot reach the next caller.
            Assert.NotSame(rule, manager.GetUseADSet(mode));
            Assert.Equal(20, AdManager.InterADData[mode].first_show);
        }
        // This count has to follow when a tag control is added or removed.
        Assert.Equal(15, manager.TagControls.Count);
        Assert.Empty(_log.Sink.Of(LogType.Error));
    }

    [Theory]
    [InlineData(typeof(QuestionLayerStrategyData))]
    [InlineData(typeof(NormalStrategyData))]
    public void TheKeylessFamilies_AlwaysGetTheirDefault(Type family)
    {
        // Both lists have an unconditional entry that would win if it were consulted, so getting
        // the argument back shows that these two families take nothing from keys of their name.
        var manager = Start(("QuestionLayerStrategy", "[{'value':{}}]"), ("NormalStrategy", "[{'value':{}}]"));

        if (family == typeof(NormalStrategyData))
        {
            var row = NormalStrategyData.CreateDefault();
            Assert.Same(row, manager.GetStrategyRecord(row));
        }
        else
        {
            var row = QuestionLayerStrategyData.CreateDefault();
            Assert.Same(row, manager.GetStrategyRecord(row));
        }
    }

    [Fact]
    public void TheStaticEntry_AsksTheHubsManager_UnlessDefaultRowsOnly()
    {
        Start(("LayerStrategy", "[{'value':{'TileLayer':'2-5'}}]"));
        var fallback = LayerStrategyData.CreateDefault();

        var remote = SDKConfigManager.GetStrategyData(fallback);
        // Asks with another CreateDefault result, yet the same remote object must come back: the
        // row is held by the manager and not rebuilt per call.
        var again = SDKConfigManager.GetStrategyData(LayerStrategyData.CreateDefault());
        // With this static switch on, the argument is returned although the remote entry still
        // holds.
        SDKConfigManager.DefaultRowsOnly = true;
        var held = SDKConfigManager.GetStrategyData(fallback);

        Assert.Equal("2-5", remote.TileLayer);
        Assert.Same(remote, again);
        Assert.Same(fallback, held);
        // The log tells which source won: the written-out row for a remote one, a fixed sentence
        // for the default.
        Assert.Contains(_log.Lines, l => l.Message.StartsWith("LayerStrategyData is Set: {", StringComparison.Ordinal) && l.Message.EndsWith("}!!", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, l => l.Message == "LayerStrategyData is use defaultValue!!");
    }

    /// <summary>
    /// The held value keeps its JSON type, and only some conversions work. Numbers and truth values
    /// can be read as text, and the text '7' can be read as an int, but numbers and truth values do
    /// not convert into each other. The fallback is the string "default" even when an int or bool
    /// is asked for, so receiving it proves that no conversion took place.
    /// </summary>
    [Theory]
    [InlineData("ComboEffectStrategy", "2", "int", 2)]
    [InlineData("ComboEffectStrategy", "2", "bool", "default")] // an integer is no truth value
    [InlineData("ComboEffectStrategy", "2", "text", "2")]
    [InlineData("ShowUndoStrategy", "false", "bool", false)]
    [InlineData("ShowUndoStrategy", "true", "int", "default")] // nor a truth value an integer
    [InlineData("ShowUndoStrategy", "true", "text", "True")]
    [InlineData("AgeStrategy", "'1|2'", "text", "1|2")]
    [InlineData("AgeStrategy", "'1|2'", "int", "default")]
    [InlineData("AgeStrategy", "''", "text", "default")] // an empty text is none
    [InlineData("AgeStrategy", "'7'", "int", 7)]
    public void GetLocalABValue_ReadsTheHeldValueAsTheAskedType(string key, string value, string asked, object expected)
    {
        var manager = Start((key, "[{'value':" + value + "}]"));
        var answer = asked switch
        {
            "int" => manager.GetLocalABValue<int>(key, "default"),
            "bool" => manager.GetLocalABValue<bool>(key, "default"),
            _ => manager.GetLocalABValue<string>(key, "default"),
        };

        Assert.Equal(expected, answer);
        Assert.Contains(_log.Lines, l => l.Message.StartsWith("LocalAB " + key + " is :", StringComparison.Ordinal));
    }

    /// <summary>
    /// The entries ask for lt 2, lt 5 and nothing. A value of 1 satisfies all three and takes the
    /// first; 3 fails lt 2 and takes the second; 9 fails both and falls to the unconditional third.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("3", 2)]
    [InlineData("9", 3)]
    [InlineData("", 3)] // an empty value fails every numeric symbol
    public void TheFirstHoldingEntry_InListOrder_GivesTheValue(string activeDays, int expected)
    {
        var manager = Start(("ComboEffectStrategy",
            "[{'value':1," + When("local_active_day", "lt", 2) + "},{'value':2," + When("local_active_day", "lt", 5) + "},{'value':3}]"));

        manager.TagControls[SDKTagType.local_active_day].ChangeValue(activeDays);

        Assert.Equal(expected, manager.GetLocalABValue<int>("ComboEffectStrategy", 0));
    }

    [Fact]
    public void ASimpleKeyThatNeverHeld_StaysAbsent()
    {
        // The tag has no value above 5 at any point, so the key never holds anything and reads
        // like an unknown key. A key that has held once behaves differently: it keeps its last
        // value after its condition fails.
        var manager = Start(("ComboEffectStrategy", "[{'value':3," + When("local_active_day", "gt", 5) + "}]"));

        Assert.Equal("default", manager.GetLocalABValue<int>("ComboEffectStrategy", "default"));
        Assert.Equal("default", manager.GetLocalABValue<int>("NoSuchKey", "default"));
    }

    [Fact]
    public void ThreeEntriesNamingOneTag_SubscribeOneRefresh()
    {
        var manager = Start();
        var refreshes = 0;
        // The facade is replaced after Init, so the key is read only by the explicit
        // CreateSDKConfigData call below.
        _game.Use(new SdkConfigServed(new Dictionary<string, string>
        {
            ["Three"] = ("[{'value':1," + When("local_active_day", "gt", 5) + "},{'value':2," + When("local_active_day", "gt", 3) + "},"
                + "{'value':3," + When("local_active_day", "gt", 1) + "}]").Replace('\'', '"'),
        }));

        var list = manager.CreateSDKConfigData<int>("Three", () => refreshes++);
        // 4 fails gt 5 but passes gt 3 and gt 1. How many entries match is irrelevant: the
        // callback is attached once per tag, not once per entry, so it runs once and not three
        // times.
        manager.TagControls[SDKTagType.local_active_day].ChangeValue("4");

        Assert.Equal(3, list.Count);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void ATagWithoutAControl_IsNotSubscribed()
    {
        var manager = Start(("Odd", "[{'value':1,'user_condition':{'conditions':[{'tag_code':99,'calcu_symbol':'nex'}]}}]"));
        var refreshes = 0;

        var list = manager.CreateSDKConfigData<int>("Odd", () => refreshes++);
        // Subscribing to a tag that has no control must simply return, and reading such a tag
        // gives an empty text.
        manager.AddTagEvent(SDKTagType.none, () => refreshes++);

        Assert.True(Assert.Single(list).IsUseful());
        Assert.Equal(string.Empty, manager.GetTagValue(SDKTagType.none));
        Assert.Equal(0, refreshes);
    }

    [Fact]
    public void TheInterstitialRule_IsTheSameObjectWhileItsEntryHolds_AndAFreshDefaultWhenNoneHolds()
    {
        var manager = Start(("InterNormalStrategy",
            "[{'value':{'first_show':30}," + When("local_active_day", "lt", 2) + "},{'value':{'first_show':25}," + When("local_active_day", "lt", 9) + "}]"));
        var days = manager.TagControls[SDKTagType.local_active_day];

        // 1 passes lt 2, so the first entry, with first_show 30, supplies the rule.
        days.ChangeValue("1");
        var first = manager.GetUseADSet(GameMode.Normal);
        first.restart_cd = 77; // run-time state kept in the rule
        // 0 is still below 2, so re-evaluation lands on the same entry and must keep its object; a
        // rebuilt rule would lose the restart_cd set above.
        days.ChangeValue("0");
        Assert.Same(first, manager.GetUseADSet(GameMode.Normal));
        Assert.Same(first, AdManager.InterADData[GameMode.Normal]);

        // 5 fails lt 2 and passes lt 9, so the second entry's own rule takes over in both the
        // static table and the getter.
        days.ChangeValue("5");
        var second = AdManager.InterADData[GameMode.Normal];
        Assert.Equal(25, second.first_show);
        Assert.Same(second, manager.GetUseADSet(GameMode.Normal));

        // 12 fails both entries. The table gets a new default rule and the getter builds yet
        // another, so the two no longer share an object, while the first rule keeps its state.
        days.ChangeValue("12");
        var fresh = AdManager.InterADData[GameMode.Normal];
        Assert.Equal(20, fresh.first_show);
        Assert.NotSame(fresh, manager.GetUseADSet(GameMode.Normal));
        Assert.Equal(77, first.restart_cd);
    }

    [Fact]
    public void AHoldingInterstitialEntryWithoutValue_LeavesTheModeWithoutARule_UntilAValuedEntryHolds()
    {
        // The first entry has a condition but no value. While it holds it is still the chosen
        // entry, so the mode has no rule at all: neither the second entry nor the default steps
        // in. Code that indexes InterADData can therefore meet a missing mode.
        var manager = Start(("InterNormalStrategy",
            "[{" + When("local_active_day", "lt", 2) + "},{'value':{'first_show':25}}]"));
        var days = manager.TagControls[SDKTagType.local_active_day];

        days.ChangeValue("1");
        Assert.False(AdManager.InterADData.ContainsKey(GameMode.Normal));
        Assert.True(AdManager.InterADData.ContainsKey(GameMode.Journey)); // the other modes keep the default rule

        // 5 fails lt 2, so the unconditional second entry is chosen and the mode has a rule again.
        days.ChangeValue("5");
        Assert.Equal(25, AdManager.InterADData[GameMode.Normal].first_show);
    }

    [Fact]
    public void AMalformedKey_IsEmpty_WithOneError_AndTheOtherKeysGoOn()
    {
        // The first text is an object where a list is expected, and the third puts text into a
        // numeric field. Both keys then act as if absent, with two error lines in all, while the
        // key between them is still read.
        var manager = Start(("LayerStrategy", "{'value':1}"), ("ComboEffectStrategy", "[{'value':2}]"), ("InterJourneyStrategy", "[{'value':{'first_show':'x'}}]"));

        var row = LayerStrategyData.CreateDefault();
        Assert.Same(row, manager.GetStrategyRecord(row));
        Assert.Equal(2, manager.GetLocalABValue<int>("ComboEffectStrategy", 0));
        Assert.Equal(20, manager.GetUseADSet(GameMode.Journey).first_show);
        var errors = _log.Sink.Of(LogType.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("LayerStrategy", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("InterJourneyStrategy", StringComparison.Ordinal));
    }

    [Fact]
    public void AWin_ReEvaluatesTheKeysNamingTheTag_InKeyOrder_BeforeTheValueIsStored()
    {
        // The tag starts at 4, so winning level 5 turns each "gteq 5" entry on and each "lt 5"
        // entry off in a single step.
        _store.UserTagData.SDKTagDict["normal_level_complete"] = "4";
        var box = SurpriseBoxManager.Create(_store);
        _game.Hub.SurpriseBoxManager = box;
        var manager = Start(
            ("LayerStrategy", "[{'value':{'TileLayer':'3-5'}," + When("normal_level_complete", "gteq", 5) + "},{'value':{}}]"),
            ("RewardLevelStrategy", "[{'value':{'Layer':'2,2'}," + When("normal_level_complete", "gteq", 5) + "}]"),
            ("ComboEffectStrategy", "[{'value':2," + When("normal_level_complete", "lt", 5) + "}]"),
            ("InterNormalStrategy", "[{'value':{'first_show':40}," + When("normal_level_complete", "lt", 5) + "}]"),
            ("InterJourneyStrategy", "[{'value':{'first_show':35}," + When("normal_level_complete", "gteq", 0) + "}]"),
            ("SurpriseBoxConfig", "[{'value':{'type':0,'range':'5','interval':2}," + When("normal_level_complete", "gteq", 5) + "}]"));
        // At 4 the box's entry fails, so the refresh leaves Config null; the win has to fill it.
        box.RefreshConfig();
        var journey = AdManager.InterADData[GameMode.Journey];
        Assert.Equal(40, AdManager.InterADData[GameMode.Normal].first_show);
        Assert.Null(box.Config);

        var seen = new List<string>();
        // Each listener notes the stored tag and the interstitial number at the moment it runs.
        // That makes the order visible: "stored 4" means the save is not yet written, and 40 or 20
        // tells whether the interstitial key has been re-evaluated.
        string Stored() => _store.UserTagData.SDKTagDict["normal_level_complete"];
        MessageHandler.Add<string>(MessageType.OnTagValueUpdate, name =>
            seen.Add(name + " stored " + Stored() + " inter " + AdManager.InterADData[GameMode.Normal].first_show));
        // Replaced only to record when the box asks for its configuration; it still returns the
        // manager under test.
        box.ConfigSource = () =>
        {
            seen.Add("surprise stored " + Stored() + " inter " + AdManager.InterADData[GameMode.Normal].first_show);
            return manager;
        };
        manager.OnGameWin(NormalWin(5));

        // Both strategy keys run before the interstitial key and so still see 40. The surprise box
        // runs after it and sees 20, the default left once "lt 5" fails. RewardLevelStrategy is
        // announced under the name RewardLayerStrategy, and the combo and interstitial keys
        // announce nothing.
        Assert.Equal(
        [
            "LayerStrategy stored 4 inter 40",
            "RewardLayerStrategy stored 4 inter 40",
            "surprise stored 4 inter 20",
        ], seen);
        Assert.Equal("5", Stored());
        Assert.Equal("3-5", manager.GetStrategyRecord(LayerStrategyData.CreateDefault()).TileLayer);
        Assert.Equal(2, manager.GetLocalABValue<int>("ComboEffectStrategy", 0)); // stopped holding, kept its value
        Assert.Equal(20, AdManager.InterADData[GameMode.Normal].first_show);
        // "gteq 0" holds at 4 and at 5, so re-evaluation keeps the very same rule object.
        Assert.Same(journey, AdManager.InterADData[GameMode.Journey]);
        Assert.Equal((5, 2), (box.Config!.startLevel, box.Config.interval));
    }

    [Fact]
    public void TheShippedDocument_ReadsWithNoErrorLine_AndEveryStrategyKeyEndsOnTheFamilysDefaultRow()
    {
        var texts = ShippedAbTexts();
        Assert.Equal(21, texts.Count);
        var manager = Start(texts.Select(p => (p.Key, p.Value)).ToArray());

        Assert.Empty(_log.Sink.Of(LogType.Error));
        // The argument differs from the default through its TileLayer "x", so an echoed argument
        // would fail here. The rows are compared as written text because the remote row is a
        // separate object.
        Assert.Equal(Json(LayerStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new LayerStrategyData { TileLayer = "x" })));
        Assert.Equal(Json(QuestionInfoStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new QuestionInfoStrategyData())));
        Assert.Equal(Json(NormalModeStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new NormalModeStrategyData())));
        Assert.Equal(Json(SpecialLevelStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new SpecialLevelStrategyData())));
        Assert.Equal(Json(BlockDisplayStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new BlockDisplayStrategyData())));
        Assert.Equal(Json(SpecificLayerLevelStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new SpecificLayerLevelStrategyData())));
        Assert.Equal(Json(NormalBackStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new NormalBackStrategyData())));
        Assert.Equal(Json(BlockMaterialStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new BlockMaterialStrategyData())));
        Assert.Equal(Json(RewardLayerLevelStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new RewardLayerLevelStrategyData())));
        Assert.Equal(Json(BlockBackStrategyData.CreateDefault()), Json(manager.GetStrategyRecord(new BlockBackStrategyData())));
        Assert.True(manager.GetSurpriseBoxConfig() is { mType: SurpriseBoxType.Normal, startLevel: 12 });
    }

    [Fact]
    public void TheShippedDocument_OnAFirstDay_HoldsTheFirstDaysInterstitialRule()
    {
        var manager = Start(ShippedAbTexts().Select(p => (p.Key, p.Value)).ToArray());
        // Set before OpenGame, the call after which the rules are expected to follow the first
        // day: first_show becomes 30 where the default rule has 20.
        _store.CommonStoreData.LiveDays = 1;

        manager.OpenGame();

        Assert.Equal(30, AdManager.InterADData[GameMode.Normal].first_show);
        Assert.Equal(30, AdManager.InterADData[GameMode.Dc].first_show);
    }

    private static string Json(object row) => RemoteValueReader.Write(row);

    /// <summary>
    /// Parses the file a second time only to list the keys of its abConfig section; each text comes
    /// from AbText, so tests get the form the loader delivers and not raw JSON nodes.
    /// </summary>
    internal static Dictionary<string, string> ShippedAbTexts()
    {
        var path = Path.Combine(Game.Tests.Content.ArtContent.ContentRoot, "NativeSdk", "remote-config.json");
        // The random name keeps concurrent runs from sharing a folder, and the finally block
        // removes it with its contents even when loading throws.
        var folder = Path.Combine(Path.GetTempPath(), "jt-sdkconfig-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var config = Engine.NativeSdk.NativeSdkConfig.Load(folder, path, "1.0.0");
            var section = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!["abConfig"]!.AsObject();
            // ToDictionary reads every text at once, while the folder still exists; a lazy
            // sequence would be read after its deletion.
            return section.ToDictionary(p => p.Key, p => config.AbText(p.Key)!);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
