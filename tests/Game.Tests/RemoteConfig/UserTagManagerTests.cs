/*
 * Follows a user tag through UserTagManager: from the table row to its control, then from a
 * changed value to the listeners, the store and, for uploaded tags, the native event log. Tests
 * write the table with Rows, or with Table when the JSON itself matters, then call Start and drive
 * the controls through OnGameWin, a message or SetTagConfigValue. The table and stored values must
 * be ready before Start, because Init reads them while building the controls. The fixture's Root
 * is the same store the manager writes to, so asserts can look at it directly.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Native;
using Engine.NativeSdk;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.RemoteConfig.UserTags;
using Game.Sdk;
using Game.State;

namespace Game.Tests.RemoteConfig;

public sealed class UserTagManagerTests : IDisposable
{
    private readonly UserTagFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Rows_MakeOneControlEach_InRowOrder_AndUnknownNamesMakeNone()
    {
        // Ids follow row order from 1, so the unknown tag is id 2. Its name and buckets stay
        // readable by id although no control is made for it.
        _f.Rows(("level_6_complete", "1,2"), ("no_such_tag", "0,1"), ("local_level_state", "1,11|11,"));
        var tags = _f.Start();

        Assert.Equal(["level_6_complete", "local_level_state"], tags.UserTagControls.Keys);
        Assert.IsType<LevelCompleteTagControl>(tags.UserTagControls["level_6_complete"]);
        Assert.Equal("no_such_tag", tags.GetTagName(2));
        Assert.Equal(["0,1"], tags.GetTagConfigValues(2)!);
        // The very same object is expected, so the row's own values are handed out and not a copy;
        // a caller that changed them would change the row.
        Assert.Same(tags.UserTagDatas[3].Values, tags.GetTagConfigValues(3));
        Assert.Null(tags.GetTagControl("no_such_tag"));
        Assert.Single(_f.Errors, e => e.Contains("标签逻辑未实现,tagName=no_such_tag", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"1": {"type": "0", "value": "0,1"}}""", "lacks \"name\"")]
    [InlineData("""{"1": {"name": "level_1_complete", "value": "0,1"}}""", "lacks \"type\"")]
    [InlineData("""{"1": {"name": "level_1_complete", "type": "0"}}""", "lacks \"value\"")]
    [InlineData("""{"1": {"name": "level_1_complete", "type": "0", "value": null}}""", "lacks \"value\"")]
    [InlineData("""{"1": "level_1_complete"}""", "not an object")]
    [InlineData("""{"one": {"name": "level_1_complete", "type": "0", "value": "0,1"}}""", "not a number")]
    public void ABadRow_IsSkippedWithAnErrorLine_AndTheOthersLoad(string badRow, string error)
    {
        // Cuts the closing brace off the bad row's JSON and appends a good row, so that both sit
        // in one table with the bad one first.
        var json = badRow[..^1] + """, "2": {"name": "level_6_complete", "type": "0", "value": "1,2"}}""";
        _f.Table(json);
        var tags = _f.Start();

        Assert.Equal(["level_6_complete"], tags.UserTagControls.Keys);
        Assert.Single(_f.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void ARepeatedTagId_KeepsTheFirstRow()
    {
        // "7" and "07" are different JSON keys, so both rows get through the JSON reader, and they
        // clash only once the keys are parsed to the number 7.
        _f.Table("""{"7": {"name": "level_6_complete", "type": "0", "value": "1,2"}, "07": {"name": "level_7_complete", "type": "0", "value": "1,2"}}""");
        var tags = _f.Start();

        Assert.Equal("level_6_complete", tags.GetTagName(7));
        Assert.Single(_f.Errors, e => e.Contains("Tag ID repeat， 7", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTheFile_ThereAreNoTags_AndAWinStillWritesItsLine()
    {
        // No table was written, so the load finds no file. Start still runs to its end, and the
        // lookups below answer with null or an empty string.
        var tags = _f.Start();

        Assert.Single(_f.Errors, e => e.Contains("File load filed: ", StringComparison.Ordinal));
        Assert.Empty(tags.UserTagControls);
        Assert.Null(tags.GetTagConfigValues(3));
        Assert.Equal(string.Empty, tags.GetTagName(3));
        tags.OnGameWin(UserTagFixture.Win(1));
        Assert.Contains(_f.Lines, l => l.Contains("UserTagManager::OnGameWin", StringComparison.Ordinal));
    }

    /// <summary>
    /// A dependent tag needs its input's control to exist when it is created itself, so the order
    /// of rows in the table is also the order of dependency.
    /// </summary>
    [Theory]
    [InlineData("level_10_step_time_v1", "dynamic_step_time_v1")]
    [InlineData("level_50_step_time_v2", "dynamic_step_time_1")]
    [InlineData("level_10_clamped_v1", "dynamic_clamped_rate_v1")]
    [InlineData("dynamic_step_time_1", "first_5_level_time_r3")]
    public void ADependentTag_ListedBeforeItsInput_IsSkippedWithAnErrorLine(string dependant, string input)
    {
        // The speed tag leads, unless it is the input under test: the dynamic step tags need it first.
        var speed = input == "first_5_level_time_r3" ? [] : new[] { ("first_5_level_time_r3", "0,1|1,2|2,3|3,") };
        _f.Rows([.. speed, (dependant, "0,1"), (input, "0,1|1,2|2,3|3,")]);
        var tags = _f.Start();

        // The input still loads although the row before it was skipped; only the dependent tag is
        // missing from the keys.
        Assert.Equal([.. speed.Select(s => s.Item1), input], tags.UserTagControls.Keys);
        Assert.Single(_f.Errors, e => e.Contains(dependant, StringComparison.Ordinal) && e.Contains("input tag " + input, StringComparison.Ordinal));
    }

    [Fact]
    public void AChange_ReachesListenersWithTheNewValueWhileTheStoreHoldsTheOld_ThenIsStored()
    {
        _f.Rows(("local_level_state", "1,11|11,"));
        var tags = _f.Start();
        var control = _f.Control(tags, "local_level_state");
        var seen = new List<(string Heard, string TagValue, string Stored)>();
        // The listener notes what it was told, what the control holds and what the store holds,
        // all at the moment of the call. That pins the order: set the control, tell the listeners,
        // then store.
        tags.AddTagChangeEvent(control, v => seen.Add((v, control.TagValue, tags.GetTagStoreValue("local_level_state"))));

        tags.OnGameWin(UserTagFixture.Win(4));
        tags.OnGameWin(UserTagFixture.Win(12));

        // Level 4 gives "1,11" while the store is still empty. Level 12 gives "11," while the
        // store still holds "1,11"; the assert below then finds "11," stored.
        Assert.Equal([("1,11", "1,11", ""), ("11,", "11,", "1,11")], seen);
        Assert.Equal("11,", _f.Root.UserTagData.TagDict["local_level_state"]);
    }

    [Fact]
    public void AnEqualValue_DoesNothing()
    {
        _f.Root.UserTagData.SetValue("local_level_state", "1,11");
        _f.Rows(("local_level_state", "1,11|11,"));
        var tags = _f.Start();
        var control = _f.Control(tags, "local_level_state");
        var heard = 0;
        control.AddTagValueChangeEvent(_ => heard++);
        // The store is emptied after the control has taken its starting value. Level 5 gives the
        // same "1,11" again, so any needless write would put the entry back and be noticed.
        _f.Root.UserTagData.TagDict.Clear();

        tags.OnGameWin(UserTagFixture.Win(5));

        Assert.Equal("1,11", control.TagValue);
        Assert.Equal(0, heard);
        Assert.Empty(_f.Root.UserTagData.TagDict);
        Assert.DoesNotContain(_f.Lines, l => l.Contains("OnTagValueChange", StringComparison.Ordinal));
    }

    [Fact]
    public void AValueOutsideEveryBucket_ClearsTheTag_AndTheEmptyValueIsStored()
    {
        _f.Rows(("local_level_state", "1,11"));
        var tags = _f.Start();
        tags.OnGameWin(UserTagFixture.Win(3));
        tags.OnGameWin(UserTagFixture.Win(30));

        Assert.Equal(string.Empty, _f.Control(tags, "local_level_state").TagValue);
        // The entry stays in the dictionary with an empty text and is not removed, so a cleared
        // tag differs from one that was never stored.
        Assert.Equal(string.Empty, _f.Root.UserTagData.TagDict["local_level_state"]);
    }

    [Fact]
    public void EveryChangeOfAnUploadedTag_SendsOneUpdateTagLine_OthersSendNone()
    {
        var native = new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName);
        // The simulated class has to be registered before Initialize, so that the SDK manager
        // finds it under that name and its calls end up in the simulation's folder.
        NativeClasses.Register(VonzaSdk.NativeClassName, native);
        VonzaSDKManager.Instance.Initialize(null);
        _f.Rows(("local_level_state!", "0,3|3,8|8,"), ("local_level_state_v2", "0,3|3,8|8,"));
        var tags = _f.Start();

        // These levels fall into "0,3", "0,3", "3,8", "8," and "8,". Only three of the five wins
        // change the value, so three lines are expected.
        foreach (var level in (int[])[1, 2, 3, 9, 9]) tags.OnGameWin(UserTagFixture.Win(level));

        // Other events may stand in the same file, so only lines carrying the upload event's name
        // are kept.
        var sent = File.ReadAllLines(Path.Combine(native.Folder!, NativeAnalyticsSink.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(l => l.TryGetProperty("event", out var e) && e.GetString() == BaseUserTagControl.UploadEventName)
            .ToList();
        Assert.Equal(["0,3", "3,8", "8,"], sent.Select(l => l.GetProperty("data").GetProperty("local_level_state").GetString()));
        Assert.All(sent, l => Assert.Equal("trackEventToAppsflyer", l.GetProperty("method").GetString()));
        // Each line carries a single property, so the second tag, which changes on the same wins
        // but is not marked for upload, does not slip into the data.
        Assert.All(sent, l => Assert.Single(l.GetProperty("data").EnumerateObject()));
    }

    [Fact]
    public void Clear_TakesOffTheRecordedListeners_ButNotTheSpeedTagsOwnListener()
    {
        _f.Rows(("first_5_level_time_r3", "0,40|40,70|70,110|110,"), ("dynamic_step_time_1", "0,10|10,"));
        var tags = _f.Start();
        var speed = _f.Control(tags, "first_5_level_time_r3");
        var step = _f.Control(tags, "dynamic_step_time_1");
        var heard = new List<string>();
        tags.AddTagChangeEvent(speed, heard.Add);

        // One change before Clear and one after it: the recorded listener may hear only the first.
        speed.SetTagConfigValue("70,110");
        tags.Clear();
        speed.SetTagConfigValue("110,");

        Assert.Equal(["70,110"], heard);
        // The step tag listens to the speed tag by itself and not through AddTagChangeEvent, so
        // Clear does not take that link off. Its text is read after the second change and must
        // show the step time that goes with it.
        Assert.Contains("stepTimeLine=4.4)", step.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void RemoveTagChangeEvent_TakesOffOneRecordedListener()
    {
        _f.Rows(("local_level_state", "1,11|11,"));
        var tags = _f.Start();
        var control = _f.Control(tags, "local_level_state");
        var (a, b) = (new List<string>(), new List<string>());
        // Held in a variable so that adding and removing use the same delegate.
        Action<string> first = a.Add;
        tags.AddTagChangeEvent(control, first);
        tags.AddTagChangeEvent(control, b.Add);

        tags.RemoveTagChangeEvent(control, first);
        // SetTagConfigValue does not check the text against the row's buckets: "x" is none of them
        // and still reaches the remaining listener.
        control.SetTagConfigValue("x");

        Assert.Empty(a);
        Assert.Equal(["x"], b);
    }

    [Fact]
    public void ADayChangeMessage_ReachesTheDayTags()
    {
        _f.Rows(("local_living_state", "1,2|2,4|4,"));
        var tags = _f.Start();
        // Set after Start, because this tag also takes a value when it is created; a 3 set earlier
        // would give "2,4" without any message.
        _f.Root.CommonStoreData.LiveDays = 3;

        // Goes through the static message handler instead of calling the manager, which shows that
        // starting it also subscribes it to day changes.
        MessageHandler.Dispatch(MessageType.OnLiveDayChange);

        Assert.Equal("2,4", _f.Control(tags, "local_living_state").TagValue);
    }

    [Fact]
    public void StoredValues_SurviveASaveRoundTrip_AndAreTheControlsStartingValues()
    {
        var section = _f.Root.UserTagData;
        section.SetValue("local_level_state", "11,");
        // An empty value is stored on purpose: the round trip must keep the entry and not drop it
        // as missing.
        section.SetValue("level_6_complete", string.Empty);
        section.SDKTagDict["first_5_level_time"] = "2";
        section.SDKTagOtherValue["first_5_level_time"] = "95.5";
        section.PassNewLevel = 12;

        var back = JsonSerializer.Deserialize<UserTagStoreData>(JsonSerializer.Serialize(section))!;

        Assert.Equal(section.TagDict, back.TagDict);
        Assert.Equal(section.SDKTagDict, back.SDKTagDict);
        Assert.Equal(section.SDKTagOtherValue, back.SDKTagOtherValue);
        Assert.Equal(12, back.PassNewLevel);
        // The second argument is the fallback: a stored tag ignores it, a missing one returns "#".
        Assert.Equal("11,", back.GetValue("local_level_state", "#"));
        Assert.Equal("#", back.GetValue("missing", "#"));
        // The section read back replaces the one in the root before Start, so the control's
        // starting value comes from the deserialised data.
        _f.Root.UserTagData = back;
        _f.Rows(("local_level_state", "1,11|11,"));
        Assert.Equal("11,", _f.Control(_f.Start(), "local_level_state").TagValue);
    }
}
