/*
 * Appends a callback that passes a layer and a window name to GameActionWindows for removal; it
 * works by name alone, so the target is ignored, and without a parent sequence nothing happens.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Removes and destroys an open window (an empty layer: the first of that name anywhere); no close handler.</summary>
public class Action_Common_RemoveWindow : ActionBase
{
    public string layerName_ = "";
    public string windowName_ = "";

    public Action_Common_RemoveWindow() : base(false, false, false) { }

    public Action_Common_RemoveWindow(Action_Common_RemoveWindow other) : base(other)
    {
        layerName_ = other.layerName_;
        windowName_ = other.windowName_;
    }

    public static new Action_Common_RemoveWindow Create() => new();

    public static new string GetActionTypeName() => "UI相关/释放窗体行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        // Null is turned into an empty string, which for the layer means a search across layers,
        // so a null layerName_ acts like an empty one.
        var layer = layerName_ ?? "";
        var window = windowName_ ?? "";
        parentSequence.AppendCallback(() => GameActionWindows.Current.RemoveWindow(layer, window));
        return null;
    }

    public override ActionBase Clone() => new Action_Common_RemoveWindow(this);
}
