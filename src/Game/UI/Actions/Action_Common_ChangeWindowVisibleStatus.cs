/*
 * Picks a window in two stages: the target's owner is looked up while the sequence is built, a
 * named window only when the callback plays. The callback then sets that window active or
 * inactive. Without a parent sequence nothing is scheduled, and the result is null in either case.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Shows or hides a window: the target's own window, or one named with its layer.</summary>
public class Action_Common_ChangeWindowVisibleStatus : ActionBase
{
    public bool isActive;
    public bool isCurrentWindow;
    public string layerName_ = "";
    public string windowName_ = "";

    public Action_Common_ChangeWindowVisibleStatus() : base(false, false, false) { }

    public Action_Common_ChangeWindowVisibleStatus(Action_Common_ChangeWindowVisibleStatus other) : base(other)
    {
        isActive = other.isActive;
        isCurrentWindow = other.isCurrentWindow;
        layerName_ = other.layerName_;
        windowName_ = other.windowName_;
    }

    public static new Action_Common_ChangeWindowVisibleStatus Create() => new();

    public static new string GetActionTypeName() => "UI相关/隐藏(显示)窗体";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        var owned = isCurrentWindow && EngineObject.Exists(obj) ? GameActionWindows.Current.FindOwnerWindow(obj) : null;
        var active = isActive;
        var layer = layerName_ ?? "";
        var name = windowName_ ?? "";
        parentSequence.AppendCallback(() =>
        {
            var window = owned;
            // Used when isCurrentWindow is off or no owner was found; both name and layer must be
            // non-empty. Looking up this late lets the action reach a window opened earlier in the
            // same sequence.
            if (window == null && name.Length > 0 && layer.Length > 0) window = GameActionWindows.Current.GetWindow(name, layer);
            if (EngineObject.Exists(window)) window.SetActive(active);
        });
        return null;
    }

    public override ActionBase Clone() => new Action_Common_ChangeWindowVisibleStatus(this);
}
