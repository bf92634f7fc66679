/*
 * Exercises a slider whose knob rides a half circle around a filled bar. The constructor builds
 * bar, knob and slider under one parent and steps the host once, so each test starts with the
 * radius already taken. A test then writes a value, steps the host and reads the result from the
 * bar's fill or the knob's position. NormalProgress shows after a single step, whereas Progress
 * and SetProgress_Ani need stepped seconds to move the fill to its target.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>The arc knob: a bar at (10, 20) of height 100 with a radius offset of 10, so the knob runs at radius 110.</summary>
public sealed class SliderExtendTests : WidgetFixture
{
    private readonly SliderExtend _slider;
    private readonly Image _bar;
    private readonly RectTransform _knob;

    public SliderExtendTests()
    {
        var parent = Rect("Slider", ScreenCentre, new Vector2(400f, 400f));
        _bar = Image("Bar", new Vector2(10f, 20f), new Vector2(200f, 100f), parent);
        _bar.Type = ImageType.Filled;
        _knob = Rect("Knob", Vector2.Zero, new Vector2(20f, 20f), parent);
        _slider = parent.SceneObject.AddComponent<SliderExtend>();
        _slider.barObj_ = _bar;
        _slider.moveObj_ = _knob;
        _slider.radiusOffset_ = 10f;
        Host.Step(); // start: the radius is the bar's height
    }

    public static TheoryData<float, float> Fills => new()
    {
        { 0f, 180f },    // left end
        { 0.25f, 135f }, // up-left
        { 0.5f, 90f },   // top
        { 1f, 0f },      // right end
        { 1.5f, 0f },    // over full: held at the right end
        { -0.2f, 180f }, // below empty: held at the left end
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Knob_SitsOnTheArcAtTheFillsAngle_TurnedAlongIt(float fill, float angle)
    {
        _slider.NormalProgress = fill;
        Host.Step();

        // The angle falls from 180 to 0 as the fill rises: 0.25 gives 135 degrees, so X is 10 -
        // 77.8 = -67.8 and Y is 20 + 77.8 = 97.8.
        var rad = angle * MathF.PI / 180f;
        Assert.Equal(100f, _slider._radius);
        Assert.Equal(10f + 110f * MathF.Cos(rad), _knob.LocalPosition.X, 3);
        Assert.Equal(20f + 110f * MathF.Sin(rad), _knob.LocalPosition.Y, 3);
        Assert.Equal(0f, _knob.LocalPosition.Z);
        Assert.Equal(angle, _knob.LocalEulerAngles.Z % 360f, 2);
    }

    [Fact]
    public void WithoutAKnob_NothingMoves()
    {
        _slider.moveObj_ = null;
        // A place off the arc, so any write by the slider would show.
        _knob.LocalPosition = new Vector3(5f, 5f, 0f);
        _slider.NormalProgress = 0.5f;
        Host.Step();

        Assert.Equal(new Vector3(5f, 5f, 0f), _knob.LocalPosition);
    }

    [Fact]
    public void WritingProgress_GrowsTheFillAtItsSpeed()
    {
        _slider.NormalProgress = 0.2f;
        _slider.Progress = 0.6f; // 0.4 at 0.5 a second: 0.8 s

        // Halfway the fill should be near 0.2 + 0.4 * 0.5 = 0.4; the wide range only asks that it
        // has left and not arrived.
        Host.StepSeconds(0.4f);
        Assert.InRange(_bar.FillAmount, 0.25f, 0.59f);
        // Now 0.9 s have passed, which unchecked would give 0.65, so this also proves that the
        // fill stops at its target.
        Host.StepSeconds(0.5f);
        Assert.Equal(0.6f, _bar.FillAmount, 4);
        Assert.Equal(0.6f, _slider.Progress);
    }

    [Fact]
    public void SetProgressAni_TweensToTheEnd_ThenRunsItsAction_UnderAnIdThatKillsIt()
    {
        var ended = 0;
        var id = _slider.SetProgress_Ani(0.9f, 0.5f, () => ended++);
        Assert.StartsWith(SliderExtend.AniIdPrefix, id);
        // Progress gives the target before any frame has run.
        Assert.Equal(0.9f, _slider.Progress);

        Host.StepSeconds(0.6f);
        Assert.Equal(0.9f, _bar.FillAmount, 4);
        Assert.Equal(1, ended);

        var killed = _slider.SetProgress_Ani(0.1f, 0.5f, () => ended++);
        // Killed before its first frame, the tween must neither move the fill nor run its end
        // action, so both values below stay as the first run left them.
        Engine.Tweening.Tweens.Kill(killed);
        Host.StepSeconds(0.6f);
        Assert.Equal(0.9f, _bar.FillAmount, 4);
        Assert.Equal(1, ended);
    }
}
