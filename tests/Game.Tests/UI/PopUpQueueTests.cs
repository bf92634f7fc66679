using Engine;
using Game.UI;

namespace Game.Tests.UI;

public sealed class PopUpQueueTests : IDisposable
{
    private readonly WindowFixture f = new();
    private readonly List<int> popped = new();

    public PopUpQueueTests() => f.Step();

    public void Dispose() => f.Dispose();

    private Func<UI_WindowBase?> Pop(int id) => () =>
    {
        popped.Add(id);
        return f.Open("TestPopUp", "UI_PopUp");
    };

    private void CloseCurrent()
    {
        f.Ui.GetWindow<TestWindow>("TestPopUp")!.Close(true);
        f.Step();
    }

    [Fact]
    public void Priorities_0_2_1_PopAs_2_1_0_EachAfterThePreviousIsDestroyed()
    {
        f.Ui.AddPopUiAction(0, Pop(0), 0, null, "", false);
        f.Ui.AddPopUiAction(2, Pop(2), 0, null, "", false);
        f.Ui.AddPopUiAction(1, Pop(1), 0, null, "", false);
        f.Step(3);
        Assert.Equal([2], popped);
        CloseCurrent();
        f.Step();
        Assert.Equal([2, 1], popped);
        CloseCurrent();
        f.Step();
        Assert.Equal([2, 1, 0], popped);
        Assert.Equal(0, f.Ui.GetUIManagerCurrentPopListCount());
    }

    [Fact]
    public void EqualPriorities_PopInTheOrderAsked()
    {
        for (var i = 0; i < 5; i++) f.Ui.AddPopUiAction(1, () => { popped.Add(popped.Count); return null; }, 0, null, "", false);
        f.Step(6);
        Assert.Equal([0, 1, 2, 3, 4], popped);
    }

    [Theory]
    [InlineData("RankStart", true, 1)]
    [InlineData("RankStart", false, 2)]
    [InlineData("", true, 2)] // no tag: never a duplicate
    public void SameTag_IsRefusedOnlyWhenAsked(string tag, bool ignoreSameTag, int queued)
    {
        f.Ui.AddPopUiAction(1, null, 0, () => false, tag, ignoreSameTag);
        f.Ui.AddPopUiAction(1, null, 0, () => false, tag, ignoreSameTag);
        Assert.Equal(queued, f.Ui.GetUIManagerCurrentPopListCount());
        Assert.Equal(tag != "", f.Ui.IsPopUIActionTagExist(tag));
    }

    [Fact]
    public void Delay_CountsRealTime_WhateverTheTimeScale()
    {
        f.Host.Clock.TimeScale = 0f;
        f.Ui.AddPopUiAction(0, Pop(0), 0.5f, null, "", false);
        f.Host.StepSeconds(0.45f);
        Assert.Empty(popped);
        f.Host.StepSeconds(0.1f);
        Assert.Equal([0], popped);
    }

    [Fact]
    public void AWindowInTheLayerNamedPopUp_HoldsTheQueue_OtherLayersDoNot()
    {
        var held = f.Open("TestPopUp", "PopUp");
        f.Ui.AddPopUiAction(0, () => { popped.Add(0); return null; }, 0, null, "", false);
        f.Step(2);
        Assert.Empty(popped);
        f.Ui.RemoveWindowByObj(held.SceneObject, true);
        f.Step();
        Assert.Equal([0], popped);
    }

    [Fact]
    public void ClearWhileAPopUpIsOpen_NothingMorePops_TheWindowStays()
    {
        f.Ui.AddPopUiAction(1, Pop(1), 0, null, "", false);
        f.Ui.AddPopUiAction(0, Pop(0), 0, null, "", false);
        f.Step();
        f.Ui.ClearPopUiAction();
        CloseCurrent();
        f.Step(2);
        Assert.Equal([1], popped);
    }

    [Fact]
    public void ClearWhileWaiting_TheWaitGoesOn_ForTheNextEntry()
    {
        f.Ui.AddPopUiAction(0, Pop(0), 1f, null, "", false);
        f.Host.StepSeconds(0.6f);
        f.Ui.ClearPopUiAction();
        f.Ui.AddPopUiAction(5, Pop(5), 0, null, "", false);
        f.Host.StepSeconds(0.3f);
        Assert.Empty(popped);
        f.Host.StepSeconds(0.2f);
        Assert.Equal([5], popped);
    }

    [Fact]
    public void FailingCheck_BlocksTheEntriesBehindIt_UntilItPasses()
    {
        var ready = false;
        f.Ui.AddPopUiAction(2, Pop(2), 0, () => ready, "", false);
        f.Ui.AddPopUiAction(1, () => { popped.Add(1); return null; }, 0, null, "", false);
        f.Step(3);
        Assert.Empty(popped);
        ready = true;
        f.Step();
        Assert.Equal([2], popped);
    }

    [Fact]
    public void Shield_TakesEveryTapWhileOn()
    {
        var pointer = new Engine.Input.HeadlessPointerSource();
        var events = Engine.Input.EventSystem.Install(f.Host, pointer);
        var button = Engine.UI.UiBlocks.Button("B", f.Ui.GetWindow<TestWindow>()!.Transform, new System.Numerics.Vector2(720, 1280), Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Step();
        Tap(pointer);
        Assert.Equal(1, clicks);

        f.Ui.ShieldToushes(true);
        Assert.True(f.Ui.IsShieldTouches());
        Tap(pointer);
        Assert.Equal(1, clicks);

        f.Ui.ShieldToushes(false);
        Tap(pointer);
        Assert.Equal(2, clicks);
        Assert.NotNull(events);
    }

    private void Tap(Engine.Input.HeadlessPointerSource pointer)
    {
        pointer.Press(new System.Numerics.Vector2(360, 640));
        f.Step();
        pointer.Release(new System.Numerics.Vector2(360, 640));
        f.Step();
    }
}
