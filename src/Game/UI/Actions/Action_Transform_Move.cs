/*
 * Builds one position tween for the target and links it to the parent sequence. Two flags choose
 * the tween: separateCoordinateAxis_ decides between a single axis and the whole vector,
 * useWorldCoordinate between world and local space. Both branches then apply the ease, call
 * LinkTweener and return the tween, so a change to that tail has to be made in both.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Moves the target in world or local space, on all axes or on one.</summary>
public class Action_Transform_Move : ActionBase
{
    public bool useWorldCoordinate;
    /// <summary>
    /// Read only when separateCoordinateAxis_ is off; otherwise separateAxisValue_ and axisType_
    /// take its place.
    /// </summary>
    public Vector3 position_;
    public float separateAxisValue_;
    public float duration_ = 1f;
    public bool relative_ = true;
    public bool from_;
    public bool separateCoordinateAxis_;
    public AxisType axisType_ = AxisType.X;
    public bool ignoreTimeScale_ = true;

    public Action_Transform_Move() { }

    public Action_Transform_Move(Action_Transform_Move other) : base(other)
    {
        useWorldCoordinate = other.useWorldCoordinate;
        position_ = other.position_;
        separateAxisValue_ = other.separateAxisValue_;
        duration_ = other.duration_;
        relative_ = other.relative_;
        from_ = other.from_;
        separateCoordinateAxis_ = other.separateCoordinateAxis_;
        axisType_ = other.axisType_;
        ignoreTimeScale_ = other.ignoreTimeScale_;
    }

    public static new Action_Transform_Move Create() => new();

    public static new string GetActionTypeName() => "Transform/移动行为(世界或本地坐标系)";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (!EngineObject.Exists(obj)) return null;
        var t = obj.Transform;
        if (separateCoordinateAxis_)
        {
            // An axis other than Y or Z falls to X, in both spaces. Example: useWorldCoordinate
            // false, axisType_ Y, separateAxisValue_ 50 and duration_ 1 give LocalMoveYTo(50, 1).
            var axis = (useWorldCoordinate, axisType_) switch
            {
                (true, AxisType.Y) => t.MoveYTo(separateAxisValue_, duration_),
                (true, AxisType.Z) => t.MoveZTo(separateAxisValue_, duration_),
                (true, _) => t.MoveXTo(separateAxisValue_, duration_),
                (false, AxisType.Y) => t.LocalMoveYTo(separateAxisValue_, duration_),
                (false, AxisType.Z) => t.LocalMoveZTo(separateAxisValue_, duration_),
                _ => t.LocalMoveXTo(separateAxisValue_, duration_),
            };
            ApplyEase(axis);
            LinkTweener(axis, relative_, from_, ignoreTimeScale_, parentSequence);
            return axis;
        }
        var move = useWorldCoordinate ? t.MoveTo(position_, duration_) : t.LocalMoveTo(position_, duration_);
        ApplyEase(move);
        LinkTweener(move, relative_, from_, ignoreTimeScale_, parentSequence);
        return move;
    }

    public override ActionBase Clone() => new Action_Transform_Move(this);
}
