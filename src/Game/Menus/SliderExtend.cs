using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Time;

namespace Game.Menus;

/// <summary>
/// A progress arc: the bar's fill drives a knob along the upper half circle of the bar's height, from the left end
/// (empty) over the top (half) to the right end (full), turned to face along the arc. Knob and bar share a parent.
/// </summary>
public sealed class SliderExtend : Component
{
    public const string AniIdPrefix = "ProgressAniId_";

    public float progress_;
    public Image? barObj_;
    public RectTransform? moveObj_;
    public float radiusOffset_;
    /// <summary>Fill units per second when <see cref="Progress"/> is written.</summary>
    public float growSpeed_ = 0.5f;
    public float _radius;

    /// <summary>The bar's fill, read and written directly.</summary>
    public float NormalProgress
    {
        get => barObj_?.FillAmount ?? 0f;
        set
        {
            if (barObj_ != null) barObj_.FillAmount = value;
        }
    }

    /// <summary>The target; writing it grows the fill there at <see cref="growSpeed_"/>.</summary>
    public float Progress
    {
        get => progress_;
        set
        {
            progress_ = value;
            if (barObj_ != null) barObj_.FillTo(value, (value - barObj_.FillAmount) / growSpeed_);
        }
    }

    /// <summary>Tweens the fill to <paramref name="endValue"/>; the returned id kills the tween.</summary>
    public string SetProgress_Ani(float endValue, float playAinTime, Action? endAction)
    {
        var id = AniIdPrefix + WallClock.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture);
        progress_ = endValue;
        if (barObj_ != null)
        {
            var tween = barObj_.FillTo(endValue, playAinTime).SetId(id);
            if (endAction != null) tween.OnComplete(endAction);
        }
        return id;
    }

    protected override void Start()
    {
        if (barObj_?.RectTransform is { } bar) _radius = bar.Rect.Height;
    }

    protected override void Update()
    {
        if (barObj_ == null || moveObj_ == null) return;
        PlaceKnob(barObj_.FillAmount);
    }

    /// <summary>Puts the knob where a fill of <paramref name="fill"/> reaches on the arc.</summary>
    public void PlaceKnob(float fill)
    {
        if (barObj_ == null || moveObj_ == null) return;
        var angle = KnobAngle(fill);
        var rad = angle * MathF.PI / 180f;
        var r = _radius + radiusOffset_;
        var bar = barObj_.Transform.LocalPosition;
        moveObj_.LocalPosition = new Vector3(bar.X + r * MathF.Cos(rad), bar.Y + r * MathF.Sin(rad), 0f);
        moveObj_.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>The knob's angle in degrees: 180 empty, 90 half, 0 full; a fill outside 0..1 is held at its end.</summary>
    public static float KnobAngle(float fill) => 180f - 180f * Math.Clamp(fill, 0f, 1f);
}
