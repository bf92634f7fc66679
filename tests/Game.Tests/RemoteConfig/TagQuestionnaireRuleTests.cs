/*
 * Checks which questionnaire ids ChickPopWindow puts into CurPopList. Offer installs the id text
 * and the pop rules, Player puts the level, the last open time and the first-open flag where the
 * rules look for them, and Chosen turns the resulting Age list into text. Both set-up steps must
 * come before ChickPopWindow, which works from what is installed at that moment. The later tests
 * cover what stays between calls: the previous choice and the saved answers.
 */
using Game.Board.Games;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

/// <summary>Which questionnaires the pop rules let through (queued, never served here): the id text of the local A/B row against each id's rules.</summary>
public sealed class TagQuestionnaireRuleTests : IDisposable
{
    /// <summary>
    /// LastOpenTime is counted back from this instant in whole days, so 3 days away is exactly 72
    /// hours and must still fail D3.
    /// </summary>
    private static readonly DateTime _now = new(2026, 12, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A field initialiser runs before the constructor body, so the host is up before the clock is
    /// replaced and the manager is made.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly TagQuestionnaireManager _manager;

    public TagQuestionnaireRuleTests()
    {
        // The clock is fixed before the manager is created, so time read through WallClock from
        // here on is _now and day counts do not depend on when the test runs.
        WallClock.Current = new FixedWallClock(_now);
        _manager = TagQuestionnaireManager.Create(new TagQuestionnaireData());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The row's id text and the pop rules, written "id:rule,rule;id:" with S for the first start, L5 for a level
    /// above 5 and D3 for more than 3 days away; an id with nothing after its colon always holds.
    /// </summary>
    private static void Offer(string text, string rules) => LocalAbAsset.Install(r => r.mTagQuestionnaireStr = text, c =>
    {
        foreach (var rule in rules.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // "1:" splits into "1" and an empty text, so parts[1] exists and yields no conditions.
            // A rule written without its colon would throw at parts[1].
            var parts = rule.Split(':');
            var pop = new TagQuestionnairePopConfig { id = int.Parse(parts[0]), popType = TagQuestionnaireType.Age };
            foreach (var condition in parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                // A lone letter such as S has no number and gets 0; "L5" gives 5.
                var value = condition.Length > 1 ? int.Parse(condition[1..]) : 0;
                // Any letter other than S and L lands in the last arm and becomes a day rule, so a
                // new condition letter needs its own arm above it.
                pop.mCondtionList.Add(condition[0] switch
                {
                    'S' => new TagQuestionnairePopConfig.Condition { condition = TagQuestionnaireConditionType.StartGamePop },
                    'L' => new TagQuestionnairePopConfig.Condition { condition = TagQuestionnaireConditionType.LevelPop, levelValue = value },
                    _ => new TagQuestionnairePopConfig.Condition { condition = TagQuestionnaireConditionType.DayLeavePop, dayValue = value },
                });
            }
            c.mTagQuestionnairePopConfig.Add(pop);
        }
    });

    /// <summary>
    /// Builds the state the S, L and D conditions are judged by. Tests whose rules carry no
    /// condition skip this call.
    /// </summary>
    private void Player(int level, int daysAway, bool firstOpen)
    {
        var games = new MahjongGameManager();
        games.SetLevel(level);
        _game.Hub.MahjongGameManager = games;
        var store = new StoreDataControl();
        store.CommonStoreData.LastOpenTime = _now.AddDays(-daysAway).TimestampSecond();
        _game.Hub.CommonDataManager = new CommonDataManager();
        _game.Hub.CommonDataManager.Init(store);
        _manager.CurFirstOpen = firstOpen;
    }

    /// <summary>
    /// A missing Age entry and an empty Age list both read as "", so this text alone cannot tell
    /// them apart.
    /// </summary>
    private string Chosen => string.Join(",", _manager.CurPopList.GetValueOrDefault(TagQuestionnaireType.Age) ?? []);

    [Theory]
    [InlineData("1|2", "1:", 1, 0, false, "1")] // id 2 has no pop rule
    [InlineData("|1||", "1:", 1, 0, false, "1")] // a bar at the start, two in a row, one at the end
    [InlineData("x|1|2.5", "1:;2:", 1, 0, false, "1")] // pieces that are no decimal id
    [InlineData("1", "1:L5", 5, 0, false, "")]
    [InlineData("1", "1:L5", 6, 0, false, "1")]
    [InlineData("1", "1:D3", 1, 3, false, "")]
    [InlineData("1", "1:D3", 1, 4, false, "1")]
    [InlineData("1", "1:S", 1, 0, false, "")] // no new player made in this launch
    [InlineData("1", "1:S", 1, 0, true, "1")]
    [InlineData("1", "1:S,L5", 6, 0, false, "")]
    [InlineData("1", "1:S,L5", 5, 0, true, "")]
    [InlineData("1", "1:S,L5", 6, 0, true, "1")]
    [InlineData("1|1", "1:", 1, 0, false, "1,1")] // listed twice, answered twice
    [InlineData("2|1", "1:;2:", 1, 0, false, "2,1")] // the order of the text
    public void PopRules_ChooseTheIdsWhoseConditionsAllHold(string text, string rules, int level, int daysAway, bool firstOpen, string chosen)
    {
        Offer(text, rules);
        Player(level, daysAway, firstOpen);

        _manager.ChickPopWindow(true);

        Assert.Equal(chosen, Chosen);
        // Closes the gap left by Chosen: when no id passes, CurPopList must have no entry at all,
        // not an entry with an empty list.
        Assert.Equal(chosen.Length > 0, _manager.CurPopList.Count > 0);
    }

    [Theory]
    [InlineData("")]
    [InlineData("||")] // only empty pieces
    public void NoIdText_LeavesTheLastChoiceAsItWas(string text)
    {
        Offer("4", "4:");
        _manager.ChickPopWindow(true);
        Offer(text, "4:");

        // The second call finds no id in the text and leaves CurPopList untouched, so the 4 from
        // the first call is still there. CurPopList is therefore not proof of what the latest call
        // chose.
        _manager.ChickPopWindow(true);

        Assert.Equal("4", Chosen);
    }

    [Fact]
    public void ARuleWithoutAConditionList_HoldsLikeAnEmptyOne()
    {
        // The popType is left unset and the id is still expected under Age, so this case also
        // relies on Age being the default value of the type.
        LocalAbAsset.Install(r => r.mTagQuestionnaireStr = "3", c =>
            c.mTagQuestionnairePopConfig.Add(new TagQuestionnairePopConfig { id = 3, mCondtionList = null! }));

        _manager.ChickPopWindow(true);

        Assert.Equal("3", Chosen);
    }

    [Fact]
    public void AnAnsweredId_IsLeftOut_AndAClosedPageCountsAsAnswered()
    {
        Offer("1|2", "1:;2:");
        // The saved value is 0 and id 1 is still left out: having an entry decides, not the value
        // in it.
        _manager.SaveSelectData(1, TagQuestionnaireType.Age, 0);

        _manager.ChickPopWindow(true);

        Assert.Equal("2", Chosen);
    }

    [Fact]
    public void TheSameIdAnsweredTwice_KeepsOneAnswer_AndBothMessagesCarryTheSameCount()
    {
        var messages = new List<(int Count, TagQuestionnaireType Type, int Value)>();
        // The handler is kept in a variable so that the same delegate can be removed below.
        // MessageHandler is static, and a listener left on it would outlive this test.
        Action<int, TagQuestionnaireType, int> onMessage = (count, type, value) => messages.Add((count, type, value));
        MessageHandler.Add(MessageType.SDKTagEvent_TagQuestionSelect, onMessage);

        _manager.SaveSelectData(1, TagQuestionnaireType.Age, 2);
        _manager.SaveSelectData(1, TagQuestionnaireType.Age, 2);

        MessageHandler.Remove(MessageType.SDKTagEvent_TagQuestionSelect, onMessage);
        // The whole static dictionary is compared, so an answer left by another test would show up
        // here; the constructor gives each test new questionnaire data. The second save overwrites
        // the entry for id 1, which is why the count in both messages is 1.
        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, TagQuestionnaireManager.tagQuestionnaireData);
        Assert.Equal([(1, TagQuestionnaireType.Age, 2), (1, TagQuestionnaireType.Age, 2)], messages);
    }
}
