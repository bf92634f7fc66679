/*
 * Checks which entry of the back-key stack answers a press, and which entries survive when windows
 * close, owners vanish or components are disabled. Windows from OpenHandled get their entry on a
 * later frame, so a test steps the fixture after opening one and before pressing. Handlers append
 * their label to the shared _calls list, which therefore records both who answered and in what
 * order. xUnit builds a new instance for each case, so the fixture and the list start fresh.
 */
using Engine;
using Game.UI;

namespace Game.Tests.UI;

public sealed class BackKeyTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Runs one frame before each test body; the test that pushes directly on the manager has no
    /// other step before it.
    /// </summary>
    public BackKeyTests() => _f.Step();

    public void Dispose() => _f.Dispose();

    private GameBackKeyManager Keys => GameBackKeyManager.Instance!;

    /// <summary>
    /// The back-key fields are set after Open returns, which works because the window reads them
    /// when it registers on a later frame. Setting them after that step would be too late for the
    /// entry.
    /// </summary>
    private TestWindow OpenHandled(string label, UI_Window.UIWindowBackKeyEventType type = UI_Window.UIWindowBackKeyEventType.eCallCustomFunction)
    {
        var w = _f.Open("TestPopUp", "UI_PopUp");
        var ui = w.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = type;
        ui.mCustomCallback.AddListener(_ => _calls.Add(label));
        w.SceneObject.Name = label;
        return w;
    }

    [Fact]
    public void Stacked_TheKeyActsOnTheUpperWindow_ThenTheLower()
    {
        var lower = OpenHandled("lower");
        _f.Step();
        var upper = OpenHandled("upper");
        _f.Step();
        _f.PressBack();
        // Closing the upper window takes its entry away, so the second press reaches the lower
        // one. The custom callback itself closes nothing, which is why the lower window still
        // exists at the end.
        upper.Close(true);
        _f.Step();
        _f.PressBack();
        Assert.Equal(["upper", "lower"], _calls);
        Assert.True(EngineObject.Exists(lower));
    }

    [Fact]
    public void ClosedOutOfOrder_OrBeforeItsFirstFrame_LeavesTheOthersEntries()
    {
        var lower = OpenHandled("lower");
        _f.Step();
        var upper = OpenHandled("upper");
        _f.Step();
        // This window closes before any frame has run, so it has no entry to remove. If its close,
        // or that of the lower window, simply popped the top, the entry of the upper window would
        // be lost; the count of 1 and the label prove it was not.
        var unstarted = OpenHandled("unstarted");
        unstarted.Close(true);
        lower.Close(true);
        _f.Step();
        Assert.Equal(1, Keys.Count);
        _f.PressBack();
        Assert.Equal(["upper"], _calls);
        Assert.True(EngineObject.Exists(upper));
    }

    [Fact]
    public void Veto_IgnoresPresses_AndChangesNoEntry()
    {
        OpenHandled("w");
        _f.Step();
        // While the function returns true a press neither calls the handler nor pops the entry, so
        // passing null lets the same entry answer the next press.
        Keys.SetIgnoreBackActionFunc(() => true);
        _f.PressBack();
        Assert.Empty(_calls);
        Assert.Equal(1, Keys.Count);
        Keys.SetIgnoreBackActionFunc(null);
        _f.PressBack();
        Assert.Equal(["w"], _calls);
    }

    [Fact]
    public void DoNothingOnTop_SwallowsTheKey()
    {
        OpenHandled("below");
        _f.Step();
        // The entry still occupies the top of the stack, so the press ends there and does not fall
        // through to the window below.
        OpenHandled("top", UI_Window.UIWindowBackKeyEventType.eDoNoThing);
        _f.Step();
        _f.PressBack();
        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData(UI_Window.UIWindowBackKeyEventType.eCloseDirect, false, true)]
    [InlineData(UI_Window.UIWindowBackKeyEventType.eCreateOtherWindow, true, false)]
    public void CloseDirect_ClosesTheWindow_CreateOtherWindow_OpensIntoTheGamesPopUpLayer(
        UI_Window.UIWindowBackKeyEventType type, bool stillOpen, bool closed)
    {
        var w = OpenHandled("w", type);
        // Set for both rows, but only eCreateOtherWindow opens it; after eCloseDirect the lookup
        // for TestWindow must find nothing.
        w.GetUIWindowComponent()!.mUIWindowBackKeyEventCreateOtherWindowName_ = "TestWindow";
        _f.Step();
        _f.PressBack();
        Assert.Equal(stillOpen, EngineObject.Exists(w));
        Assert.Equal(closed, w.Calls.Contains("OnClose"));
        Assert.Equal(stillOpen, _f.Ui.GetWindow<TestWindow>("TestWindow", "UI_PopUp") != null);
    }

    [Fact]
    public void GoneOwnerOnTop_PressDoesNothing_EntryStays()
    {
        var owner = new SceneObject("o");
        Keys.PushBackKeyAction(owner, () => _calls.Add("o"));
        // Destroying the owner does not remove its entry: the press finds it on top, skips its
        // action and leaves the count at 1. Only an explicit pop clears it, and the second pop
        // shows that popping an empty stack is harmless.
        EngineObject.DestroyImmediate(owner);
        _f.PressBack();
        Assert.Empty(_calls);
        Assert.Equal(1, Keys.Count);
        Keys.PopBackKeyAction();
        Keys.PopBackKeyAction();
        Assert.Equal(0, Keys.Count);
    }

    [Fact]
    public void Register_PushesWhileEnabled_AndRemovesItsOwnEntryWhenDisabled()
    {
        var a = new SceneObject("a").AddComponent<UI_BackKeyEventRegister>();
        a.mRegisterBackKeyEvent_ = true;
        a.mTriggerType_ = UI_BackKeyEventRegister.TriggerType.eEnableAndDisable;
        a.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCallCustomFunction;
        a.mCustomCallback.AddListener(_ => _calls.Add("a"));
        // The component was already enabled when its fields were filled in, so it is switched off
        // and on again to push an entry with the final settings.
        a.Enabled = false;
        a.Enabled = true;
        OpenHandled("w");
        _f.Step();
        // The entry of this component lies under that of the window. Removing the top instead of
        // its own entry would make the press below call "a" rather than "w".
        a.Enabled = false;
        _f.PressBack();
        Assert.Equal(["w"], _calls);

        var popUpOpener = new SceneObject("b").AddComponent<UI_BackKeyEventRegister>();
        popUpOpener.Enabled = false;
        popUpOpener.mRegisterBackKeyEvent_ = true;
        popUpOpener.mTriggerType_ = UI_BackKeyEventRegister.TriggerType.eEnableAndDisable;
        popUpOpener.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCreateOtherWindow;
        popUpOpener.mUIWindowBackKeyEventCreateOtherWindowName_ = "TestWindow";
        popUpOpener.Enabled = true;
        _f.PressBack();
        Assert.NotNull(_f.Ui.GetWindow<TestWindow>("TestWindow", "UI_PopUp"));
    }
}
