/*
 * Checks how UI_Manager's refresh events carry an argument to the listeners of a named group, and
 * when owners join and leave the total in RefreshOwnerCount. xUnit builds a new instance of the
 * class for each test, so every test starts with its own WindowFixture and an empty _calls.
 * Listeners append to _calls, which therefore shows the order of the calls as well as their
 * number. Counts are compared with a value read earlier in the same test, so owners registered
 * elsewhere do not disturb them.
 */
using Engine;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Tests.UI;

public sealed class RefreshEventTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TwiceRegistered_RunsTwice_EmptyArgumentPassesThrough()
    {
        var owner = new SceneObject("a");
        Action<string> listener = arg => _calls.Add("a:" + arg);
        _f.Ui.RegisterRefreshEvent(owner, listener, "G");
        _f.Ui.RegisterRefreshEvent(owner, listener, "G");
        _f.Ui.InvokeRefreshEvent("", "G");
        Assert.Equal(["a:", "a:"], _calls);
        Assert.NotNull(owner.GetComponent<UI_AutoUnregisterRefreshEvent>());
    }

    [Fact]
    public void DeadOwner_IsSkippedByThePass_ThenRemoved()
    {
        var live = new SceneObject("live");
        _f.Ui.RegisterRefreshEvent(Dead(), _ => _calls.Add("dead"), "G");
        _f.Ui.RegisterRefreshEvent(live, _ => _calls.Add("live"), "G");
        // Read after both registrations, so the dead owner is still included: registering does not
        // reject it, and only the pass brings the count down by one.
        var before = _f.Ui.RefreshOwnerCount;

        _f.Ui.InvokeRefreshEvent("x", "G");
        Assert.Equal(["live"], _calls);
        Assert.Equal(before - 1, _f.Ui.RefreshOwnerCount);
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
        _f.Ui.RegisterRefreshEvent(owner, _ => _calls.Add("o"), "G1");
        _f.Ui.RegisterRefreshEvent(owner, _ => _calls.Add("o"), "G2");
        // The count goes by owner and group together: one owner in G1 and G2 adds two entries,
        // hence the drop of 2 below.
        var before = _f.Ui.RefreshOwnerCount;
        EngineObject.Destroy(owner);
        // Destroy is followed by a frame before the count is read; no refresh pass runs here, so
        // the owner's leaving cannot be the work of InvokeRefreshEvent.
        _f.Step();
        Assert.Equal(before - 2, _f.Ui.RefreshOwnerCount);
    }

    [Fact]
    public void NestedPass_SharesTheDeadSet_AndChangesCountFromTheNextPass()
    {
        var outer = new SceneObject("outer");
        _f.Ui.RegisterRefreshEvent(Dead(), _ => _calls.Add("dead"), "Outer");
        _f.Ui.RegisterRefreshEvent(outer, _ =>
        {
            _calls.Add("outer");
            // Joins the group that is being walked at this moment; the running pass must not call
            // it, so "late" is missing from the first result.
            _f.Ui.RegisterRefreshEvent(new SceneObject("late"), _ => _calls.Add("late"), "Outer");
            _f.Ui.InvokeRefreshEvent("in", "Inner");
        }, "Outer");
        _f.Ui.RegisterRefreshEvent(new SceneObject("inner"), _ => _calls.Add("inner"), "Inner");
        // Three owners of this test are counted here: dead, outer and inner. The pass takes away
        // dead and adds late, so the count ends where it began.
        var before = _f.Ui.RefreshOwnerCount;

        _f.Ui.InvokeRefreshEvent("x", "Outer");
        Assert.Equal(["outer", "inner"], _calls);
        // The dead owner noted by the outer pass went when the inner pass ended; the late one joined.
        Assert.Equal(before, _f.Ui.RefreshOwnerCount);
        _calls.Clear();
        // With the inner group gone, the nested call in the second pass reaches no listener. The
        // outer listener still runs and registers another late owner, so the check below asks only
        // that "late" is present.
        _f.Ui.UnRegisterRefreshEvent("Inner");
        _f.Ui.InvokeRefreshEvent("x", "Outer");
        Assert.Contains("late", _calls);
    }

    [Fact]
    public void ThrowingListener_SkipsOnlyItsOwnersLaterListeners_WithTheWarning()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // The throwing listener is registered first for its owner, so "a2" shows what is skipped
        // within that owner and "b" shows that the pass goes on to the next.
        _f.Ui.RegisterRefreshEvent(a, _ => throw new InvalidOperationException("boom"), "G");
        _f.Ui.RegisterRefreshEvent(a, _ => _calls.Add("a2"), "G");
        _f.Ui.RegisterRefreshEvent(b, _ => _calls.Add("b"), "G");

        _f.Ui.InvokeRefreshEvent("x", "G");
        Assert.Equal(["b"], _calls);
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("UI_Manager InvokeRefreshEvent error") && l.Message.Contains("boom"));
    }

    [Fact]
    public void RemovingAGroup_DropsEveryOwner_ALaterRegistrationStartsAfresh()
    {
        var owner = new SceneObject("o");
        _f.Ui.RegisterRefreshEvent(owner, _ => _calls.Add("old"), "UI_InGameScoreRefresh");
        _f.Ui.UnRegisterRefreshEvent("UI_InGameScoreRefresh");
        _f.Ui.InvokeRefreshEvent("x", "UI_InGameScoreRefresh");
        _f.Ui.RegisterRefreshEvent(owner, _ => _calls.Add("new"), "UI_InGameScoreRefresh");
        _f.Ui.InvokeRefreshEvent("x", "UI_InGameScoreRefresh");
        Assert.Equal(["new"], _calls);
    }

    [Fact]
    public void Windows_RaiseTheInputGroupsWhenTheyStartAndGo()
    {
        _f.Ui.RegisterRefreshEvent(new SceneObject("l"), arg => _calls.Add("shield:" + arg), UI_WindowBase.ShieldAllInputGroup);
        _f.Ui.RegisterRefreshEvent(new SceneObject("l2"), arg => _calls.Add("hide:" + arg), UI_WindowBase.HideMainPanelGroup);
        _f.Ui.RegisterRefreshEvent(new SceneObject("l3"), arg => _calls.Add("show:" + arg), UI_WindowBase.ShowMainPanelGroup);
        // The listeners must be in place before this frame, in which the fixture's window starts
        // and raises the first two events; closing it brings the last two.
        _f.Step();
        var w = _f.Ui.GetWindow<TestWindow>()!;
        w.Close(true);
        _f.Step();
        Assert.Equal(["shield:Close", "hide:TestWindow", "shield:Open", "show:TestWindow"], _calls);
    }
}
