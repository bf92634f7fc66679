/*
 * Appends a callback that sets the target's active state, either to activate or to the opposite of
 * its state at that moment; without a parent or target nothing is appended, and no tween is
 * returned.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Shows or hides the target (or flips it) when the sequence reaches it.</summary>
public class Action_SceneObject_ActivateOrDeActivate : ActionBase
{
    public bool activate = true;
    public bool reverseSet;

    public Action_SceneObject_ActivateOrDeActivate() : base(false, false, false) { }

    public Action_SceneObject_ActivateOrDeActivate(Action_SceneObject_ActivateOrDeActivate other) : base(other)
    {
        activate = other.activate;
        reverseSet = other.reverseSet;
    }

    public static new Action_SceneObject_ActivateOrDeActivate Create() => new();

    public static new string GetActionTypeName() => "SceneObject/激活与解除激活";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null || obj == null) return null;
        var flip = reverseSet;
        var value = activate;
        parentSequence.AppendCallback(() =>
        {
            if (!EngineObject.Exists(obj)) return;
            // ActiveSelf is read at playback: with reverseSet on, two of these in one sequence
            // hide a visible target and then show it again, whatever activate says.
            obj.SetActive(flip ? !obj.ActiveSelf : value);
        });
        return null;
    }

    public override ActionBase Clone() => new Action_SceneObject_ActivateOrDeActivate(this);
}
