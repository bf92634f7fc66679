/*
 * Follows single windows and their elements through showing, hiding, closing and their enter and
 * out actions. Each test gets a new WindowFixture, whose Scene_A row has already opened one
 * TestWindow, and most tests fetch that window or open another and attach elements to it with the
 * Element helper. Steps of the host then let actions play and destruction take effect. Order is
 * checked through the hooks a TestWindow records and through callbacks that write into a shared
 * list.
 */
using System.Numerics;
using Engine;
using Engine.Timeline;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public sealed class WindowLifecycleTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// One frame lets the window opened by Scene_A start before a test touches it.
    /// </summary>
    public WindowLifecycleTests() => _f.Step();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds a UI element under the given parent. An empty enter or exit name means the element
    /// has no action of that kind.
    /// </summary>
    private static UI_Base Element(Transform parent, string enter = "", string exit = "", string name = "Element")
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.AddComponent<CanvasGroup>();
        var element = obj.AddComponent<UI_Base>();
        element.enterActionDescription_ = enter;
        element.outActionDescription_ = exit;
        return element;
    }

    [Fact]
    public void HideThenShow_HookBeforeDeactivating_AndAfterActivating()
    {
        var w = _f.Ui.GetWindow<TestWindow>()!;
        w.Hide();
        w.Show();
        // OnHide:True shows the object was still active when the hook ran, and OnShow:True that it
        // was active again already. Opening the window adds only Init, not OnShow.
        Assert.Equal(["Init", "OnHide:True", "OnShow:True"], w.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the flag is not read
    public void Close_AlwaysDestroys(bool destroy)
    {
        var w = _f.Ui.GetWindow<TestWindow>()!;
        w.Close(destroy);
        // Destruction is checked after a frame has passed.
        _f.Step();
        Assert.False(EngineObject.Exists(w));
        // The count drops to 0 because Close also takes the window off the manager's list, which
        // destroying the object directly does not do.
        Assert.Equal(0, _f.Ui.GetWindowCountInLayer("UI_Common"));
    }

    [Fact]
    public void ClosingAWindowOpenedOutsideTheManager_DestroysItWithoutTheRemovedNotice()
    {
        var removed = 0;
        _f.Ui.OnWindowRemoved += (_, _) => removed++;
        // Instantiating the template directly bypasses the manager, so the window is on none of
        // its lists and closing it has no entry to remove.
        var obj = EngineObject.Instantiate(Templates.Get("Prefab/UI/PlainWindow")!);
        obj.GetComponent<TestWindow>()!.Close(true);
        _f.Step();
        Assert.False(EngineObject.Exists(obj));
        Assert.Equal(0, removed);
    }

    [Fact]
    public void MissingLayerName_IsLoggedAndTheWindowJoinsNoLayer()
    {
        var obj = WindowFixture.Window("Loose", "");
        _f.Step();
        Assert.Contains(_f.Errors, e => e.Contains("Loose") && e.Contains("未选择将注册的UI层级"));
        Assert.Null(_f.Ui.GetWindow<TestWindow>("Loose"));
        // The missing layer only keeps the window out of the manager's lists; the object itself
        // stays alive.
        Assert.True(EngineObject.Exists(obj));
    }

    [Fact]
    public void EnterTimeline_PlaysInsteadOfTheElementsEnterActions()
    {
        var w = _f.Open();
        var element = Element(w.Transform, enter: "PopIn");
        var timeline = new TimelineAsset();
        // The timeline is set before the first step, as the window picks its enter behaviour when
        // it starts.
        w.GetUIWindowComponent()!.mEnterSceneTimelineAsset_ = timeline;
        _f.Step();
        Assert.Same(timeline, w.GetComponent<PlayableDirector>()!.PlayableAsset);
        _f.Host.StepSeconds(0.05f);
        // After 0.05 seconds the element is still at full scale with no action running, so PopIn
        // was not started beside the timeline.
        Assert.Equal(Vector3.One, element.Transform.LocalScale);
        Assert.False(element.IsEnterActionRunning);
    }

    [Fact]
    public void OutActionThatRemovesItsWindow_DestroysItWithoutOnClose_ButItsDestroyHookRuns()
    {
        var w = _f.Ui.GetWindow<TestWindow>()!;
        var destroyed = 0;
        w.OnDestroyCallBack = () => destroyed++;
        Element(w.Transform, enter: "PopIn", exit: "PopOut");
        _f.Host.StepSeconds(0.5f);
        // The last argument picks the out action. PopOut removes the window itself at its end,
        // without going through Close, which is why OnClose is missing while the destroy callback
        // still runs once.
        Assert.True(_f.Ui.NotifyWindowRunEnterOrOutAction("UI_Common", "TestWindow", false));
        _f.Host.StepSeconds(0.5f);
        Assert.False(EngineObject.Exists(w));
        Assert.DoesNotContain("OnClose", w.Calls);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void SecondEnterWhileTheFirstRuns_IsDroppedUnlessOverridable()
    {
        var element = Element(_f.Ui.GetWindow<TestWindow>()!.Transform, enter: "PopIn");
        element.RunAction(UI_Base.UIActionType.eEnter, false, () => _calls.Add("pre1"), () => _calls.Add("end1"));
        // The whole second request is dropped, callbacks included: neither pre2 nor end2 appears,
        // even after the first action has finished.
        element.RunAction(UI_Base.UIActionType.eEnter, false, () => _calls.Add("pre2"), () => _calls.Add("end2"));
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(["pre1", "end1"], _calls);

        _calls.Clear();
        element.mIsEnterActionOverridable_ = true;
        element.RunAction(UI_Base.UIActionType.eEnter, false, () => _calls.Add("pre1"), () => _calls.Add("end1"));
        _f.Step();
        // Moves the element away so the next check can tell a restart from the laid-out place (0)
        // from one that starts where the element happens to be (50).
        element.Transform.LocalPosition = new Vector3(50, 0, 0);
        element.RunAction(UI_Base.UIActionType.eEnter, false, () => _calls.Add("pre2"), () => _calls.Add("end2"));
        // The first stopped at its end, its end callback ran; the second starts from the laid-out place.
        Assert.Equal(["pre1", "end1"], _calls);
        Assert.Equal(Vector3.Zero, element.Transform.LocalPosition);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(["pre1", "end1", "pre2", "end2"], _calls);
    }

    [Fact]
    public void OutDuringEnter_EndsTheEnterFirst_ThenPlaysOut()
    {
        var element = Element(_f.Ui.GetWindow<TestWindow>()!.Transform, enter: "PopIn", exit: "FadeOut");
        element.SetEnterActionEndCallBack(() => _calls.Add("enter end"));
        element.SetOutActionEndCallBack(() => _calls.Add("out end"));
        element.RunEnterAction(false);
        _f.Step();
        element.RunOutAction(false);
        // No frame passes between RunOutAction and this check, so the enter action's end callback
        // runs inside that call, before the out action plays.
        Assert.Equal(["enter end"], _calls);
        Assert.True(element.IsOutActionRunning);
        _f.Host.StepSeconds(1f);
        Assert.Equal(["enter end", "out end"], _calls);
    }

    [Fact]
    public void Recursive_RunsOncePerActiveElement_AndUnknownActionsCallBackAtOnce()
    {
        var parent = Element(_f.Ui.GetWindow<TestWindow>()!.Transform, enter: "NoSuchAction");
        for (var i = 0; i < 3; i++) Element(parent.Transform, name: "Child" + i);
        var hidden = Element(parent.Transform, name: "Hidden");
        hidden.SceneObject.SetActive(false);
        var pre = 0;
        var end = 0;
        parent.RunAction(UI_Base.UIActionType.eEnter, true, () => pre++, () => end++);
        // Four is the parent plus its three active children; the hidden one is skipped. No step is
        // made, so an unknown name and an empty one both run the two callbacks within the call.
        Assert.Equal((4, 4), (pre, end));
    }

    [Fact]
    public void NotActiveElement_StartsHidden_AndTheEnterPassSkipsIt()
    {
        var template = Templates.Register("Prefab/UI/WithHidden", () =>
        {
            var root = WindowFixture.Window("TestWindow", "UI_Common");
            var hidden = Element(root.Transform, enter: "PopIn", name: "Hidden");
            hidden.notActive_ = true;
            return root;
        });
        var copy = EngineObject.Instantiate(template);
        var element = copy.Transform.Find("Hidden")!.SceneObject.GetComponent<UI_Base>()!;
        Assert.False(element.SceneObject.ActiveSelf);
        // The enter pass is called directly, without waiting for the window to start, and must
        // leave the hidden element alone although it has an enter action.
        copy.GetComponent<UI_Window>()!.RunEnterAction();
        Assert.False(element.IsEnterActionRunning);
    }

    [Fact]
    public void OpenAndCloseCycles_LeaveNoListEntryListenerBackKeyOrTween()
    {
        (int, int, int, int) Sizes() => (_f.Ui.GetAllUIWindowCount(), _f.Ui.RefreshOwnerCount,
            GameBackKeyManager.IsInstantiated ? GameBackKeyManager.Instance!.Count : 0, _f.Host.GetService<Engine.Tweening.TweenManager>()!.ActiveCount);
        // The baseline is taken with the scene's own window open, so the final comparison looks
        // for growth and not for zero.
        var start = Sizes();
        for (var i = 0; i < 50; i++)
        {
            var w = _f.Open("TestPopUp", "UI_PopUp");
            var ui = w.GetUIWindowComponent()!;
            ui.mRegisterBackKeyEvent_ = true;
            ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;
            // One element plays PopOut, which removes the window, while the other two play
            // FadeOut, so the window goes away with other tweens still alive.
            for (var k = 0; k < 3; k++)
            {
                var element = Element(w.Transform, enter: "PopIn", exit: k == 0 ? "PopOut" : "FadeOut");
                // Nothing here unregisters these events. If destroyed elements were not released,
                // 50 rounds of 3 elements would leave 150 owners behind.
                _f.Ui.RegisterRefreshEvent(element, _ => { }, "Cycle");
            }
            _f.Step();
            _f.PressBack();
            // Ends the running tweens at once instead of waiting out their time; the step after it
            // lets the window's destruction take effect.
            Engine.Tweening.Tweens.KillAll(true);
            _f.Step();
            Assert.False(EngineObject.Exists(w));
        }
        Assert.Equal(start, Sizes());
    }
}
