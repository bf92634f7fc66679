using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>An ordered list of actions built into one tween sequence; items may be sequences themselves.</summary>
public class ActionSequence : ActionBase
{
    // What an empty sequence plays for at the top level; nested, it adds nothing.
    internal const float EmptySequenceSeconds = 0.1f;

    public bool ignoreTimeScale_ = true;
    public int loopTime_ = 1;
    public LoopType loopType_ = LoopType.Restart;
    public List<ActionBase> tweenList_ = [];

    public ActionSequence() { }

    /// <summary>A top-level sequence of a game action: parallel settings as the flag says, no delay.</summary>
    public ActionSequence(bool showPP)
    {
        showParallelProperty_ = showPP;
        showDelayTime_ = false;
    }

    public ActionSequence(ActionSequence other) : base(other)
    {
        ignoreTimeScale_ = other.ignoreTimeScale_;
        loopTime_ = other.loopTime_;
        loopType_ = other.loopType_;
        tweenList_ = new List<ActionBase>(other.tweenList_?.Count ?? 0);
        if (other.tweenList_ == null) return;
        foreach (var item in other.tweenList_) tweenList_.Add(item?.Clone()!);
    }

    public static new ActionSequence Create() => new();

    public static new string GetActionTypeName() => "序列行为";

    protected override string TypeLabel => GetActionTypeName();

    public int getActionCount() => tweenList_?.Count ?? 0;

    public bool showLoopType() => loopTime_ != 1;

    /// <summary>
    /// Builds and plays the sequence on <paramref name="obj"/>; <paramref name="lastAppendTween"/> plays after
    /// everything else. No target: nothing plays and neither callback runs.
    /// </summary>
    public override Tween? Run(SceneObject? obj, Tween? lastAppendTween, Action? preCallBack, Action? endCallBack)
    {
        if (GetAndLinkTween(obj, null) is not Sequence sequence) return null;
        if (lastAppendTween != null) sequence.Append(lastAppendTween);
        if (preCallBack != null) sequence.OnStart(preCallBack);
        if (endCallBack != null) sequence.OnComplete(endCallBack);
        sequence.SetUpdate(ignoreTimeScale_).SetAutoKill(true);
        sequence.Play();
        return sequence;
    }

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (!EngineObject.Exists(obj)) return null;
        var sequence = Tweens.Sequence();
        if (tweenList_ == null || tweenList_.Count == 0)
        {
            sequence.AppendInterval(EmptySequenceSeconds);
            return sequence;
        }
        if (loopTime_ != 1) sequence.SetLoops(loopTime_, loopType_);
        for (var i = 0; i < tweenList_.Count; i++) tweenList_[i]?.GetAndLinkTween(obj, sequence);
        if (parentSequence == null) return sequence;

        if (easeType_ != Ease.Unset) sequence.SetEase(easeType_);
        sequence.SetDelay(delayTime_);
        Place(parentSequence, sequence);
        return sequence;
    }

    /// <summary>True when every item can work on the target; stops at the first that cannot.</summary>
    public override bool IsApplyToCreate(SceneObject? obj)
    {
        if (tweenList_ == null) return true;
        foreach (var item in tweenList_)
            if (item != null && !item.IsApplyToCreate(obj)) return false;
        return true;
    }

    public override ActionBase Clone() => new ActionSequence(this);
}
