/*
 * Exercises the two waiting steps, tips and touch, with simulated taps, then the touch step's
 * search, cloning and checking without a running tutorial. In the tap tests the mask covers the
 * screen and a step decides when and where a touch gets through; the tests compare the button's
 * click count with the running index to see who received it. The search tests call FindControl on
 * steps made by hand, against the A/B and X/A/B chains of the fixture's window.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.UI.Tutor;

namespace Game.Tests.UI.Tutor;

public class TutorStepTests
{
    [Fact]
    public void TipsTimers3And1_EarlyTapIgnored_LateTapAdvances_TimerNeverFiresLater()
    {
        using var f = new TutorFixture();
        f.Run("Tips");
        f.Step();
        // Only a few frames in, well before the one second after which a tap counts.
        f.Tap(new Vector2(100, 100));
        Assert.Equal(0, f.Manager.GetCurrentRunningDataIndex());
        f.Seconds(1.5f);
        f.Tap(new Vector2(100, 100));
        Assert.Equal(1, f.Manager.GetCurrentRunningDataIndex());
        Assert.Null(f.Layer.MaskLayer_!.GetComponent<UI_TutorClick>());
        // Brings the total beyond 3 seconds. A timer still alive would skip the ten-second delay,
        // and the index would not stay at 1.
        f.Seconds(2f); // past the 3-second timer
        Assert.Equal(1, f.Manager.GetCurrentRunningDataIndex());
    }

    [Fact]
    public void TouchOnAButton_DoesItsWorkAndAdvances_TheListenerGoesAfter()
    {
        using var f = new TutorFixture();
        // Taken before the start because the fixture has a listener of its own on the button; the
        // step must return to this number, not to zero.
        var listeners = f.Btn.OnClick.ListenerCount;
        f.Run("TouchBtn");
        var step = (UI_TutorTouchUIObjet)f.Manager.GetCurrentRunningTutorData()!.GetDataByIndex(0)!;
        var hole = step.MaskObject_!;
        // The first child is drawn first, so the hole has written its stencil by the time the mask
        // is drawn.
        Assert.Same(f.Layer.Transform.GetChild(0).SceneObject, hole); // drawn before the mask
        Assert.True(hole.GetComponent<Image>()!.Material!.WritesStencil);
        Assert.Equal(new Vector2(200, 100), hole.RectTransform!.Rect.Size);
        f.Step();
        // The button covers x 260 to 460 and y 590 to 690, so this point is well outside it.
        f.Tap(new Vector2(100, 100)); // off the button: the mask takes it
        Assert.Equal(0, f.BtnClicks);
        Assert.Equal(0, f.Manager.GetCurrentRunningDataIndex());
        f.Tap(TutorFixture.Centre);
        Assert.Equal(1, f.BtnClicks);
        Assert.Equal(1, f.Manager.GetCurrentRunningDataIndex());
        Assert.Equal(listeners, f.Btn.OnClick.ListenerCount);
        Assert.False(EngineObject.Exists(hole));
        Assert.False(f.Layer.UI_RayIgnore_!.enable);
    }

    /// <summary>
    /// The taps come at the start, after about half a second and after about 1.1 seconds. The first
    /// two hit the mask although they are on the button, and neither may advance the step.
    /// </summary>
    [Fact]
    public void TouchDelay1s_TheMaskBlocksTheControlForASecond()
    {
        using var f = new TutorFixture();
        f.Run("TouchLate");
        f.Tap(TutorFixture.Centre);
        f.Seconds(0.5f);
        f.Tap(TutorFixture.Centre);
        Assert.Equal(0, f.BtnClicks);
        f.Seconds(0.6f);
        f.Tap(TutorFixture.Centre);
        Assert.Equal(1, f.BtnClicks);
        Assert.Equal(1, f.Manager.GetCurrentRunningDataIndex());
    }

    [Fact]
    public void TouchOnAPlainControl_GetsAnInvisibleImageForTheStep()
    {
        using var f = new TutorFixture();
        var plain = f.Window.Transform.Find("Plain")!.SceneObject;
        // Moved up by 300 because it starts on the same spot as the button, where a tap could not
        // tell the two apart.
        plain.RectTransform!.AnchoredPosition = new Vector2(0, 300);
        f.Run("TouchPlain");
        var image = plain.GetComponent<Image>();
        Assert.NotNull(image);
        // Fully transparent: the image is there to be hit by the pointer, not to be seen.
        Assert.Equal(0f, image.Color.A);
        Assert.NotNull(plain.GetComponent<UI_TutorClick>());
        f.Step();
        f.Tap(TutorFixture.Centre + new Vector2(0, 300));
        Assert.Equal(1, f.Manager.GetCurrentRunningDataIndex());
        // What the step added to the control has to go with the step, or the object would keep
        // catching touches.
        Assert.Null(plain.GetComponent<Image>());
        Assert.Null(plain.GetComponent<UI_TutorClick>());
        Assert.Equal(0, f.BtnClicks);
    }

    /// <summary>
    /// One case has the window but no such control, the other a pop-up that is not open. A step
    /// without a target could never be completed, so the tutorial ends, and the single error has to
    /// name the tutorial, step, window and cause.
    /// </summary>
    [Theory]
    [InlineData("TouchMissing", "TestWindow", "Nope")]
    [InlineData("TouchNoWindow", "TestPopUp", "not open")]
    public void TouchWithoutItsControl_IsLoggedAndEndsTheTutorial(string tutorial, string window, string control)
    {
        using var f = new TutorFixture();
        f.Run(tutorial);
        var error = Assert.Single(f.W.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains(tutorial));
        Assert.Contains("step 0", error.Message);
        Assert.Contains(window, error.Message);
        Assert.Contains(control, error.Message);
        Assert.False(f.Manager.IsTutoring());
        Assert.Equal(1, f.Ends);
        // A click that reaches the button proves that no mask is left over the screen.
        f.Tap(TutorFixture.Centre); // nothing is locked
        Assert.Equal(1, f.BtnClicks);
    }

    /// <summary>
    /// Paths start below the window itself, so a bare "B" fails too, although two objects of that
    /// name exist deeper down.
    /// </summary>
    [Theory]
    [InlineData("A/B", true)]
    [InlineData("X/B", false)] // B lies under X/A: a deeper node does not count
    [InlineData("B", false)]
    public void PathSearch_StepsThroughDirectChildrenOnly(string path, bool found)
    {
        using var f = new TutorFixture();
        var step = new UI_TutorTouchUIObjet { mControlFindType_ = UI_TutorTouchUIObjet.ControlFindType.ePath, ControlPath_ = path };
        var control = step.FindControl(f.Window.Transform);
        Assert.Equal(found, control != null);
        if (found) Assert.Same(f.Window.Transform.Find("A")!.Find("B"), control);
    }

    /// <summary>
    /// Two objects are called "B"; the one under A wins because A was added to the window before X.
    /// </summary>
    [Fact]
    public void NameSearch_FindsTheFirstInDepthOrder()
    {
        using var f = new TutorFixture();
        var step = new UI_TutorTouchUIObjet { ControlName_ = "B" };
        Assert.Same(f.Window.Transform.Find("A")!.Find("B"), step.FindControl(f.Window.Transform));
    }

    [Fact]
    public void Clone_CopiesDesignerFieldsOnly()
    {
        // Each field gets a value of its own, so one that Clone forgot would show.
        var step = new UI_TutorTouchUIObjet { WindowName_ = "W", ControlPath_ = "A/B", mDelayTouchVaildTime_ = 1, MaskImageType_ = UI_TutorTouchUIObjet.MaskImageDrawType.Tiled };
        var copy = Assert.IsType<UI_TutorTouchUIObjet>(step.Clone());
        Assert.Equal(("W", "A/B", 1f, UI_TutorTouchUIObjet.MaskImageDrawType.Tiled), (copy.WindowName_, copy.ControlPath_, copy.mDelayTouchVaildTime_, copy.MaskImageType_));
        // The window name is filled in and the control name is not, so the check must get past the
        // first and complain about the second.
        Assert.Equal("控件名称非法", new UI_TutorTouchUIObjet { WindowName_ = "W" }.CheckMember());
    }
}
