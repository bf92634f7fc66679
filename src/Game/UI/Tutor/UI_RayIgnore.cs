using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>The dimming mask's touch filter: the mask takes every touch except, while enabled, those inside one screen rectangle.</summary>
public sealed class UI_RayIgnore : Component, ICanvasRaycastFilter
{
    public float left, right, top, bottom;
    public bool enable;
    public Action? mCallBack_;

    /// <summary>False (the touch passes) inside the rectangle, edges included, while enabled.</summary>
    public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera) =>
        !(enable && sp.X >= left && sp.X <= right && sp.Y >= bottom && sp.Y <= top);

    /// <summary>Opens the rectangle now, or after <paramref name="dt"/> seconds of real time; a later call does not cancel an earlier one.</summary>
    public void SetNotIgnoreScreenZone(float l, float r, float t, float b, float dt, Action? cb)
    {
        if (dt > 0f) StartRoutine(ApplyLater(l, r, t, b, dt, cb));
        else Apply(l, r, t, b, cb);
    }

    public void SetEnable(bool e) => enable = e;

    private IEnumerator ApplyLater(float l, float r, float t, float b, float dt, Action? cb)
    {
        var remaining = dt;
        while (remaining > 0f)
        {
            yield return null;
            remaining -= Time.UnscaledDeltaTime;
        }
        Apply(l, r, t, b, cb);
    }

    private void Apply(float l, float r, float t, float b, Action? cb)
    {
        left = l;
        right = r;
        top = t;
        bottom = b;
        enable = true;
        mCallBack_ = cb;
        cb?.Invoke();
    }
}
