using System.Text;
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>
/// One step of a game action: a tween, a pause or a callback that places itself into its parent sequence.
/// Records are shared configuration: building a run reads them and never changes them.
/// </summary>
public class ActionBase
{
    public enum ActionEaseType
    {
        eDefault = 0,
        eAnimationCurve = 1,
    }

    // Which shared settings the designers' editor offers for the type; nothing reads them at run time.
    public bool showParallelProperty_ = true;
    public bool showEaseType_ = true;
    public bool showDelayTime_ = true;
    public string splitStr_ = "";

    public bool isParallel_;
    public float parallelTime_;
    public ActionEaseType actionEaseType_ = ActionEaseType.eDefault;
    public Ease easeType_ = Ease.Unset;
    public AnimationCurve? easeAnimationCurve_;
    public float delayTime_;

    public ActionBase() { }

    /// <summary>Which shared settings the editor offers for a type (parallel, ease, delay).</summary>
    protected ActionBase(bool showParallel, bool showEase, bool showDelay)
    {
        showParallelProperty_ = showParallel;
        showEaseType_ = showEase;
        showDelayTime_ = showDelay;
    }

    /// <summary>Copies the shared settings; the curve key by key into a new curve.</summary>
    public ActionBase(ActionBase other)
    {
        ArgumentNullException.ThrowIfNull(other);
        showParallelProperty_ = other.showParallelProperty_;
        showEaseType_ = other.showEaseType_;
        showDelayTime_ = other.showDelayTime_;
        splitStr_ = other.splitStr_;
        isParallel_ = other.isParallel_;
        parallelTime_ = other.parallelTime_;
        actionEaseType_ = other.actionEaseType_;
        easeType_ = other.easeType_;
        easeAnimationCurve_ = other.easeAnimationCurve_ is { } curve ? new AnimationCurve(curve.Keys) : null;
        delayTime_ = other.delayTime_;
    }

    public static ActionBase Create() => new();

    public static string GetActionTypeName() => "GameActionBase";

    /// <summary>The label of this record's own type (the static one cannot be reached through a base reference).</summary>
    protected virtual string TypeLabel => GetActionTypeName();

    /// <summary>Builds this action alone and plays it; the game runs only sequences.</summary>
    public virtual Tween? Run(SceneObject? obj, Tween? lastAppendTween, Action? preCallBack, Action? endCallBack)
    {
        var tween = GetAndLinkTween(obj, null);
        if (tween == null) return null;
        tween.SetAutoKill(true);
        tween.Play();
        return tween;
    }

    public virtual void GetDebugInfo(StringBuilder sb, SceneObject? go)
    {
        ArgumentNullException.ThrowIfNull(sb);
        sb.Append("<color=#").Append(IsApplyToCreate(go) ? "00ff00" : "ff0000").Append('>')
            .Append(GetType().FullName).Append('(').Append(TypeLabel).Append(")</color>").AppendLine();
    }

    /// <summary>Places this action's part into <paramref name="parentSequence"/> for <paramref name="obj"/>.</summary>
    public virtual Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence) => null;

    public virtual bool IsApplyToCreate(SceneObject? obj) => true;

    public virtual ActionBase Clone() => new(this);

    public bool ShowDefaultEaseType() => showEaseType_ && actionEaseType_ == ActionEaseType.eDefault;

    public bool ShowAnimationCurveEaseType() => showEaseType_ && actionEaseType_ == ActionEaseType.eAnimationCurve;

    /// <summary>Inserts at <see cref="parallelTime_"/> when parallel, else appends.</summary>
    protected void Place(Sequence parent, Tween tween)
    {
        if (isParallel_) parent.Insert(parallelTime_, tween);
        else parent.Append(tween);
    }

    protected void PlaceCallback(Sequence parent, Action callback)
    {
        if (isParallel_) parent.InsertCallback(parallelTime_, callback);
        else parent.AppendCallback(callback);
    }

    /// <summary>The named ease, or the curve when one is chosen and present (none keeps the library's default).</summary>
    protected void ApplyEase(Tween tween)
    {
        if (actionEaseType_ == ActionEaseType.eAnimationCurve)
        {
            if (easeAnimationCurve_ is { Length: > 0 } curve) tween.SetEase(curve);
        }
        else if (easeType_ != Ease.Unset) tween.SetEase(easeType_);
    }

    /// <summary>
    /// The shared steps of the tween types: delay, direction, clock and placement (the ease is the caller's).
    /// From: starts at the given value (or the current value plus it when relative) and runs back to the current.
    /// </summary>
    protected void LinkTweener<T>(Tweener<T> tween, bool relative, bool from, bool ignoreTimeScale, Sequence? parent)
    {
        tween.SetDelay(delayTime_);
        if (relative) tween.SetRelative();
        if (from) tween.From();
        tween.SetUpdate(ignoreTimeScale);
        if (parent != null) Place(parent, tween);
    }
}
