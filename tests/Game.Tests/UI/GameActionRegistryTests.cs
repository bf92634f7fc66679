/*
 * Checks how the action asset becomes lookup tables in the GameActionManager singleton, and how
 * the separate factory registry handles a name taken twice. A test writes JSON into the temporary
 * content folder, has the manager load it, then reads the manager's tables and the captured log.
 * The asset has to be written before the load, because the load is what fills the name and
 * description tables. The editor test then changes those tables in place and compares them with
 * the action list.
 */
using Engine.Diagnostics;
using Game.Tests.Core;
using Game.UI.Actions;
using Game.Tests.Hosting;

namespace Game.Tests.UI;

public sealed class GameActionRegistryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, and the host has to come first: its reset would
    /// take back the content folder that TempContent sets.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly TempContent _content = new();
    private readonly LogCapture _log = new();
    private readonly GameActionManager _manager = GameActionManager.GetInstance();

    /// <summary>
    /// Undoes the set-up in reverse, so the host that the log and the content folder were set up on
    /// ends last.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
        _game.Dispose();
    }

    private void WriteAsset(string json) => _content.Write("VonzaCoreData/GameActions.json", json);

    /// <summary>
    /// Builds one action as JSON text. The arguments go in unescaped, so a quote or backslash in a
    /// name or description would break the asset. items is the inside of a JSON array; left empty
    /// it gives "tweenList_": [].
    /// </summary>
    private static string Entry(string name, string des, string items = "") =>
        "{\"m_Name\": \"" + name + "\", \"m_Description\": \"" + des + "\", \"m_Action\": {\"tweenList_\": [" + items + "]}}";

    [Fact]
    public void Duplicates_FirstInAssetOrderWins_ForNamesAndDescriptionsApart()
    {
        // Entry 1 repeats the description of entry 0, and entry 2 repeats its name, so each table
        // meets one clash.
        WriteAsset($$"""{"m_Actions": [{{Entry("A", "first")}}, {{Entry("B", "first")}}, {{Entry("A", "second")}}]}""");

        GameActionManager.InitWhenEngineStart();

        var actions = _manager.m_GameActionsData!.m_Actions;
        Assert.Same(actions[0], _manager.GetActionByDescription("first"));
        // Entry 2 lost its name to entry 0 but is still found by its own description, just as
        // entry 1 below is still found by its name "B". A clash in one table does not keep an
        // entry out of the other.
        Assert.Same(actions[2], _manager.GetActionByDescription("second"));
        Assert.Same(actions[0], _manager.GetActionByName("A"));
        Assert.Same(actions[1], _manager.GetActionByName("B"));
        Assert.Equal(["first", "second"], _manager.GetAllActionsDescription());
        // Duplicates are reported at the plain Log level, not as errors; the two texts mean
        // "description repeated" and "name repeated".
        Assert.Contains(_log.Lines, l => l.Type == LogType.Log && l.Message.Contains("描述重复") && l.Message.Contains("first"));
        Assert.Contains(_log.Lines, l => l.Type == LogType.Log && l.Message.Contains("名称重复") && l.Message.Contains('A'));
    }

    /// <summary>
    /// Three ways to fail: a $type that names no known action, JSON that breaks off, and no file.
    /// In the first case the entry's name and description are readable, yet one bad nested item
    /// discards the whole asset.
    /// </summary>
    [Theory]
    [InlineData("""{"m_Actions": [{"m_Name": "A", "m_Description": "a", "m_Action": {"tweenList_": [{"$type": "NoSuchAction"}]}}]}""")]
    [InlineData("""{"m_Actions": [ {"m_Name": "A" """)]
    [InlineData(null)] // no file at all
    public void MissingOrMalformedAsset_LeavesEveryTableEmpty_WithOneError(string? json)
    {
        if (json != null) WriteAsset(json);

        GameActionManager.InitWhenEngineStart();

        Assert.Null(_manager.m_GameActionsData);
        Assert.Null(_manager.GetActionByName("A"));
        Assert.True(_manager.IsActionDescriptionNotRegisted("a"));
        Assert.Empty(_manager.GetAllActionsDescription());
        // Single fails on two matches as well as on none, so a second error for the same failure
        // would break this.
        Assert.Single(_log.Lines, l => l.Type == LogType.Error);
    }

    [Fact]
    public void LoadedButEmptyAsset_IsIndexedAgainEachTimeTheDescriptionsAreAsked()
    {
        WriteAsset("""{"m_Actions": []}""");
        GameActionManager.InitWhenEngineStart();
        Assert.NotNull(_manager.m_GameActionsData);
        // A stray entry shows whether the index was built again.
        _manager.m_GameActionsDescription.Add("stray");

        // The stray text is gone, so this call rebuilt the list from the loaded data. The second
        // round shows that the rebuild is not limited to the first call while the list of actions
        // is empty.
        Assert.Empty(_manager.GetAllActionsDescription());
        _manager.m_GameActionsDescription.Add("stray");
        Assert.Empty(_manager.GetAllActionsDescription());
    }

    [Fact]
    public void ItemsComeBackAsTheirConcreteTypes_NestedListsToo()
    {
        WriteAsset($$"""
            {"m_Actions": [{{Entry("A", "a", """
              {"$type": "ActionScale", "scale_": {"X": 2, "Y": 2, "Z": 1}},
              {"$type": "ActionSequence", "loopTime_": 3, "loopType_": 1, "tweenList_": [{"$type": "Action_Common_HapticFeedback"}]},
              {"easeType_": 6}
            """)}}]}
            """);

        // InitWhenEngineStart is not called here; reading GameActionsData is what brings the asset
        // in.
        var items = _manager.GameActionsData!.m_Actions[0].m_Action.tweenList_;

        Assert.Equal(2f, Assert.IsType<ActionScale>(items[0]).scale_.X);
        var nested = Assert.IsType<ActionSequence>(items[1]);
        Assert.Equal((3, Engine.Tweening.LoopType.Yoyo), (nested.loopTime_, nested.loopType_));
        Assert.IsType<Action_Common_HapticFeedback>(Assert.Single(nested.tweenList_));
        // IsType wants the exact class, so an item without a $type must come back as ActionBase
        // itself and not as a subclass.
        Assert.IsType<ActionBase>(items[2]);
    }

    [Fact]
    public void EditorAdd_RefusesTakenKeys_AndMovesKeepTheDescriptionsInStep()
    {
        WriteAsset($$"""{"m_Actions": [{{Entry("A", "a")}}, {{Entry("B", "b")}}]}""");
        GameActionManager.InitWhenEngineStart();

        // One taken key is enough for a refusal: here the name is taken and the description free,
        // in the next call the other way round.
        Assert.Null(_manager.AddGameAction("A", "new", null));
        Assert.Null(_manager.AddGameAction("new", "b", null));
        var added = _manager.AddGameAction("C", "c", null)!;
        // From a, b, c: moving C up gives a, c, b; moving A down gives c, a, b; deleting b leaves
        // c, a. The description list has to follow each step, or it would no longer match the
        // action list.
        _manager.MoveUpGameActionByName("C");
        _manager.MoveDownGameActionByName("A");
        _manager.DeleteGameActionByDescription("b");

        Assert.Equal(["c", "a"], _manager.m_GameActionsDescription);
        Assert.Equal([added.m_Name, "A"], _manager.m_GameActionsData!.m_Actions.Select(a => a.m_Name));
        Assert.True(_manager.IsActionNameNotRegisted("B"));
    }

    [Fact]
    public void FactoryRegistry_ReplacesATakenName()
    {
        var registry = GameProtoTypeActionManager.GetInstance();
        registry.RegistGameAction("Test.Scale", () => new ActionScale());
        registry.RegistGameAction("Test.Scale", () => new Action_Common_DelayTime());

        // The stored value is a factory, so it is called here to see which of the two
        // registrations survived.
        Assert.IsType<Action_Common_DelayTime>(registry.GetRegistGameActionCreateDic()["Test.Scale"]());
        Assert.Empty(_log.Lines); // the registration log switch is off
    }
}
