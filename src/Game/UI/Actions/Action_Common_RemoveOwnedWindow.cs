/*
 * Resolves the target's owning window at build time and appends a callback that hands exactly that
 * window to RemoveWindowObject; a missing parent, target or owner leaves the sequence unchanged.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Takes the window that holds the target out of the window lists and destroys it (no close handler).</summary>
public class Action_Common_RemoveOwnedWindow : ActionBase
{
    public Action_Common_RemoveOwnedWindow() : base(false, false, false) { }

    public Action_Common_RemoveOwnedWindow(Action_Common_RemoveOwnedWindow other) : base(other) { }

    public static new Action_Common_RemoveOwnedWindow Create() => new();

    public static new string GetActionTypeName() => "UI相关/释放当前控件所在窗体行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null || !EngineObject.Exists(obj)) return null;
        if (GameActionWindows.Current.FindOwnerWindow(obj) is not { } window) return null;
        parentSequence.AppendCallback(() =>
        {
            // The closure holds the window reference until playback, by when another action may
            // have destroyed it; in that case the callback does nothing.
            if (EngineObject.Exists(window)) GameActionWindows.Current.RemoveWindowObject(window);
        });
        return null;
    }

    public override ActionBase Clone() => new Action_Common_RemoveOwnedWindow(this);
}
