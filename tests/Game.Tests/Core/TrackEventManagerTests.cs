/*
 * Exercises the path from a table row and a list of texts to an analytics event: a category, a map
 * of named values and a channel, handed to a registered callback. Content is a comma-separated run
 * of alternating names and values whose {n} slots are filled from the row's parameters. Most tests
 * build rows with Row, install them with Manager and read what the callback stored in _sent. The
 * manager comes from GetInstance and is reconfigured for each test, so bind callbacks must be
 * registered after Manager has cleared the old ones.
 */
using Engine.Diagnostics;
using Game.Core.Analytics;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class TrackEventManagerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Kept in order of delivery, which the nested event test relies on.
    /// </summary>
    private readonly List<(string Category, Dictionary<string, object> Map, string Channel)> _sent = [];

    /// <summary>
    /// A fill parameter takes the next text from the list given to TrackEvent; a bind parameter
    /// takes the result of the callback registered under its name and uses up no text.
    /// </summary>
    private static TrackEventParameterCodeFill Fill() => new() { mCodeFillName_ = "x" };
    private static TrackEventParameterCodeBind Bind(string name) => new() { mCodeBindName_ = name };

    /// <summary>
    /// The position of a row in this list is the index that TrackEvent expects.
    /// </summary>
    private TrackEventManager Manager(params TrackEventConfigData[] rows)
    {
        var manager = TrackEventManager.GetInstance()!;
        manager.mTrackEventConfigDatas_ = new TrackEventConfigDatas { mDatas_ = [.. rows] };
        manager.mRegisteredBindParameterCallBackDic_.Clear();
        manager.RegisterTrackEventExecuteCallBack((c, m, ch) => _sent.Add((c, m, ch)));
        return manager;
    }

    /// <summary>
    /// The parameters given here belong to the content. A test that puts slots in the category sets
    /// the category's own parameter list afterwards.
    /// </summary>
    private static TrackEventConfigData Row(string content, params TrackEventParameterBase[] parameters) => new()
    {
        mCategoryStr_ = "level_end",
        mContentStr_ = content,
        mContentParametersList_ = [.. parameters],
        mTargetPlatformName_ = "firebase",
    };

    [Theory]
    [InlineData("12", "win", "level=12;result=win")]
    [InlineData("12", "null", "level=12")]           // a pair whose value is "null" is dropped
    [InlineData("null", "null", "")]                 // no pair left: nothing is sent
    [InlineData("x", "7", "level=x;result=7")]       // numbers become ints, the rest stays text
    public void Content_BecomesNamedValues(string a, string b, string expected)
    {
        Manager(Row("level,{0},result,{1}", Fill(), Fill())).TrackEvent(0, [a, b]);
        // An empty expectation means that no event arrives at all, not that one arrives with an
        // empty map.
        if (expected.Length == 0)
        {
            Assert.Empty(_sent);
            return;
        }
        var (category, map, channel) = Assert.Single(_sent);
        Assert.Equal(("level_end", "firebase"), (category, channel));
        Assert.Equal(expected, string.Join(";", map.Select(kv => $"{kv.Key}={kv.Value}")));
        if (map.TryGetValue("level", out var level) && a == "12") Assert.IsType<int>(level);
    }

    [Fact]
    public void EmptyLastValue_LosesItsTrailingCommaAndTheEventIsNotSent()
    {
        // Trailing commas are cut, so the last pair loses its empty value and the count turns odd.
        Manager(Row("a,{0},b,{1}", Fill(), Fill())).TrackEvent(0, ["1", ""]);
        Assert.Empty(_sent);
    }

    [Fact]
    public void IgnoreContent_SendsTheCategoryWithAnEmptyMap()
    {
        var row = Row("a,{0}", Fill());
        // Without this flag the text "null" would drop the only pair and nothing would be sent.
        row.mIsIgnoreContent = true;
        Manager(row).TrackEvent(0, ["null"]);
        Assert.Empty(Assert.Single(_sent).Map);
    }

    [Fact]
    public void UnregisteredBind_DoesNotTakeASlot()
    {
        // The unregistered bind sits between the two fills yet takes no slot, so "2" lands in {1}
        // and {2} stays blank. The pair for c stands in the middle because a blank value at the
        // end would be cut off with its comma.
        Manager(Row("a,{0},c,{2},b,{1}", Fill(), Bind("none"), Fill())).TrackEvent(0, ["1", "2"]);
        var map = Assert.Single(_sent).Map;
        Assert.Equal(1, map["a"]);
        Assert.Equal(2, map["b"]);
        Assert.Equal("", map["c"]);
    }

    [Fact]
    public void RegisteredBind_FillsItsSlot_AndFillTextsContinueFromTheCategory()
    {
        // The category takes its text first, so "A" goes to cat_{0} and the content's fill
        // continues with "B". The bind occupies slot 0 of the content without using a text.
        var row = Row("v,{0},u,{1}", Bind("user"), Fill());
        row.mCategoryStr_ = "cat_{0}";
        row.mCategoryParametersList_ = [Fill()];
        var manager = Manager(row);
        manager.RegisterBindParameterCallBack("user", () => "u7");
        manager.TrackEvent(0, ["A", "B"]);
        var (category, map, _) = Assert.Single(_sent);
        Assert.Equal("cat_A", category);
        Assert.Equal("u7", map["v"]);
        Assert.Equal("B", map["u"]);
    }

    [Fact]
    public void EarlierSlots_DoNotLeakIntoALaterEvent()
    {
        // The first event fills {2} with "3". The second row has one parameter but also names {2},
        // which must come out blank. z comes first so that its blank is not trimmed as a trailing
        // comma.
        var manager = Manager(Row("a,{0},b,{1},c,{2}", Fill(), Fill(), Fill()), Row("z,{2},a,{0}", Fill()));
        manager.TrackEvent(0, ["1", "2", "3"]);
        manager.TrackEvent(1, ["9"]);
        Assert.Equal("", _sent[1].Map["z"]);
    }

    [Fact]
    public void AnEventFormattedInsideABindCallback_LeavesTheOuterSlotsAlone()
    {
        var manager = Manager(Row("a,{0},u,{1},b,{2}", Fill(), Bind("user"), Fill()), Row("z,{0}", Fill()));
        // The callback runs while the outer row is half filled, with "1" already in slot 0. If
        // both events shared slots, "inner" would overwrite it. The inner event finishes first and
        // is therefore _sent[0].
        manager.RegisterBindParameterCallBack("user", () =>
        {
            manager.TrackEvent(1, ["inner"]);
            return "u7";
        });

        manager.TrackEvent(0, ["1", "2"]);

        Assert.Equal("z=inner", string.Join(";", _sent[0].Map.Select(kv => $"{kv.Key}={kv.Value}")));
        Assert.Equal("a=1;u=u7;b=2", string.Join(";", _sent[1].Map.Select(kv => $"{kv.Key}={kv.Value}")));
    }

    /// <summary>
    /// The table has one row, so -1 and 1 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void IndexOutsideTheTable_SendsNothingQuietly(int index)
    {
        using var log = new LogCapture();
        Manager(Row("a,{0}", Fill())).TrackEvent(index, ["1"]);
        Assert.Empty(_sent);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TooFewTexts_IsLoggedAndDropped()
    {
        using var log = new LogCapture();
        // Two fills need two texts; with only one given the event is dropped rather than sent with
        // a gap.
        Manager(Row("a,{0},b,{1}", Fill(), Fill())).TrackEvent(0, ["1"]);
        Assert.Empty(_sent);
        Assert.Equal(LogType.Error, log.Single().Type);
    }

    [Fact]
    public void MalformedCategory_IsLoggedAndDropped()
    {
        using var log = new LogCapture();
        // The content is valid and has no slots, so only the category can cause the error.
        var row = Row("a,1");
        row.mCategoryStr_ = "cat_{11}"; // beyond the 10 slots
        row.mCategoryParametersList_ = [Fill()];
        Manager(row).TrackEvent(0, ["x"]);
        Assert.Empty(_sent);
        Assert.Equal(LogType.Error, log.Single().Type);
    }

    [Fact]
    public void MalformedContent_IsLoggedAndSentUnfilled()
    {
        using var log = new LogCapture();
        // Slot 11 does not exist, so formatting fails and the raw text goes on to be split into a
        // and {11}. Unlike a bad category, bad content does not stop the event.
        Manager(Row("a,{11}", Fill())).TrackEvent(0, ["x"]);
        Assert.Equal("{11}", Assert.Single(_sent).Map["a"]);
        Assert.StartsWith("TrackEvent is error = ", log.Single().Message);
    }

    [Fact]
    public void ThrowingSink_IsLoggedNotRethrown()
    {
        using var log = new LogCapture();
        var manager = Manager(Row("a,{0}", Fill()));
        manager.RegisterTrackEventExecuteCallBack((_, _, _) => throw new InvalidOperationException("sink down"));
        // The exception must end inside TrackEvent; if it escaped, the test would fail here,
        // before the log is checked.
        manager.TrackEvent(0, ["1"]);
        Assert.Contains("sink down", log.Single().Message);
    }

    [Fact]
    public void RowClone_LeavesChannelAndIgnoreFlagAtDefaults()
    {
        var row = Row("a,{0}", Fill(), Bind("b"));
        row.mIsIgnoreContent = true;
        var copy = row.Clone();
        Assert.Equal(("", false), (copy.mTargetPlatformName_, copy.mIsIgnoreContent));
        Assert.Equal(row.mContentStr_, copy.mContentStr_);
        Assert.Equal(["x", "b"], copy.mContentParametersList_.Select(p => p.GetValue()));
        // The parameters are cloned too, so changing one in the copy leaves the row untouched.
        Assert.NotSame(row.mContentParametersList_[0], copy.mContentParametersList_[0]);
    }
}

/// <summary>
/// Covers loading the table from disk through Init, where the other tests assign it directly.
/// </summary>
public class TrackEventTableAssetTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "track-" + Guid.NewGuid().ToString("N"));
    private readonly GameTestHost _game = new();

    public void Dispose()
    {
        _game.Dispose();
        // Only the test body creates the folder, so it may be missing if the test fails early.
        if (Directory.Exists(_content)) Directory.Delete(_content, true);
    }

    [Fact]
    public void Init_ReadsTheTableAssetWithTypedParameters()
    {
        Directory.CreateDirectory(Path.Combine(_content, "VONZAData"));
        // The list holds two parameter kinds, and "$type" tells the reader which class to create
        // for each entry.
        File.WriteAllText(Path.Combine(_content, "VONZAData", "TrackEventConfigDatas.json"), """
            { "mDatas_": [ {
                "mCategoryStr_": "app_start", "mContentStr_": "lv,{0}", "mTargetPlatformName_": "FireBase",
                "mContentParametersList_": [ { "$type": "TrackEventParameterCodeFill", "mCodeFillName_": "lv" },
                                             { "$type": "TrackEventParameterCodeBind", "mCodeBindName_": "uid" } ] } ] }
            """);
        // Must be set before Init, which reads the table from below this folder.
        Engine.Storage.AppPaths.ContentPath = _content;
        var sent = new List<(string, Dictionary<string, object>, string)>();
        var manager = TrackEventManager.GetInstance()!;
        manager.Init((c, m, ch) => sent.Add((c, m, ch)));
        // The content names only {0}, which the fill supplies; no callback is registered for
        // "uid". The text "3" arrives as the number 3.
        manager.TrackEvent(0, ["3"]);
        var (category, map, channel) = Assert.Single(sent);
        Assert.Equal(("app_start", "FireBase", 3), (category, channel, (int)map["lv"]));
    }
}
