/*
 * Wraps an interval of delayTime_ seconds in a small sequence of its own, appends that to the
 * parent when there is one, and returns it either way; the target is not looked at.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>A pause of <see cref="ActionBase.delayTime_"/> seconds, always appended.</summary>
public class Action_Common_DelayTime : ActionBase
{
    public bool ignoreTimeScale_ = true;

    public Action_Common_DelayTime() : base(false, false, true) { }

    public Action_Common_DelayTime(Action_Common_DelayTime other) : base(other) => ignoreTimeScale_ = other.ignoreTimeScale_;

    public static new Action_Common_DelayTime Create() => new();

    public static new string GetActionTypeName() => "延时行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        var pause = Tweens.Sequence();
        pause.AppendInterval(delayTime_);
        pause.SetUpdate(ignoreTimeScale_);
        // With delayTime_ at 0.5, an item appended next starts half a second later than it would
        // without this pause.
        parentSequence?.Append(pause);
        return pause;
    }

    public override ActionBase Clone() => new Action_Common_DelayTime(this);
}
