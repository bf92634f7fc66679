/*
 * Adds a callback to the parent sequence that asks the current GameActionWindows to create
 * windowName_ on layerName_; no tween results, and without a parent nothing is scheduled.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Opens a registered window on a layer when the sequence reaches it.</summary>
public class Action_Common_CreateWindow : ActionBase
{
    public string layerName_ = "";
    public string windowName_ = "";

    public Action_Common_CreateWindow() : base(false, false, false) { }

    public Action_Common_CreateWindow(Action_Common_CreateWindow other) : base(other)
    {
        layerName_ = other.layerName_;
        windowName_ = other.windowName_;
    }

    public static new Action_Common_CreateWindow Create() => new();

    public static new string GetActionTypeName() => "UI相关/创建窗体行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        var layer = layerName_ ?? "";
        var window = windowName_ ?? "";
        // The order is window then layer here, while RunWindowOutAction and RemoveWindow take the
        // layer first; both are strings, so a swap would still compile.
        parentSequence.AppendCallback(() => GameActionWindows.Current.CreateWindow(window, layer));
        return null;
    }

    public override ActionBase Clone() => new Action_Common_CreateWindow(this);
}
