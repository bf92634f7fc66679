/*
 * Creates a rotation tween in world or local space from rotation_ and duration_, eases it, links
 * it to the parent sequence with the relative and from flags, and returns it; a target that does
 * not exist gives null and leaves the parent untouched.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Turns the target to Euler angles (degrees), the short way, in world or local space.</summary>
public class Action_Transform_Rotate : ActionBase
{
    public bool useWorldCoordinate;
    public Vector3 rotation_;
    public float duration_ = 1f;
    public bool relative_ = true;
    /// <summary>
    /// Starts as true, unlike the same flag in the scale, move and fade actions, so settings
    /// carried over from one of those need it set explicitly.
    /// </summary>
    public bool from_ = true;
    public bool ignoreTimeScale_ = true;

    public Action_Transform_Rotate() { }

    public Action_Transform_Rotate(Action_Transform_Rotate other) : base(other)
    {
        useWorldCoordinate = other.useWorldCoordinate;
        rotation_ = other.rotation_;
        duration_ = other.duration_;
        relative_ = other.relative_;
        from_ = other.from_;
        ignoreTimeScale_ = other.ignoreTimeScale_;
    }

    public static new Action_Transform_Rotate Create() => new();

    public static new string GetActionTypeName() => "Transform/旋转行为(世界或本地坐标系)";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (!EngineObject.Exists(obj)) return null;
        var t = obj.Transform;
        var rotate = useWorldCoordinate ? t.RotateTo(rotation_, duration_) : t.LocalRotateTo(rotation_, duration_);
        ApplyEase(rotate);
        LinkTweener(rotate, relative_, from_, ignoreTimeScale_, parentSequence);
        return rotate;
    }

    public override ActionBase Clone() => new Action_Transform_Rotate(this);
}
