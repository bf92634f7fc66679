using Engine;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Tests.UI;

public sealed class RefreshEventTests : IDisposable
{
    private readonly WindowFixture f = new();
    private readonly List<string> calls = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TwiceRegistered_RunsTwice_EmptyArgumentPassesThrough()
    {
        var owner = new SceneObject("a");
        Action<string> listener = arg => calls.Add("a:" + arg);
        f.Ui.RegisterRefreshEvent(owner, listener, "G");
        f.Ui.RegisterRefreshEvent(owner, listener, "G");
        f.Ui.InvokeRefreshEvent("", "G");
        Assert.Equal(["a:", "a:"], calls);
        Assert.NotNull(owner.GetComponent<UI_AutoUnregisterRefreshEvent>());
    }

    [Fact]
    public void DeadOwner_IsSkippedByThePass_ThenRemoved()
    {
        var live = new SceneObject("live");
        f.Ui.RegisterRefreshEvent(Dead(), _ => calls.Add("dead"), "G");
        f.Ui.RegisterRefreshEvent(live, _ => calls.Add("live"), "G");
        var before = f.Ui.RefreshOwnerCount;

        f.Ui.InvokeRefreshEvent("x", "G");
        Assert.Equal(["live"], calls);
        Assert.Equal(before - 1, f.Ui.RefreshOwnerCount);
    }

    // Owners leave their groups as they go, so an owner the pass finds dead is one that was gone when registered.
    private static SceneObject Dead()
    {
        var dead = new SceneObject("dead");
        EngineObject.DestroyImmediate(dead);
        return dead;
    }

    [Fact]
    public void DestroyedOwner_LeavesEveryGroupByItself()
    {
        var owner = new SceneObject("o");
        f.Ui.RegisterRefreshEvent(owner, _ => calls.Add("o"), "G1");
        f.Ui.RegisterRefreshEvent(owner, _ => calls.Add("o"), "G2");
        var before = f.Ui.RefreshOwnerCount;
        EngineObject.Destroy(owner);
        f.Step();
        Assert.Equal(before - 2, f.Ui.RefreshOwnerCount);
    }

    [Fact]
    public void NestedPass_SharesTheDeadSet_AndChangesCountFromTheNextPass()
    {
        var outer = new SceneObject("outer");
        f.Ui.RegisterRefreshEvent(Dead(), _ => calls.Add("dead"), "Outer");
        f.Ui.RegisterRefreshEvent(outer, _ =>
        {
            calls.Add("outer");
            f.Ui.RegisterRefreshEvent(new SceneObject("late"), _ => calls.Add("late"), "Outer");
            f.Ui.InvokeRefreshEvent("in", "Inner");
        }, "Outer");
        f.Ui.RegisterRefreshEvent(new SceneObject("inner"), _ => calls.Add("inner"), "Inner");
        var before = f.Ui.RefreshOwnerCount;

        f.Ui.InvokeRefreshEvent("x", "Outer");
        Assert.Equal(["outer", "inner"], calls);
        // The dead owner noted by the outer pass went when the inner pass ended; the late one joined.
        Assert.Equal(before, f.Ui.RefreshOwnerCount);
        calls.Clear();
        f.Ui.UnRegisterRefreshEvent("Inner");
        f.Ui.InvokeRefreshEvent("x", "Outer");
        Assert.Contains("late", calls);
    }

    [Fact]
    public void ThrowingListener_SkipsOnlyItsOwnersLaterListeners_WithTheWarning()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        f.Ui.RegisterRefreshEvent(a, _ => throw new InvalidOperationException("boom"), "G");
        f.Ui.RegisterRefreshEvent(a, _ => calls.Add("a2"), "G");
        f.Ui.RegisterRefreshEvent(b, _ => calls.Add("b"), "G");

        f.Ui.InvokeRefreshEvent("x", "G");
        Assert.Equal(["b"], calls);
        Assert.Contains(f.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("UI_Manager InvokeRefreshEvent error") && l.Message.Contains("boom"));
    }

    [Fact]
    public void RemovingAGroup_DropsEveryOwner_ALaterRegistrationStartsAfresh()
    {
        var owner = new SceneObject("o");
        f.Ui.RegisterRefreshEvent(owner, _ => calls.Add("old"), "UI_InGameScoreRefresh");
        f.Ui.UnRegisterRefreshEvent("UI_InGameScoreRefresh");
        f.Ui.InvokeRefreshEvent("x", "UI_InGameScoreRefresh");
        f.Ui.RegisterRefreshEvent(owner, _ => calls.Add("new"), "UI_InGameScoreRefresh");
        f.Ui.InvokeRefreshEvent("x", "UI_InGameScoreRefresh");
        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void Windows_RaiseTheInputGroupsWhenTheyStartAndGo()
    {
        f.Ui.RegisterRefreshEvent(new SceneObject("l"), arg => calls.Add("shield:" + arg), UI_WindowBase.ShieldAllInputGroup);
        f.Ui.RegisterRefreshEvent(new SceneObject("l2"), arg => calls.Add("hide:" + arg), UI_WindowBase.HideMainPanelGroup);
        f.Ui.RegisterRefreshEvent(new SceneObject("l3"), arg => calls.Add("show:" + arg), UI_WindowBase.ShowMainPanelGroup);
        f.Step();
        var w = f.Ui.GetWindow<TestWindow>()!;
        w.Close(true);
        f.Step();
        Assert.Equal(["shield:Close", "hide:TestWindow", "shield:Open", "show:TestWindow"], calls);
    }
}
