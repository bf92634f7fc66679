/*
 * Keeps a number within two bounds and shows it through the anchors of the fill and handle.
 * Pointer events become a fraction of the track in SetFromPointer, which goes through
 * NormalizedValue and Value to Set. Set is where the value is limited, stored, shown and
 * announced, and changes to the bounds or rounding pass through it too. UpdateVisuals only reads
 * the state, so it can be repeated freely.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the slider.
/// <see cref="FillRect"/> is stretched to the value and <see cref="HandleRect"/> placed at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;
    private RectTransform? _fill, _handle;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _min;
        set
        {
            // Running the current value through Set again may change it and notify: value 2 with a
            // new minimum of 5 and maximum 10 becomes 5.
            _min = value;
            Set(_value, true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between min and max.</summary>
    public float NormalizedValue
    {
        // An empty range yields 0 instead of dividing by zero. Swapped bounds work: min 10, max 0
        // and value 7.5 give -2.5 / -10 = 0.25.
        get => MathF.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Interactability is checked again on each pointer event, so a slider switched off in
        // mid-drag stops following.
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent's rect, so measuring the pointer in that same rect
        // puts the handle under it. The slider's own rect is the fallback.
        var area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? SceneObject.RectTransform;
        if (area == null || !UiPointer.ToLocal(area, screen, out var local)) return;
        var r = area.Rect;
        // With XMin -100 and width 200, a local X of -50 gives 0.25, or 0.75 once reversed. A rect
        // without size counts as 0.
        var t = Vertical ? (r.Height > 0f ? (local.Y - r.YMin) / r.Height : 0f)
                         : (r.Width > 0f ? (local.X - r.XMin) / r.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // The bounds may be given in either order, and Math.Clamp throws when its minimum exceeds
        // its maximum.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        // NaN and infinity fall back to the current value.
        if (!float.IsFinite(value)) value = _value;
        value = Math.Clamp(value, lo, hi);
        // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        // Runs even for an unchanged value, since a new bound alters its fraction. The value is
        // stored before the event, so handlers read the new one.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect != null && EngineObject.Exists(FillRect))
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill grows from the starting end and spans the other axis fully: at 0.25 it
            // covers 0..0.25, or 0.75..1 when reversed.
            if (Reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            if (FillRect.AnchorMin != min) FillRect.AnchorMin = min;
            if (FillRect.AnchorMax != max) FillRect.AnchorMax = max;
        }
        if (HandleRect != null && EngineObject.Exists(HandleRect))
        {
            var p = Reversed ? 1f - n : n;
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            // Both anchors meet at one point along the slider, while those across it keep their
            // values.
            Set(ref min, axis, p);
            Set(ref max, axis, p);
            if (HandleRect.AnchorMin != min) HandleRect.AnchorMin = min;
            if (HandleRect.AnchorMax != max) HandleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
