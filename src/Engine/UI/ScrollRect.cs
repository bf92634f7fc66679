/*
 * Scrolls the content by writing its anchored position, from drag events and from LateUpdate.
 * OnBeginDrag records where pointer and content started, OnDrag places the content relative to
 * that start, and OnEndDrag hands over to LateUpdate, which coasts or springs back. LateUpdate
 * also gathers the drag speed and raises OnValueChanged, so changes made elsewhere are noticed
 * there too. UpdateBounds must run before CalculateOffset, which works on the cached bounds.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging, with inertia after release and an elastic
/// or clamped stop at the ends. The drag entry points are public so another component (a nested scroll view) can
/// forward drags; a disabled scroll view ignores them. Movement runs on real time.
/// </summary>
public sealed partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The pointer start is in the view's local space; the other two are anchored positions,
    /// _prevPosition being the one LateUpdate last recorded.
    /// </summary>
    private Vector2 _pointerStart, _contentStart, _prevPosition;
    private Vector2 _viewMin, _viewMax, _contentMin, _contentMax, _prevContentMin, _prevContentMax;
    /// <summary>
    /// _hasPrev stays false until LateUpdate has recorded a first state to compare with.
    /// </summary>
    private bool _dragging, _hasPrev;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; none means this object's rect.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// These two limit dragging, coasting and end correction; the normalized setters move either
    /// axis regardless.
    /// </summary>
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>
    /// When off, no speed is gathered during a drag and leftover speed is dropped, but the elastic
    /// spring still works.
    /// </summary>
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in UI pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalized position whenever the content moved or resized.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform? View => Viewport ?? SceneObject.RectTransform;

    /// <summary>
    /// Content pulled past an elastic end still springs back, because LateUpdate also acts on the
    /// offset.
    /// </summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null || View is not { } view) return;
        UpdateBounds();
        UiPointer.ToLocal(view, eventData.Position, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || Content == null || View is not { } view) return;
        if (!UiPointer.ToLocal(view, eventData.Position, out var local)) return;
        UpdateBounds();
        // Measured from the drag's start rather than from the last event, so corrections at the
        // ends do not add up.
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var viewSize = _viewMax - _viewMin;
            // The position now sits exactly at the end; subtracting the damped part of the offset
            // lets it go past by less than the pointer did.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null || View == null) return;
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        // A zero delta asks how far the content lies past an end right now.
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = Get(offset, axis);
                var speed = Get(velocity, axis);
                var pos = Get(position, axis);
                if (MovementType == ScrollMovement.Elastic && off != 0f)
                {
                    // The current speed enters the spring, so a coast that runs past an end slows
                    // and returns without a jump.
                    pos = SmoothDamp(pos, pos + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate: at rate 0.135, half a
                    // second keeps about 0.37 of the speed. Below 1 unit per second it is cut to
                    // zero so that coasting ends.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    pos += speed * dt;
                }
                else speed = 0f;
                Put(ref position, axis, pos);
                Put(ref velocity, axis, speed);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovement.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            // Needs _prevPosition from the last pass, so it runs before the update below. Blending
            // smooths uneven frames: 6 units in 0.02 s is 300 per second, weighted 0.2. A pointer
            // held still lets the speed fade.
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        UpdateBounds();
        // Bounds are compared as well, so a resize without movement also notifies.
        if (!_hasPrev || Content.AnchoredPosition != _prevPosition || _contentMin != _prevContentMin || _contentMax != _prevContentMax)
        {
            var notify = _hasPrev;
            _prevPosition = Content.AnchoredPosition;
            _prevContentMin = _contentMin;
            _prevContentMax = _contentMax;
            _hasPrev = true;
            // The new state is stored before this call, so a handler that moves the content is
            // noticed by the next LateUpdate.
            if (notify) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Callers have checked that Content is set. An axis that is switched off keeps its current
    /// position.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Grows ever more slowly and stays below the view size: in a view of 100, a pull of 30 gives
    /// about 14 and a pull of 300 about 62.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Damped spring step, with exp approximating e to the power -x. From 10 past the target at
    /// rest, smoothTime 0.1 and dt 0.02 give x = 0.4, exp of about 0.67 and a new distance of about
    /// 9.4.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Both comparisons agree when the step has reached or crossed the target from either side;
        // it then lands there and stops.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
