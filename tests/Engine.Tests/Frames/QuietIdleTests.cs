using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Frames;

/// <summary>A host that leaves a still picture standing: which frames draw, and that time goes on meanwhile.</summary>
public sealed class QuietIdleTests : UiFixture
{
    private sealed class Runner : Component;

    private readonly Runner _runner;
    private readonly Image _button;

    public QuietIdleTests()
    {
        Host.DrawEveryFrame = false;
        Host.StillDrawInterval = 0;
        var canvas = CreateCanvas("C");
        _button = CreateImage(canvas.Transform, "Button", new Vector2(200, 200), new Vector2(100, 100));
        _runner = new SceneObject("Runner").AddComponent<Runner>();
        // The first frames draw what was built and start it; after them the picture is still.
        Host.Step(3);
    }

    private int DrawnOver(int frames)
    {
        var before = Host.FramesDrawn;
        Host.Step(frames);
        return Host.FramesDrawn - before;
    }

    [Fact]
    public void StillPicture_DrawsNoFrame()
    {
        Assert.Equal(0, DrawnOver(120));
        Assert.False(Host.LastFrameDrawn);
    }

    [Fact]
    public void DrawEveryFrame_DrawsAStillPicture()
    {
        Host.DrawEveryFrame = true;
        Assert.Equal(60, DrawnOver(60));
    }

    [Fact]
    public void StillDrawInterval_DrawsAStillPictureThatOften()
    {
        Host.StillDrawInterval = 0.5;
        Assert.Equal(4, DrawnOver(120));
    }

    public static TheoryData<string, Action<Component>, int, int> Changes => new()
    {
        // what runs, started on a still picture; frames drawn over the next 60, then over the 30 after
        { "a tween of 0.5 s", _ => { var x = 0f; Tweens.To(() => x, v => x = v, 1f, 0.5f); }, 30, 0 }, // the last shows the end value
        { "an endless tween", _ => { var x = 0f; Tweens.To(() => x, v => x = v, 1f, 0.5f).SetLoops(-1); }, 60, 30 },
        { "a paused tween", _ => { var x = 0f; Tweens.To(() => x, v => x = v, 1f, 0.5f).Pause(); }, 0, 0 },
        { "a routine yielding each frame", c => c.StartRoutine(EveryFrame()), 60, 30 },
        { "a routine waiting 0.5 s", c => c.StartRoutine(WaitThenEnd(0.5f)), 2, 0 }, // its first step and the frame it resumes in
        { "a delayed call", c => c.Invoke("later", () => { }, 0.25f), 1, 0 },
        { "an object made", _ => new SceneObject("New").AddComponent<Runner>(), 1, 0 }, // the frame it starts in
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangesThePicture_DrawsTheFramesItChangesIn(string what, Action<Component> start, int drawn, int drawnAfter)
    {
        _ = what;
        start(_runner);
        Assert.Equal(drawn, DrawnOver(60));
        Assert.Equal(drawnAfter, DrawnOver(30));
    }

    [Fact]
    public void LoopingShine_DrawsItsSweeps_NotTheWaitsBetweenThem()
    {
        var shine = _button.SceneObject.AddComponent<UiShine>();
        shine.Duration = 0.5f;
        shine.Interval = 1f;
        Host.Step(1);

        // The rest of the first sweep and the frame the band leaves in; then the wait; then the next sweep.
        Assert.InRange(DrawnOver(30), 29, 30);
        Assert.Equal(0, DrawnOver(55));
        Assert.InRange(DrawnOver(40), 29, 31);
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator WaitThenEnd(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }

    [Fact]
    public void RoutineWaitingTwoSeconds_EndsOnTime_WhileNothingDraws()
    {
        var routine = _runner.StartRoutine(WaitThenEnd(2f));
        // Its first step ran in the start call, and may have shown something.
        Assert.Equal(1, DrawnOver(1));
        Assert.Equal(0, DrawnOver(118));
        Assert.False(routine.IsDone);
        Assert.Equal(1, DrawnOver(1));
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Tap_DrawsInTheFrameItArrives_ThenTheHeldPointerLeavesThePictureStill()
    {
        Pointers.Press(new Vector2(200, 200));
        Assert.Equal(1, DrawnOver(1));
        Assert.Equal(0, DrawnOver(10));
        Pointers.Release(new Vector2(200, 200));
        Assert.Equal(1, DrawnOver(1));
        // The lifted finger leaves the screen in the frame after, an exit that may change a hover look.
        Assert.Equal(1, DrawnOver(1));
        Assert.Equal(0, DrawnOver(10));
    }

    [Fact]
    public void HoverMove_DrawsEachFrameThePointerMoves()
    {
        Pointers.Move(new Vector2(50, 50));
        Assert.Equal(1, DrawnOver(1));
        Pointers.Move(new Vector2(60, 50));
        Assert.Equal(1, DrawnOver(1));
        Assert.Equal(0, DrawnOver(10));
    }

    [Fact]
    public void TargetMovedAwayUnderARestingPointer_GetsItsExit()
    {
        var probe = _button.SceneObject.AddComponent<PointerProbe>();
        Pointers.Move(new Vector2(200, 200));
        Host.Step(10);
        Assert.Equal(["Enter"], probe.Events);
        // Moved by code, not by a tween: the next drawn frame is when the resting pointer is checked again.
        _button.SceneObject.RectTransform!.AnchoredPosition += new Vector2(300, 0);
        Application.RequestDraw();
        Host.Step(2);
        Assert.Equal(["Enter", "Exit"], probe.Events);
    }

    [Fact]
    public void HidingAnObject_DrawsTheFrameItGoes()
    {
        _button.SceneObject.SetActive(false);
        Assert.Equal(1, DrawnOver(1));
        Assert.Equal(0, DrawnOver(10));
    }

    [Fact]
    public void ColourSetFromCode_DrawsTheNextFrame()
    {
        _button.Color = Color.Red;
        Assert.Equal(1, DrawnOver(10));
    }

    public static TheoryData<string, Action<Image>> SetFromCode => new()
    {
        { "moved", image => image.RectTransform!.AnchoredPosition += new Vector2(5, 0) },
        { "scaled", image => image.Transform.LocalScale = new Vector3(2, 2, 1) },
        { "turned", image => image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f) },
        { "faded by its group", image => image.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f },
    };

    [Theory]
    [MemberData(nameof(SetFromCode))]
    public void ADrawnObjectChangedFromCode_DrawsTheNextFrameOnly(string what, Action<Image> change)
    {
        change(_button);
        Assert.True(DrawnOver(10) == 1, what);
    }

    [Fact]
    public void AGroupAlphaSetToItsValue_LeavesThePictureStill()
    {
        var group = _button.SceneObject.AddComponent<CanvasGroup>();
        Host.Step(2);
        group.Alpha = 1f;
        Assert.Equal(0, DrawnOver(10));
    }

    [Fact]
    public void RequestDraw_DrawsTheNextFrameOnly()
    {
        Application.RequestDraw();
        Assert.Equal(1, DrawnOver(10));
    }
}
