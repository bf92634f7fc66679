/*
 * Checks how StrategyGroupManager settles a player's group, strategy id and level version, from
 * single condition rules up to the SDK start-up. Tests put JSON tables into the fixture's
 * in-memory files and earlier choices into Prefs, call Init to read the group config, then
 * CheckStrategy to keep or redraw the id; ChangeStrategy switches it by hand. Stored values,
 * tables and the RandomRange stub must be in place before the call that uses them. Results are
 * read back through Groups, the captured log and the strategy records.
 */
using Engine.Native;
using Engine.NativeSdk;
using Engine.Storage;
using Game.Levels;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;

namespace Game.Tests.Levels;

/// <summary>Groups, strategy ids and level versions over small "Group_Config" fixtures.</summary>
public sealed class StrategyGroupManagerTests : IDisposable
{
    private readonly StrategyFixture _f = new();
    private readonly FakeSdk _sdk = new();

    /// <summary>
    /// Field initializers run first, so the fixture's host exists here. Installing _sdk makes its
    /// Country the one CheckStrategy compares with the stored code.
    /// </summary>
    public StrategyGroupManagerTests() => _f.Store.GameHost.Use(_sdk);

    public void Dispose() => _f.Dispose();

    private static StrategyGroupManager Groups => StrategyGroupManager.Current!;

    /// <summary>
    /// The text is stored plain; the fixture's source scrambles it on load. A group without such an
    /// entry loads as null and ends up with an empty item list.
    /// </summary>
    private void GroupConfig(string group, string json) =>
        _f.Files["Config/" + group + "/" + Game.Core.Config.ConfigDataUtil.EncodeToFileName(StrategyGroupManager.GroupConfigName)] = json;

    private List<string> StrategyLog => TrackEventDataManager.Instance.GetStrategyLog();

    /// <summary>
    /// In "3.10.0" against "3.9.0" the second parts decide, 10 over 9, where text order would say
    /// the opposite. In "3.x.1" against "3.y.0" the middle parts are passed over and 1 over 0 gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("3.0.5", "3.0.5", 0)]
    [InlineData("3.0.4", "3.0.5", -1)]
    [InlineData("3.1.0", "3.0.9", 1)]
    [InlineData("3.10.0", "3.9.0", 1)] // numbers, not texts
    [InlineData("3.1", "3.0.5", 0)] // different part counts
    [InlineData("3.x.1", "3.y.0", 1)] // a part that is not a number is skipped
    [InlineData("", "", 0)]
    public void CompareVersion_ComparesPartByPart(string a, string b, int expected) =>
        Assert.Equal(expected, ConditionRule.CompareVersion(a, b));

    /// <summary>
    /// The bounds are not symmetric: "less" holds at the value itself, "greater" does not, and
    /// "range" includes its upper end. Unlike part counts compare as equal, so an install of "3.1"
    /// passes "less" with 3.0.5. An unknown key such as "city" gives false even when the country
    /// matches.
    /// </summary>
    [Theory]
    [InlineData("first_app_version", "less", "3.0.5", "3.0.5", "", true)]
    [InlineData("first_app_version", "greater", "3.0.5", "3.0.5", "", false)]
    [InlineData("first_app_version", "greater", "3.0.4,3.0.6", "3.0.5", "", true)]
    [InlineData("first_app_version", "range", "3.0.0,3.1.0", "3.1.0", "", true)]
    [InlineData("first_app_version", "range", "3.0.0,3.1.0", "3.1.1", "", false)]
    [InlineData("first_app_version", "range", "3.0.0", "3.0.0", "", false)] // range needs two values
    [InlineData("first_app_version", "less", "3.0.5", "3.1", "", true)] // part counts differ: equal
    [InlineData("first_app_version", "greater", "3.0.5", "3.1", "", false)]
    [InlineData("First_App_Version", "equal", "3.1.0", "3.1.0", "", true)] // the key is compared lower-cased
    [InlineData("first_app_version", "Less", "3.0.5", "3.0.5", "", false)] // the type is compared exactly
    [InlineData("country", "not", "US", "1.0.0", "US", false)]
    [InlineData("country", "not", "US", "1.0.0", "DE", true)]
    [InlineData("country", "in", "US,DE", "1.0.0", "DE", true)]
    [InlineData("city", "in", "DE", "1.0.0", "DE", false)]
    public void Rule_TestsTheInstallVersionOrTheCountry(string key, string type, string values, string installed, string country, bool expected)
    {
        _f.FirstInstall(installed);
        Groups.CountryCode = country;
        var rule = new ConditionRule { Key = key, ValueType = type, Values = values.Split(',').ToList() };

        Assert.Equal(expected, rule.IsUseful());
    }

    [Fact]
    public void RuleWithoutValues_NeverHolds()
    {
        Groups.CountryCode = "DE";
        Assert.False(new ConditionRule { Key = "country", ValueType = "not", Values = null }.IsUseful());
    }

    /// <summary>
    /// A member with a preset answer, so the combiner is tested without versions or countries.
    /// </summary>
    private sealed record Fixed(bool Holds) : RuleStruct
    {
        public bool IsUseful() => Holds;
    }

    /// <summary>
    /// In the members text '1' stands for a member that holds and '0' for one that does not. "not"
    /// asks that no member holds, so "01" gives false and an empty list true; an undefined kind
    /// such as 9 gives true.
    /// </summary>
    [Theory]
    [InlineData(conditionType.and, "", true)]
    [InlineData(conditionType.and, "11", true)]
    [InlineData(conditionType.and, "10", false)]
    [InlineData(conditionType.or, "", false)]
    [InlineData(conditionType.or, "01", true)]
    [InlineData(conditionType.or, "00", false)]
    [InlineData(conditionType.not, "", true)]
    [InlineData(conditionType.not, "00", true)]
    [InlineData(conditionType.not, "01", false)]
    [InlineData(conditionType.none, "00", true)] // members not evaluated
    [InlineData((conditionType)9, "00", true)]
    public void Combiner_JoinsItsMembers(conditionType kind, string members, bool expected) =>
        Assert.Equal(expected, StrategyGroupManager.CheckUseful(kind, members.Select(c => (RuleStruct)new Fixed(c == '1')).ToList()));

    [Fact]
    public void Items_ReadTheirFields_AndDefaultIsUsableWhateverItsCondition()
    {
        // Item 0 asks for a first version above 3.0.5, so 3.0.0 makes it unusable. Item 1 fails
        // its condition too, an "or" without rules, and is usable because its sid is "default".
        _f.FirstInstall("3.0.0");
        GroupConfig("m1", """
            [
              {"version":"v3","sid":"101","desc":"d","condition":{"condition_group_type":"and","condition_groups":[
                {"condition_type":"and","condition_rules":[{"key":"first_app_version","value_type":"greater","value":["3.0.5"]}]}]}},
              {"version":"v2","sid":"default","condition":{"condition_group_type":"and","condition_groups":[
                {"condition_type":"or","condition_rules":[]}]}},
              {},
              {"version":"v9","sid":"103","condition":{"condition_group_type":"or","condition_groups":[]}}
            ]
            """);

        Groups.Init();

        var items = Groups.AllStrategyData_M1;
        Assert.Equal(4, items.Count);
        Assert.Equal((LvVersion.v3, "101", "d", conditionType.and), (items[0].version, items[0].sid, items[0].desc, items[0]._conditionType));
        Assert.False(items[0].CanUse());
        Assert.True(items[1].CanUse());
        Assert.Equal((LvVersion.v1, null), (items[2].version, items[2].sid));
        Assert.Equal(LvVersion.v1, items[3].version);
        // CheckUseful gives false for an empty "or", so an item without groups has to be settled
        // apart from the combiner.
        Assert.True(items[3].CanUse()); // no groups: usable
        Assert.Empty(Groups.AllStrategyData_M3);
    }

    [Theory]
    [InlineData(0, "m1", "1300001")]
    [InlineData(1, "m3", "3300001")]
    public void NewPlayerWithoutUsableItems_GetsTheGroupsDefaultIdAtV3(int draw, string group, string sid)
    {
        // No group is stored, so one is drawn: 0 gives m1 and 1 gives m3. Neither has a group
        // config here, which leaves the group's default id.
        Groups.RandomRange = (_, _) => draw;
        Groups.Init();

        Groups.CheckStrategy();

        Assert.Equal((group, sid, LvVersion.v3), (Groups.mGroupID, Groups.mStrategyID, Groups.mStrategyLvVersion));
        Assert.Equal(GameInfo.Version, Groups.LastVersion);
        Assert.Single(StrategyLog, r => r.Contains("mStrategyID:" + sid, StringComparison.Ordinal));
    }

    [Fact]
    public void Draw_TakesAUsableSid_FirstItemOfASidWinning()
    {
        _f.FirstInstall("3.0.0");
        GroupConfig("m1", """
            [
              {"version":"v3","sid":"101","condition":{"condition_group_type":"or","condition_groups":[
                {"condition_type":"and","condition_rules":[{"key":"city","value_type":"in","value":["x"]}]}]}},
              {"version":"v2","sid":"102"},
              {"version":"v3","sid":"102"},
              {"version":"v2","sid":"103"}
            ]
            """);
        // With a group already stored there is no group draw, so the recorded bounds come from the
        // id draw.
        _f.Group("m1");
        var bounds = new List<(int, int)>();
        Groups.RandomRange = (min, max) => { bounds.Add((min, max)); return 0; };
        Groups.Init();

        Groups.CheckStrategy();

        Assert.Equal(("102", LvVersion.v2), (Groups.mStrategyID, Groups.mStrategyLvVersion));
        Assert.Equal([(0, 2)], bounds); // 102 and 103 are usable; 101's rule never holds
    }

    [Fact]
    public void StaleV3Id_IsCleared_ANewOneDrawn_AndTheOldOneKept()
    {
        // A v3 id has to be a row of the strategy config. The table knows 1300001 and 500 but not
        // 400, so the stored id is stale although country and app version are unchanged.
        _f.StrategyConfig("{\"1300001\":{},\"500\":{}}");
        GroupConfig("m1", "[{\"version\":\"v3\",\"sid\":\"500\"}]");
        _f.Group("m1", "400", LvVersion.v3);
        Groups.CountryCode = "DE";
        Groups.LastVersion = GameInfo.Version;
        _sdk.Country = "DE";
        Groups.Init();

        Groups.CheckStrategy();

        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("Strategy ID :400 is not valid.", StringComparison.Ordinal));
        Assert.Equal(("500", LvVersion.v3), (Groups.mStrategyID, Groups.mStrategyLvVersion));
        Assert.Equal("400", Groups.mPreStrategyID);
        Assert.Equal("400", Prefs.GetString(StrategyGroupManager.k_OldStrategyID));
        Assert.Empty(StrategyLog); // the id was empty, so a draw, but neither change nor country asked for a record
    }

    [Fact]
    public void SameCountryAndVersion_WithAUsableId_ChangesNothing()
    {
        _f.StrategyConfig("{\"1300001\":{},\"500\":{}}");
        GroupConfig("m1", "[{\"version\":\"v3\",\"sid\":\"500\"},{\"version\":\"v3\",\"sid\":\"600\"}]");
        _f.Group("m1", "500", LvVersion.v3);
        Groups.CountryCode = "DE";
        Groups.LastVersion = GameInfo.Version;
        _sdk.Country = "DE";
        // Two usable sids are on offer, so a needless draw could change the id; throwing here
        // turns such a draw into a failure.
        Groups.RandomRange = (_, _) => throw new InvalidOperationException("no draw expected");
        Groups.Init();

        Groups.CheckStrategy();

        Assert.Equal("500", Groups.mStrategyID);
        Assert.Empty(StrategyLog);
        Assert.Equal(string.Empty, Groups.mPreStrategyID);
    }

    [Fact]
    public void CountryChange_MakingTheIdUnusable_DrawsAgain_AndWritesARecord()
    {
        GroupConfig("m1", """
            [
              {"version":"v2","sid":"201","condition":{"condition_group_type":"and","condition_groups":[
                {"condition_type":"not","condition_rules":[{"key":"country","value_type":"in","value":["US"]}]}]}},
              {"version":"v1","sid":"202"}
            ]
            """);
        // The condition of 201 amounts to "country is not US": it holds for the stored DE and
        // fails once the SDK reports US. 202 has no condition, so it is the single candidate left
        // and index 0 takes it.
        _f.Group("m1", "201", LvVersion.v2);
        Groups.CountryCode = "DE";
        Groups.LastVersion = GameInfo.Version;
        _sdk.Country = "US";
        Groups.RandomRange = (_, _) => 0;
        Groups.Init();

        Groups.CheckStrategy();

        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("Country ISO Change DE to US.", StringComparison.Ordinal));
        Assert.Equal(("202", LvVersion.v1, "US"), (Groups.mStrategyID, Groups.mStrategyLvVersion, Groups.CountryCode));
        Assert.Single(StrategyLog, r => r.Contains("CountryCode:US", StringComparison.Ordinal) && r.Contains("mStrategyID:202", StringComparison.Ordinal));
    }

    [Fact]
    public void AppVersionChange_WithAnUnknownId_LogsAndDrawsAgain()
    {
        GroupConfig("m1", "[{\"version\":\"v1\",\"sid\":\"202\"}]");
        _f.Group("m1", "999", LvVersion.v1);
        Groups.CountryCode = "DE";
        // This differs from GameInfo.Version while the country stays DE, so the app version is the
        // change that gets logged.
        Groups.LastVersion = "0.9.0";
        _sdk.Country = "DE";
        Groups.Init();

        Groups.CheckStrategy();

        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("Version Change strategyID.", StringComparison.Ordinal));
        Assert.Equal(("202", GameInfo.Version, "999"), (Groups.mStrategyID, Groups.LastVersion, Groups.mPreStrategyID));
        Assert.Single(StrategyLog);
    }

    [Fact]
    public void ChangeStrategy_SwitchesGroupAndId_OnlyToKnownOnes()
    {
        _f.StrategyConfig("{\"3300001\":{},\"42\":{}}", "m3");
        _f.Group("m1", "7", LvVersion.v3);

        // The calls build on each other. An unknown group changes nothing; "M3" is matched without
        // regard to case and switches the group, although the empty id makes the call return
        // false; "43" is not in the table; "v2" sets the level version and keeps id 7.
        Assert.False(Groups.ChangeStrategy("m2", "42"));
        Assert.Equal("m1", Groups.mGroupID);
        Assert.False(Groups.ChangeStrategy("M3", ""));
        Assert.Equal("m3", Groups.mGroupID);
        Assert.False(Groups.ChangeStrategy("m3", "43"));
        Assert.True(Groups.ChangeStrategy("m3", "v2"));
        Assert.Equal(("7", LvVersion.v2), (Groups.mStrategyID, Groups.mStrategyLvVersion));
        // Data is put in place so that finding null below shows that a successful switch of the id
        // drops it.
        LocalAbManager.Instance.mAllStrategyData = new AllStrategyData();
        Assert.True(Groups.ChangeStrategy("m3", "42"));
        Assert.Equal(("42", "7"), (Groups.mStrategyID, Groups.mPreStrategyID));
        Assert.Null(LocalAbManager.Instance.mAllStrategyData);
    }

    [Fact]
    public void ChangeStrategy_RunsTheHubsStrategyManagerAgain()
    {
        _f.FirstInstall("3.1.0");
        _f.StrategyConfig("{\"1300001\":{\"LayerStrategy\":\"1\"},\"42\":{\"LayerStrategy\":\"5\"}}");
        _f.Group("m1", "7", LvVersion.v3);
        var hub = GameModuleManager.Create();
        hub.StrategyManager = _f.NewManager();
        hub.StrategyManager.Init();
        // Id 7 has no row, so the value 1 can only come from row 1300001, the group's default.
        Assert.Equal(1, hub.StrategyManager.GetStrategyValue(StrategyName.LayerStrategy));

        Assert.True(Groups.ChangeStrategy("m1", "42"));

        Assert.Equal(5, _f.LastId(StrategyName.LayerStrategy));
    }

    /// <summary>
    /// Installs up to 3.1.0 are local and 3.1.1 is not. "3.2" is local as well, in line with
    /// CompareVersion giving 0 for unlike part counts.
    /// </summary>
    [Theory]
    [InlineData("3.1.0", true)]
    [InlineData("1.0.0", true)]
    [InlineData("3.2", true)]
    [InlineData("3.1.1", false)]
    public void SdkInitialize_SettlesTheGroupOnlyForLocalModePlayers(string installed, bool local)
    {
        _f.FirstInstall(installed);
        Groups.RandomRange = (_, _) => 1;
        var called = false;
        var native = new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName);
        // Registered before Initialize so that the SDK's calls reach this simulated class, which
        // writes them to a file in its folder; that file is read back below.
        NativeClassRegistry.Ensure(_f.Store.GameHost.Host).Register(VonzaSdk.NativeClassName, native);

        _sdk.Initialize(() => called = true);

        Assert.True(called);
        var handler = Assert.IsType<VonzaSdkHandler_SDKAB>(_sdk.SDKHandler);
        var sent = File.ReadAllText(Path.Combine(native.Folder!, NativeAnalyticsSink.FileName));
        // The install version is sent in both cases, while header info goes out only for a
        // local-mode player, whose group has been settled.
        Assert.Equal(local, sent.Contains("\"method\":\"setHeaderInfo\"", StringComparison.Ordinal));
        Assert.Contains("\"app_install_version\":\"" + installed + "\"", sent, StringComparison.Ordinal);
        Assert.Equal(installed, handler.UserInfo!["app_install_version"]);
        if (local)
        {
            Assert.Equal(("m3", "3300001"), (Groups.mGroupID, Groups.mStrategyID));
            Assert.Equal(["gid", "sid", "oldsid"], handler.HeaderInfo!.Keys);
            Assert.Equal("3300001", handler.HeaderInfo["sid"]);
            Assert.Contains(_f.Log.Lines, l => l.Message.Contains("gid : m3 sid : 3300001 oldsid : ", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(string.Empty, Groups.mGroupID);
            Assert.Null(handler.HeaderInfo);
        }
    }

    /// <summary>
    /// Overrides the country alone, so Initialize runs the base class's own code.
    /// </summary>
    private sealed class FakeSdk : VonzaSDKManager
    {
        public string Country = string.Empty;

        public override string GetCountry() => Country;
    }
}
