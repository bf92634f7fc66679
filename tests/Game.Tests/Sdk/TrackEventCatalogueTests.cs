/*
 * Checks the shipped event table against the operations of TrackEvent_AG, then the way
 * TrackEventManager turns a row and its arguments into a sent map. ShippedTable loads the real
 * table, and Operations uses Probe to learn by reflection which row each TE_ operation asks for.
 * The formatting tests put hand-built rows in place through Formatter and collect the results in
 * _sent. Table and callbacks sit on the shared manager instance, so each test installs its own
 * before it reports an event.
 */
using System.Reflection;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Analytics;
using Game.Sdk;
using Game.Tests.Content;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

/// <summary>The shipped event table against the catalogue's operations, and the catalogue's own lists.</summary>
public sealed class TrackEventCatalogueTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();
    private readonly List<(string Category, Dictionary<string, object> Map, string Channel)> _sent = [];

    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }

    private TrackEventConfigDatas ShippedTable()
    {
        // The content path has to point at the shipped content before GetData runs. A non-null
        // table is not enough: a warning or error logged on the way also fails the test.
        AppPaths.ContentPath = ArtContent.ContentRoot;
        var table = TrackEventConfigDatas.GetData();
        Assert.NotNull(table);
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error or LogType.Warning or LogType.Exception);
        return table;
    }

    /// <summary>The catalogue operation of each index, whose parameter names are the row's keys in order.</summary>
    private static Dictionary<int, MethodInfo> Operations()
    {
        var byIndex = new Dictionary<int, MethodInfo>();
        var probe = new Probe();
        foreach (var method in typeof(TrackEvent_AG).GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            // Skips the other public instance methods, including those inherited from object.
            if (!method.Name.StartsWith("TE_", StringComparison.Ordinal)) continue;
            // Add throws on a repeated key, so two operations that share a row index fail here
            // instead of hiding one another.
            byIndex.Add(probe.IndexOf(method), method);
        }
        return byIndex;
    }

    // Finds an operation's index by calling it against a table whose every row names its own index.
    private sealed class Probe
    {
        private readonly TrackEventManager _manager = TrackEventManager.GetInstance()!;

        public int IndexOf(MethodInfo method)
        {
            var rows = new List<TrackEventConfigData>();
            // The 64 rows must outnumber the operations' indexes, or the callback does not run and
            // the index stays -1. Ignoring the content lets a row be sent without parameters: row
            // 5 arrives as category "5" and parses to 5.
            for (var i = 0; i < 64; i++) rows.Add(new TrackEventConfigData { mCategoryStr_ = i.ToString(), mIsIgnoreContent = true });
            _manager.mTrackEventConfigDatas_ = new TrackEventConfigDatas { mDatas_ = rows };
            var index = -1;
            _manager.RegisterTrackEventExecuteCallBack((c, _, _) => index = int.Parse(c));
            // Each argument is the text "v", so an operation whose parameter cannot take a string
            // makes Invoke throw.
            method.Invoke(TrackEvent_AG.GetInstance(), [.. method.GetParameters().Select(_ => (object)"v")]);
            _manager.RegisterTrackEventExecuteCallBack(null);
            _manager.mTrackEventConfigDatas_ = null;
            return index;
        }
    }

    [Fact]
    public void TheShippedTable_LoadsThroughTheGamesLoader_WithARowPerEventInIndexOrder()
    {
        var rows = ShippedTable().mDatas_;

        var names = Enum.GetValues<TrackEvent_AG.TrackEventTypes>();
        Assert.Equal(names.Length, rows.Count);
        foreach (var type in names)
        {
            var row = rows[(int)type];
            // Drops the enum member's one-letter prefix: estgame_450 must match a row named
            // stgame_450.
            var name = type.ToString()[1..];
            Assert.Equal((name, name), (row.mName_, row.mCategoryStr_));
            Assert.Empty(row.mCategoryParametersList_);
        }
    }

    [Fact]
    public void EachRow_HoldsItsOperationsKeysInOrder_EachFilledByTheCaller()
    {
        var rows = ShippedTable().mDatas_;
        var operations = Operations();

        // The sorted indexes must be exactly 0 to Count - 1, which rules out a row without an
        // operation and an operation without a row.
        Assert.Equal(Enumerable.Range(0, rows.Count), operations.Keys.Order());
        foreach (var (index, method) in operations)
        {
            var row = rows[index];
            var keys = method.GetParameters().Select(p => p.Name!).ToList();
            Assert.Equal(keys.Count == 0, row.mIsIgnoreContent);
            // Keys a and b must give the content "a,{0},b,{1}"; an operation without parameters
            // gives an empty text and an ignored content.
            Assert.Equal(string.Join(",", keys.Select((k, i) => k + ",{" + i + "}")), row.mContentStr_);
            Assert.All(row.mContentParametersList_, p => Assert.IsType<TrackEventParameterCodeFill>(p));
            // The probe filled rows of its own, so the shipped parameters are still unfilled here
            // and return their key names.
            Assert.Equal(keys, row.mContentParametersList_.Select(p => p.GetValue()));
        }
    }

    [Fact]
    public void TheRows_UseEveryChannelOfTheRouter_AndOneOfTheMakersOwn()
    {
        var channels = ShippedTable().mDatas_.Select(r => r.mTargetPlatformName_).ToHashSet();

        string[] routed = [TrackEvent_AG.PFT_AF, TrackEvent_AG.PFT_FireBase, TrackEvent_AG.PFT_AllPlatform, TrackEvent_AG.PFT_Firebaseappsflyerfb];
        Assert.Superset(routed.ToHashSet(), channels);
        Assert.Single(channels.Except(routed));
    }

    /// <summary>
    /// A row's position in the list is its index, so a test must place each row where its operation
    /// looks for it.
    /// </summary>
    private TrackEventManager Formatter(params TrackEventConfigData[] rows)
    {
        var manager = TrackEventManager.GetInstance()!;
        manager.mTrackEventConfigDatas_ = new TrackEventConfigDatas { mDatas_ = [.. rows] };
        manager.RegisterTrackEventExecuteCallBack((c, m, ch) => _sent.Add((c, m, ch)));
        return manager;
    }

    private static TrackEventConfigData Row(string name, string content, params TrackEventParameterBase[] parameters) => new()
    {
        mCategoryStr_ = name,
        mContentStr_ = content,
        mContentParametersList_ = [.. parameters],
    };

    private static TrackEventParameterCodeFill Fill() => new();

    [Fact]
    public void AnEventReportedWhileAnotherIsFormatted_LeavesTheOuterEventsValuesAlone()
    {
        // A bind value is read between the outer event's fills; reading it reports another event.
        var manager = Formatter(
            Row("appStart", "maxcontinuerunday,{0},tag,{1},step,{2}", Fill(), new TrackEventParameterCodeBind { mCodeBindName_ = "tag" }, Fill()),
            Row("task_click", "task_click,{0}", Fill()));
        manager.RegisterBindParameterCallBack("tag", () =>
        {
            TrackEvent_AG.GetInstance().TE_Task_Click("inner");
            return "t";
        });

        // The arguments go to the code fills in order and pass over the bind: 4 to {0}, t to {1},
        // 9 to {2}. The inner event is finished while the outer one is still being formatted, so
        // it is sent first.
        TrackEvent_AG.GetInstance().TE_AppStart("4", "9");

        Assert.Equal(["task_click", "appStart"], _sent.Select(s => s.Category));
        Assert.Equal("inner", _sent[0].Map["task_click"]);
        Assert.Equal("maxcontinuerunday=4 tag=t step=9", string.Join(" ", _sent[1].Map.Select(kv => kv.Key + "=" + kv.Value)));
    }

    [Fact]
    public void AMilestone_SendsAnEmptyMap()
    {
        // The filler rows exist to make the milestone's index valid; an index of 42 or more would
        // throw on the next line.
        var rows = Enumerable.Range(0, 42).Select(_ => Row("unused", "")).ToArray();
        rows[(int)TrackEvent_AG.TrackEventTypes.estgame_450] = new TrackEventConfigData { mCategoryStr_ = "stgame_450", mIsIgnoreContent = true };
        Formatter(rows);

        TrackEvent_AG.GetInstance().TE_stgame_450();

        var (category, map, _) = Assert.Single(_sent);
        Assert.Equal("stgame_450", category);
        Assert.Empty(map);
    }

    [Fact]
    public void AnIndexWithoutARow_SendsNothing()
    {
        Formatter(Row("appStart", "step,{0}", Fill()));

        // The table has row 0 alone and this operation asks for a later one, which must be dropped
        // without an exception.
        TrackEvent_AG.GetInstance().TE_NormalRevive("q", "1", "2", "3", "4");

        Assert.Empty(_sent);
    }
}
