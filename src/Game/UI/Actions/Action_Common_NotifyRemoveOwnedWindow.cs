/*
 * Finds the window that owns the target while the sequence is built, then has a callback run that
 * window's out action; if the parent, the target or the owner is missing, nothing is appended and
 * the result is null.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Makes the window that holds the target play its out action (which does not itself remove it).</summary>
public class Action_Common_NotifyRemoveOwnedWindow : ActionBase
{
    public Action_Common_NotifyRemoveOwnedWindow() : base(false, false, false) { }

    public Action_Common_NotifyRemoveOwnedWindow(Action_Common_NotifyRemoveOwnedWindow other) : base(other) { }

    public static new Action_Common_NotifyRemoveOwnedWindow Create() => new();

    public static new string GetActionTypeName() => "UI相关/通知释放当前控件所在窗体行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null || !EngineObject.Exists(obj)) return null;
        if (GameActionWindows.Current.FindOwnerWindow(obj) is not { } window) return null;
        parentSequence.AppendCallback(() =>
        {
            // The window may be destroyed between building and playing, for instance by an earlier
            // item, so it is tested again.
            if (EngineObject.Exists(window)) GameActionWindows.Current.RunOutAction(window);
        });
        return null;
    }

    public override ActionBase Clone() => new Action_Common_NotifyRemoveOwnedWindow(this);
}
