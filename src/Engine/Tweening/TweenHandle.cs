namespace Engine.Tweening;

/// <summary>
/// A safe reference to a pooled tween: once that tween is killed it answers null, even after the object has been
/// reused for another tween. Hold this, not the <see cref="Tween"/>, when keeping a tween beyond the frame.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween, int version)
    {
        _tween = tween;
        _version = version;
    }

    /// <summary>The tween while it is still the one this handle was taken from and not killed; otherwise null.</summary>
    public Tween? Tween => _tween != null && _tween.Version == _version && _tween.Active ? _tween : null;

    public bool IsActive => Tween != null;

    public void Kill(bool complete = false) => Tween?.Kill(complete);

    public void Complete() => Tween?.Complete();
}
