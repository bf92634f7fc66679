/*
 * Looks up the CanvasGroup on the target, builds a tween to opacity_ over duration_ and gives it
 * to LinkTweener together with the parent sequence. The tween is passed on through that link
 * alone, as the method's own result is null on each path. IsApplyToCreate runs the same target and
 * component test, so a caller can ask beforehand whether a fade would be built.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Actions;

/// <summary>Fades the target's canvas group; a target without one gets nothing. Always the named ease.</summary>
public class Action_CanvasGroup_Fade : ActionBase
{
    public float opacity_ = 1f;
    public float duration_ = 1f;
    public bool relative_ = true;
    public bool from_;
    public bool ignoreTimeScale_ = true;

    public Action_CanvasGroup_Fade() { }

    public Action_CanvasGroup_Fade(Action_CanvasGroup_Fade other) : base(other)
    {
        opacity_ = other.opacity_;
        duration_ = other.duration_;
        relative_ = other.relative_;
        from_ = other.from_;
        ignoreTimeScale_ = other.ignoreTimeScale_;
    }

    public static new Action_CanvasGroup_Fade Create() => new();

    public static new string GetActionTypeName() => "CanvasGroup/透明度";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (!EngineObject.Exists(obj) || obj.GetComponent<CanvasGroup>() is not { } group) return null;
        var fade = group.FadeTo(opacity_, duration_);
        // Sets easeType_ directly and not through ApplyEase; Ease.Unset leaves the tween with the
        // ease it was created with.
        if (easeType_ != Ease.Unset) fade.SetEase(easeType_);
        LinkTweener(fade, relative_, from_, ignoreTimeScale_, parentSequence);
        return null;
    }

    public override bool IsApplyToCreate(SceneObject? obj) => EngineObject.Exists(obj) && obj.GetComponent<CanvasGroup>() != null;

    public override ActionBase Clone() => new Action_CanvasGroup_Fade(this);
}
