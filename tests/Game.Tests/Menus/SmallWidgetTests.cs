/*
 * Checks three small components, each on a scene object built inside its own test. The host runs
 * on fixed frames of 0.05 s, so waits are counted in frames and the delay and punch times can be
 * worked out exactly. The button test sends pointer events through the fixture, and the animator
 * test calls its component directly without stepping.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>The punch rotation, the switched-off button and the animator switch, on a 50 ms clock.</summary>
public sealed class SmallWidgetTests : WidgetFixture
{
    public SmallWidgetTests() : base(fixedDeltaTime: 0.05f) { }

    [Fact]
    public void PunchRotation_WaitsItsDelay_PunchesTheTarget_AndSettlesBack()
    {
        var obj = SceneObject.CreateUI("Star", Canvas.Transform);
        // Kept inactive while the fields are filled in, so that the component first runs with
        // these values and not its defaults.
        obj.SetActive(false);
        var punch = obj.AddComponent<PunchRotation>();
        punch.delay_ = 0.5f;
        punch.puch_ = new Vector3(0f, 0f, 30f);
        punch.duration_ = 0.5f;
        punch.vibrato_ = 5;
        obj.SetActive(true);

        Host.Step(9); // 0.45 s
        // The test sets no target, so the component must have taken its own transform.
        Assert.Same(obj.Transform, punch.target_);
        Assert.Equal(0f, obj.Transform.LocalEulerAngles.Z, 3);
        var turned = false;
        for (var i = 0; i < 10; i++)
        {
            Host.Step();
            var z = obj.Transform.LocalEulerAngles.Z;
            // Angles just above 0 and just below 360 both mean almost unturned, so only what lies
            // between counts, whichever way the punch swings.
            turned |= z > 1f && z < 359f;
        }
        Assert.True(turned);
        // In all 23 frames, or 1.15 s, have run, past the 0.5 s delay plus the 0.5 s punch.
        Host.Step(4);
        var settled = obj.Transform.LocalEulerAngles.Z;
        Assert.True(settled < 0.01f || settled > 359.99f, settled.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void UIButton_APressNeitherClicksNorLooksPressed()
    {
        var at = new Vector2(300f, 300f);
        var image = Image("Btn", at, new Vector2(100f, 100f));
        var button = image.SceneObject.AddComponent<UIButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Pointers.Press(at);
        // A frame between press and release lets the button handle the press by itself before its
        // state is read.
        Host.Step();
        Assert.False(button.IsPressed);
        Pointers.Release(at);
        Host.Step();

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("open", true, false)]
    [InlineData("", false, true)]   // no name: nothing changes
    [InlineData(null, false, true)]
    public void PlayAnimator_PlaysTheStateOnItsAnimator_AndStopsTheObjectsOwn(string? state, bool playing, bool ownEnabled)
    {
        var obj = new SceneObject("Door");
        var own = obj.AddComponent<Animator>();
        var other = new SceneObject("Other").AddComponent<Animator>();
        var controller = new AnimatorController("door");
        controller.AddClip(new AnimationClip("open", 1f));
        other.Controller = controller;
        // Starts switched off, so finding it enabled later proves that Play switched it on.
        other.Enabled = false;
        var play = obj.AddComponent<PlayAnimator>();
        play.animator_ = other;

        play.Play(state!);

        Assert.Equal(playing, other.Enabled && other.IsPlaying);
        Assert.Equal(ownEnabled, own.Enabled);
    }
}
