/*
 * Checks the queue that shows pop-ups one at a time, and the shield that blocks touches. Tests
 * queue actions with AddPopUiAction and step frames; the queue runs the entry with the highest
 * priority once its delay and check allow it. An action that returns a window holds the queue
 * until that window is destroyed, and one that returns null does not. The ids in _popped show
 * which actions ran, and in what order.
 */
using Engine;
using Game.UI;

namespace Game.Tests.UI;

public sealed class PopUpQueueTests : IDisposable
{
    private readonly WindowFixture _f = new();
    private readonly List<int> _popped = new();

    public PopUpQueueTests() => _f.Step();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns an action for the queue and runs nothing yet. The id is noted only when the queue
    /// calls it, and the opened window is handed back so the queue can wait for its end.
    /// </summary>
    private Func<UI_WindowBase?> Pop(int id) => () =>
    {
        _popped.Add(id);
        return _f.Open("TestPopUp", "UI_PopUp");
    };

    /// <summary>
    /// Closes the open pop-up and steps a frame so the window is really gone. It fails if no such
    /// window is open, so it also proves there was one.
    /// </summary>
    private void CloseCurrent()
    {
        _f.Ui.GetWindow<TestWindow>("TestPopUp")!.Close(true);
        _f.Step();
    }

    [Fact]
    public void Priorities_0_2_1_PopAs_2_1_0_EachAfterThePreviousIsDestroyed()
    {
        _f.Ui.AddPopUiAction(0, Pop(0), 0, null, "", false);
        _f.Ui.AddPopUiAction(2, Pop(2), 0, null, "", false);
        _f.Ui.AddPopUiAction(1, Pop(1), 0, null, "", false);
        // Three frames would be enough for all the entries; only the open window keeps the other
        // two waiting.
        _f.Step(3);
        Assert.Equal([2], _popped);
        CloseCurrent();
        _f.Step();
        Assert.Equal([2, 1], _popped);
        CloseCurrent();
        _f.Step();
        Assert.Equal([2, 1, 0], _popped);
        Assert.Equal(0, _f.Ui.GetUIManagerCurrentPopListCount());
    }

    [Fact]
    public void EqualPriorities_PopInTheOrderAsked()
    {
        // These actions return null, so there is no window to wait for and six frames are enough
        // for five entries.
        for (var i = 0; i < 5; i++) _f.Ui.AddPopUiAction(1, () => { _popped.Add(_popped.Count); return null; }, 0, null, "", false);
        _f.Step(6);
        Assert.Equal([0, 1, 2, 3, 4], _popped);
    }

    [Theory]
    [InlineData("RankStart", true, 1)]
    [InlineData("RankStart", false, 2)]
    [InlineData("", true, 2)] // no tag: never a duplicate
    public void SameTag_IsRefusedOnlyWhenAsked(string tag, bool ignoreSameTag, int queued)
    {
        // The check never passes, so both entries stay in the queue to be counted and the null
        // action is never called.
        _f.Ui.AddPopUiAction(1, null, 0, () => false, tag, ignoreSameTag);
        _f.Ui.AddPopUiAction(1, null, 0, () => false, tag, ignoreSameTag);
        Assert.Equal(queued, _f.Ui.GetUIManagerCurrentPopListCount());
        Assert.Equal(tag != "", _f.Ui.IsPopUIActionTagExist(tag));
    }

    [Fact]
    public void Delay_CountsRealTime_WhateverTheTimeScale()
    {
        // A time scale of 0 stops game time, so a delay counted in game time would never end. At
        // 0.45 seconds the 0.5 has not passed; at 0.55 it has.
        _f.Host.Clock.TimeScale = 0f;
        _f.Ui.AddPopUiAction(0, Pop(0), 0.5f, null, "", false);
        _f.Host.StepSeconds(0.45f);
        Assert.Empty(_popped);
        _f.Host.StepSeconds(0.1f);
        Assert.Equal([0], _popped);
    }

    [Fact]
    public void AWindowInTheLayerNamedPopUp_HoldsTheQueue_OtherLayersDoNot()
    {
        // This window does not come from the queue; its layer name alone makes the queue wait.
        var held = _f.Open("TestPopUp", "PopUp");
        _f.Ui.AddPopUiAction(0, () => { _popped.Add(0); return null; }, 0, null, "", false);
        _f.Step(2);
        Assert.Empty(_popped);
        _f.Ui.RemoveWindowByObj(held.SceneObject, true);
        _f.Step();
        Assert.Equal([0], _popped);
    }

    [Fact]
    public void ClearWhileAPopUpIsOpen_NothingMorePops_TheWindowStays()
    {
        _f.Ui.AddPopUiAction(1, Pop(1), 0, null, "", false);
        _f.Ui.AddPopUiAction(0, Pop(0), 0, null, "", false);
        _f.Step();
        // Entry 1 is already open and entry 0 is still queued. Clearing drops only entry 0, and
        // CloseCurrent can still find the window.
        _f.Ui.ClearPopUiAction();
        CloseCurrent();
        _f.Step(2);
        Assert.Equal([1], _popped);
    }

    [Fact]
    public void ClearWhileWaiting_TheWaitGoesOn_ForTheNextEntry()
    {
        _f.Ui.AddPopUiAction(0, Pop(0), 1f, null, "", false);
        _f.Host.StepSeconds(0.6f);
        _f.Ui.ClearPopUiAction();
        // This entry has no delay of its own but inherits the second that was already running:
        // nothing has popped at 0.9 seconds, and it pops by 1.1.
        _f.Ui.AddPopUiAction(5, Pop(5), 0, null, "", false);
        _f.Host.StepSeconds(0.3f);
        Assert.Empty(_popped);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal([5], _popped);
    }

    [Fact]
    public void FailingCheck_BlocksTheEntriesBehindIt_UntilItPasses()
    {
        var ready = false;
        _f.Ui.AddPopUiAction(2, Pop(2), 0, () => ready, "", false);
        // Ready at once, but of lower priority: the queue looks only at its first entry and does
        // not pass over one whose check fails.
        _f.Ui.AddPopUiAction(1, () => { _popped.Add(1); return null; }, 0, null, "", false);
        _f.Step(3);
        Assert.Empty(_popped);
        ready = true;
        _f.Step();
        Assert.Equal([2], _popped);
    }

    [Fact]
    public void Shield_TakesEveryTapWhileOn()
    {
        var pointer = new Engine.Input.HeadlessPointerSource();
        var events = Engine.Input.EventSystem.Install(_f.Host, pointer);
        // The button fills the 720 x 1280 screen, so a tap in the middle reaches it unless the
        // shield takes it.
        var button = Engine.UI.UiBlocks.Button("B", _f.Ui.GetWindow<TestWindow>()!.Transform, new System.Numerics.Vector2(720, 1280), Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _f.Step();
        Tap(pointer);
        Assert.Equal(1, clicks);

        _f.Ui.ShieldToushes(true);
        Assert.True(_f.Ui.IsShieldTouches());
        Tap(pointer);
        Assert.Equal(1, clicks);

        _f.Ui.ShieldToushes(false);
        Tap(pointer);
        Assert.Equal(2, clicks);
        Assert.NotNull(events);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the event system sees the pointer go
    /// down and then up; both at the centre, 360, 640.
    /// </summary>
    private void Tap(Engine.Input.HeadlessPointerSource pointer)
    {
        pointer.Press(new System.Numerics.Vector2(360, 640));
        _f.Step();
        pointer.Release(new System.Numerics.Vector2(360, 640));
        _f.Step();
    }
}
