/*
 * Schedules a request to run the out action of the window named by windowName_, passing layerName_
 * along; the target object plays no part, and without a parent sequence nothing is scheduled.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Makes the first open window of that name play its out action.</summary>
public class Action_Common_NotifyWindowRunOutAction : ActionBase
{
    public string layerName_ = "";
    public string windowName_ = "";

    public Action_Common_NotifyWindowRunOutAction() : base(false, false, false) { }

    public Action_Common_NotifyWindowRunOutAction(Action_Common_NotifyWindowRunOutAction other) : base(other)
    {
        layerName_ = other.layerName_;
        windowName_ = other.windowName_;
    }

    public static new Action_Common_NotifyWindowRunOutAction Create() => new();

    public static new string GetActionTypeName() => "UI相关/通知窗体离场行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        var layer = layerName_ ?? "";
        var window = windowName_ ?? "";
        // The names are fixed at build time, but the request is made only when this runs, so the
        // window may be opened after the sequence is built, by an earlier item for example.
        parentSequence.AppendCallback(() => GameActionWindows.Current.RunWindowOutAction(layer, window));
        return null;
    }

    public override ActionBase Clone() => new Action_Common_NotifyWindowRunOutAction(this);
}
