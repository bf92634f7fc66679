/*
 * Awake hooks into the animation state of the object's SkeletonAnimation and keeps that state in a
 * field, so that OnDestroy unhooks from the same one.
 */
using Engine;
using Engine.Animation;

namespace Game.Menus;

/// <summary>Passes each animation completion of the object's world skeleton on to <see cref="OnSkeletonComplete"/>.</summary>
public sealed class SkeletonExtend : Component
{
    public Action? OnSkeletonComplete;
    private AnimationState? _state;

    protected override void Awake()
    {
        if (GetComponent<SkeletonAnimation>() is not { } skeleton) return;
        // Without a state there is nothing to subscribe to, so it is created first if missing.
        if (skeleton.AnimationState is null) skeleton.Initialize(false);
        if (_state != null) _state.Complete -= OnComplete;
        _state = skeleton.AnimationState;
        if (_state != null) _state.Complete += OnComplete;
    }

    protected override void OnDestroy()
    {
        if (_state != null) _state.Complete -= OnComplete;
        _state = null;
    }

    /// <summary>
    /// The action is read at each completion, so handlers may be set after Awake; with none, the
    /// completion is dropped.
    /// </summary>
    private void OnComplete(TrackEntry entry) => OnSkeletonComplete?.Invoke();
}
