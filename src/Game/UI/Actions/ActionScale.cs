/*
 * Turns a target scale and a duration into a tween on the object's transform, eases it through
 * ApplyEase and passes it to LinkTweener with the relative, from and time-scale flags and the
 * parent sequence, then hands the same tween back.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Scales the target (local scale).</summary>
public class ActionScale : ActionBase
{
    public Vector3 scale_ = Vector3.One;
    public float duration_ = 1f;
    public bool relative_ = true;
    public bool from_;
    public bool ignoreTimeScale_ = true;

    public ActionScale() { }

    public ActionScale(ActionScale other) : base(other)
    {
        scale_ = other.scale_;
        duration_ = other.duration_;
        relative_ = other.relative_;
        from_ = other.from_;
        ignoreTimeScale_ = other.ignoreTimeScale_;
    }

    public static new ActionScale Create() => new();

    public static new string GetActionTypeName() => "Transform/缩放行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        // A target that fails Exists gives null before any tween is created, so the parent
        // sequence stays as it was.
        if (!EngineObject.Exists(obj)) return null;
        var scale = obj.Transform.ScaleTo(scale_, duration_);
        ApplyEase(scale);
        LinkTweener(scale, relative_, from_, ignoreTimeScale_, parentSequence);
        return scale;
    }

    public override ActionBase Clone() => new ActionScale(this);
}
