using System.Globalization;
using System.Text.Json;
using Game.Core.Time;
using Game.Sdk;
using Game.State;
using Game.Tests.Hosting;
using E = Game.Sdk.ShowInterstitialEntrance;

namespace Game.Tests.Sdk;

/// <summary>One mode's interstitial rule on a stepped clock, over a bare store (normal level and live days).</summary>
public sealed class InterstitialRuleTests : IDisposable
{
    private static readonly DateTime _now = new(2027, 2, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameTestHost _game = new(engine: false);
    private readonly FixedWallClock _clock = new(_now);
    private readonly StoreDataControl _store;

    public InterstitialRuleTests()
    {
        WallClock.Current = _clock;
        _store = _game.Use(new StoreDataControl());
    }

    public void Dispose() => _game.Dispose();

    // Rows start from DefaultValue at normal level 20, one live day and two wins; the setup text changes that:
    // level=N, live=N, wins=N, type=N, first_show=N, show_position=N, restart_cd=N, skip=N (skip_first_levels),
    // time=N|off|none (enabled with cd N, disabled, no part), levelrule=N|off|none (likewise with interval N),
    // quiet=S (a rewarded ad watched S seconds ago), pop=S@L (a start interstitial closed S seconds ago at index L),
    // restart=S (a restart interstitial closed S seconds ago).
    [Theory]
    [InlineData("level=19", E.eEnterLevel, 19, false)] // below first_show
    [InlineData("level=20", E.eEnterLevel, 20, true)] // the first one of a launch passes the time test
    [InlineData("level=1 type=1 live=2", E.eEnterLevel, 1, true)] // two live days open the gate whatever the level
    [InlineData("level=1 type=1 live=1", E.eEnterLevel, 1, false)]
    [InlineData("level=1 type=2", E.eEnterLevel, 1, true)] // no gate at all
    [InlineData("wins=1", E.eSuccessLevel, 20, false)] // the win that reaches skip_first_levels shows nothing
    [InlineData("wins=1", E.eEnterLevel, 20, true)] // the next start may
    [InlineData("wins=2", E.eSuccessLevel, 20, true)]
    [InlineData("wins=0", E.eEnterLevel, 20, false)]
    [InlineData("wins=0 skip=0", E.eSuccessLevel, 20, false)] // the "equal" step also holds for a count of none
    [InlineData("wins=0 skip=0", E.eEnterLevel, 20, true)]
    [InlineData("", E.eFailLevel, 20, false)]
    [InlineData("", E.eNone, 20, false)]
    [InlineData("", (E)9, 20, false)]
    [InlineData("", E.eNextLevel, 20, true)] // never asked for, but it follows the after-a-level entrances
    [InlineData("show_position=3", E.eEnterLevel, 20, false)]
    [InlineData("show_position=3", E.eEnterTravelLevel, 20, false)]
    [InlineData("show_position=3", E.eSuccessLevel, 20, false)]
    [InlineData("show_position=3", E.eRestartLevel, 20, true)] // restarts ignore show_position
    [InlineData("show_position=1", E.eEnterChallengeLevel, 20, true)]
    [InlineData("show_position=1", E.eSuccessLevel, 20, false)]
    [InlineData("show_position=2", E.eEnterTravelLevel, 20, false)]
    [InlineData("show_position=2", E.eSuccessLevel, 20, true)]
    [InlineData("restart_cd=0", E.eRestartLevel, 20, false)] // no restart interstitials at all
    [InlineData("restart_cd=60 restart=60", E.eRestartLevel, 20, false)] // the gap must be greater
    [InlineData("restart_cd=60 restart=60.5", E.eRestartLevel, 20, true)]
    [InlineData("restart_cd=60 pop=1@20", E.eRestartLevel, 20, true)] // a start interstitial does not hold restarts back
    [InlineData("restart=1", E.eEnterLevel, 20, true)] // nor a restart one the starts
    [InlineData("wins=0 restart_cd=1", E.eRestartLevel, 20, false)] // the skipped first wins hold for restarts too
    [InlineData("quiet=59", E.eEnterLevel, 20, false)]
    [InlineData("quiet=59", E.eSuccessLevel, 20, false)]
    [InlineData("quiet=59", E.eRestartLevel, 20, false)]
    [InlineData("quiet=60", E.eEnterLevel, 20, true)] // exactly 60 s passes
    [InlineData("quiet=60", E.eRestartLevel, 20, true)]
    [InlineData("pop=180@19", E.eEnterLevel, 20, false)] // time_based cd 180 must be exceeded
    [InlineData("pop=180.5@19", E.eEnterLevel, 20, true)]
    [InlineData("time=180 levelrule=100 pop=200@19", E.eEnterLevel, 20, true)] // time decides, level_based is ignored
    [InlineData("time=180 levelrule=0 pop=10@0", E.eEnterLevel, 500, false)]
    [InlineData("time=off levelrule=off", E.eEnterLevel, 20, false)] // only restarts can show
    [InlineData("time=off levelrule=off", E.eRestartLevel, 20, true)]
    [InlineData("time=off levelrule=0", E.eEnterLevel, 0, true)] // lastPopLevel starts at -1
    [InlineData("time=off levelrule=0", E.eEnterLevel, -1, false)]
    [InlineData("time=off levelrule=0 pop=1000@5", E.eEnterLevel, 5, false)]
    [InlineData("time=off levelrule=0 pop=1000@5", E.eEnterLevel, 6, true)]
    [InlineData("time=off levelrule=3 pop=1@5", E.eSuccessLevel, 8, false)]
    [InlineData("time=off levelrule=3 pop=1@5", E.eSuccessLevel, 9, true)]
    [InlineData("time=none levelrule=none", E.eEnterLevel, 20, false)] // a served rule without both parts
    [InlineData("time=none levelrule=0", E.eEnterLevel, 20, true)] // without the time part the level part decides
    [InlineData("time=off levelrule=none", E.eEnterLevel, 20, false)]
    [InlineData("time=none levelrule=none", E.eRestartLevel, 20, true)]
    public void CheckCanPop_TakesTheFirstStepThatDecides(string setup, E entrance, int levelindex, bool expected)
    {
        var rule = Arrange(setup);

        Assert.Equal(expected, rule.CheckCanPop(entrance, levelindex));
    }

    [Theory]
    [InlineData(E.eEnterLevel, true, false)]
    [InlineData(E.eEnterChallengeLevel, true, false)]
    [InlineData(E.eEnterTravelLevel, true, false)]
    [InlineData(E.eSuccessLevel, true, false)]
    [InlineData(E.eRestartLevel, false, true)]
    [InlineData(E.eNextLevel, false, false)]
    [InlineData(E.eFailLevel, false, false)]
    [InlineData(E.eNone, false, false)]
    public void PopCompleteCB_MovesOnlyTheMarksOfItsEntrance(E entrance, bool popMoves, bool restartMoves)
    {
        var rule = Default();

        rule.PopCompleteCB(entrance, 7);

        var now = WallClock.LocalNow;
        Assert.Equal(popMoves ? now : DateTime.MinValue, rule.lastPopTime);
        Assert.Equal(popMoves ? 7 : -1, rule.lastPopLevel);
        Assert.Equal(restartMoves ? now : DateTime.MinValue, rule.lastRestartTime);
    }

    [Fact]
    public void AFreshRecord_StartsFromNoMarks_AndDefaultValueGivesTheDesignedRule()
    {
        var rule = Default();

        Assert.Equal((DateTime.MinValue, -1, DateTime.MinValue, 0, DateTime.MinValue),
            (rule.lastPopTime, rule.lastPopLevel, rule.lastRestartTime, rule.passLv, rule.skipNearTime));
        Assert.Equal((20, 0, 0, 60, 1), (rule.first_show, rule.type, rule.show_position, rule.restart_cd, rule.skip_first_levels));
        Assert.Equal((true, 180, false, 0), (rule.time_based!.enabled, rule.time_based.cd, rule.level_based!.enabled, rule.level_based.interval));
    }

    [Fact]
    public void AServedText_FillsTheSevenKeys_MissingKeysReadAsZero_AndNeverSetsTheRunMarks()
    {
        const string text = "{\"first_show\":5,\"show_position\":2,\"time_based\":{\"enabled\":true,\"cd\":30},"
            + "\"passLv\":9,\"lastPopLevel\":40,\"skipNearTime\":\"2027-02-10T11:59:30\"}";

        var rule = JsonSerializer.Deserialize<AdManager.InterstitialADJson>(text, new JsonSerializerOptions { IncludeFields = true })!;

        Assert.Equal((5, 0, 2, 0, 0), (rule.first_show, rule.type, rule.show_position, rule.restart_cd, rule.skip_first_levels));
        Assert.Equal((true, 30), (rule.time_based!.enabled, rule.time_based.cd));
        Assert.Null(rule.level_based);
        Assert.Equal((0, -1, DateTime.MinValue), (rule.passLv, rule.lastPopLevel, rule.skipNearTime));
        // A text without "level_based" reads that part as disabled rather than failing.
        rule.time_based.enabled = false;
        Assert.False(rule.CheckCanPop(E.eSuccessLevel, 20));
    }

    private static AdManager.InterstitialADJson Default()
    {
        var rule = new AdManager.InterstitialADJson();
        rule.DefaultValue();
        return rule;
    }

    private AdManager.InterstitialADJson Arrange(string setup)
    {
        var rule = Default();
        _store.GamePlayData.Level = 20;
        _store.CommonStoreData.LiveDays = 1;
        var wins = 2;
        var marks = new List<(double Ago, Action Mark)>();
        foreach (var part in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (part[..part.IndexOf('=')], part[(part.IndexOf('=') + 1)..]);
            switch (key)
            {
                case "level": _store.GamePlayData.Level = Int(value); break;
                case "live": _store.CommonStoreData.LiveDays = Int(value); break;
                case "wins": wins = Int(value); break;
                case "type": rule.type = Int(value); break;
                case "first_show": rule.first_show = Int(value); break;
                case "show_position": rule.show_position = Int(value); break;
                case "restart_cd": rule.restart_cd = Int(value); break;
                case "skip": rule.skip_first_levels = Int(value); break;
                case "time":
                    rule.time_based = value == "none" ? null : new AdManager.TimeBasedRule { enabled = value != "off", cd = value == "off" ? 0 : Int(value) };
                    break;
                case "levelrule":
                    rule.level_based = value == "none" ? null : new AdManager.LevelBasedRule { enabled = value != "off", interval = value == "off" ? 0 : Int(value) };
                    break;
                case "quiet": marks.Add((Seconds(value), rule.SkipNearAD)); break;
                case "restart": marks.Add((Seconds(value), () => rule.PopCompleteCB(E.eRestartLevel, 0))); break;
                case "pop":
                    var at = value.Split('@');
                    marks.Add((Seconds(at[0]), () => rule.PopCompleteCB(E.eEnterLevel, Int(at[1]))));
                    break;
                default: throw new ArgumentException("unknown setup key " + key);
            }
        }

        for (var i = 0; i < wins; i++) rule.AddPassLv();
        foreach (var (ago, mark) in marks.OrderByDescending(static m => m.Ago))
        {
            _clock.UtcNow = _now.AddSeconds(-ago);
            mark();
        }

        _clock.UtcNow = _now;
        return rule;
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
