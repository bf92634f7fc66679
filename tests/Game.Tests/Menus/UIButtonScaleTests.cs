/*
 * Measures the scale of a button, or of a separate target, while the fixture's pointer presses and
 * releases it and the host steps 50 ms frames. The component takes its saved scale when it is
 * enabled, and a press scales to nine tenths of that. The breath also starts on enabling, and a
 * press ends it until the next enabling.
 */
using System.Numerics;
using Engine;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>A 1.5-scaled target pressed and released, and the breath of the button object, on a 50 ms clock.</summary>
public sealed class UIButtonScaleTests : WidgetFixture
{
    private static readonly Vector2 _at = new(360f, 400f);

    public UIButtonScaleTests() : base(fixedDeltaTime: 0.05f) { }

    private UIButtonScale Button(bool breath, Transform? target = null)
    {
        var image = Image("Btn_Play", _at, new Vector2(200f, 100f));
        // Kept off while the component is added and set up, so that it wakes with needBreath and
        // tweenTarget already in place.
        image.SceneObject.SetActive(false);
        var scale = image.SceneObject.AddComponent<UIButtonScale>();
        scale.needBreath = breath;
        scale.tweenTarget = target;
        image.SceneObject.SetActive(true);
        return scale;
    }

    [Fact]
    public void PressShrinksTheTargetToNineTenthsOfItsSavedScale_ReleaseBringsItBack()
    {
        var target = Rect("Icon", _at, new Vector2(50f, 50f));
        target.LocalScale = new Vector3(1.5f);
        var scale = Button(breath: false, target);
        // Taken from the target at the wake-up, which is why the target is scaled before the
        // button is built.
        Assert.Equal(new Vector3(1.5f), scale.saveScale);

        Pointers.Press(_at);
        Host.Step(2);
        // 1.5 × 0.9 = 1.35, reached within two frames, or 100 ms.
        Assert.Equal(1.35f, target.LocalScale.X, 4);

        Pointers.Release(_at);
        Host.Step(2);
        Assert.Equal(1.5f, target.LocalScale.X, 4);
    }

    [Fact]
    public void ManualTag_KeepsTheDesignersSavedScale()
    {
        var image = Image("Btn_Play", _at, new Vector2(200f, 100f));
        image.SceneObject.SetActive(false);
        var scale = image.SceneObject.AddComponent<UIButtonScale>();
        // With this tag the wake-up leaves saveScale at 2, so the press goes to 2 × 0.9 = 1.8. No
        // target is set, so the button's own object is scaled.
        scale._manualTag = true;
        scale.saveScale = new Vector3(2f);
        image.SceneObject.SetActive(true);

        Pointers.Press(_at);
        Host.Step(3);

        Assert.Equal(1.8f, image.Transform.LocalScale.X, 4);
    }

    // Seconds after the button is enabled; the swell starts after a one-second delay and lasts 1.6 s.
    public static TheoryData<float, float> Breath => new()
    {
        { 0.9f, 1f },    // still in the delay
        { 1.35f, 0.94f },
        { 1.9f, 1.1f },
        { 2.25f, 0.98f },
        { 2.6f, 1f },    // one cycle
        { 2.95f, 0.94f }, // and it starts again
    };

    /// <summary>
    /// 2.95 s is 1.35 s plus one cycle of 1.6 s and expects the same 0.94, so the one-second delay
    /// is not repeated between cycles.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breath))]
    public void Breath_SwellsTheButtonObject_AfterASecond_AndRepeats(float seconds, float expected)
    {
        var scale = Button(breath: true);

        // Rounded because the float division may fall just short of a whole frame count; 1.35 s is
        // 27 frames.
        Host.Step((int)MathF.Round(seconds / 0.05f));

        Assert.Equal(expected, scale.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Press_StopsTheBreathUntilTheButtonIsEnabledAgain()
    {
        var scale = Button(breath: true);
        // Half a second into the swell, so the press interrupts a running breath.
        Host.StepSeconds(1.5f);
        Pointers.Press(_at);
        Host.Step();
        Pointers.Release(_at);
        Host.Step(4);
        Assert.Null(scale.anim);
        Assert.Equal(1f, scale.Transform.LocalScale.X, 4);

        // Longer than the one-second delay, so a breath started again by the release would have
        // begun by now.
        Host.StepSeconds(2f);
        Assert.Equal(1f, scale.Transform.LocalScale.X, 4);

        scale.SceneObject.SetActive(false);
        scale.SceneObject.SetActive(true);
        // Enabling starts the delay afresh: 1.35 s later the scale is 0.94, as in the breath
        // table.
        Host.StepSeconds(1.35f);
        Assert.Equal(0.94f, scale.Transform.LocalScale.X, 3);
    }
}
