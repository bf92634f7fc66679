using Engine.Tweening;

namespace Engine.UI.Lists;

/// <summary>An animated scroll of a list view; one per view, reused, so a jump allocates nothing.</summary>
internal sealed class ListJump
{
    private float _from, _to, _duration, _elapsed;
    private Ease _ease;

    public bool Active { get; private set; }
    public Action? Complete { get; private set; }

    public void Start(float from, float to, float duration, Ease ease, Action? complete)
    {
        (_from, _to, _duration, _ease, Complete) = (from, to, duration, ease, complete);
        _elapsed = 0f;
        Active = true;
    }

    public void Stop()
    {
        Active = false;
        Complete = null;
    }

    /// <summary>Moves on by <paramref name="dt"/>; true once the end is reached.</summary>
    public bool Advance(float dt, out float position)
    {
        _elapsed += dt;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        position = _from + (_to - _from) * EaseFunctions.Evaluate(_ease, t);
        return t >= 1f;
    }
}
