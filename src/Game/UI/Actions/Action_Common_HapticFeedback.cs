using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>
/// Raises "PlayHapticFeedbackEvent" while the sequence is built, not when it plays: its place in the list, its
/// parallel setting and any pause before it do not change when it fires. What vibrates is up to the listeners.
/// </summary>
public class Action_Common_HapticFeedback : ActionBase
{
    public const string EventGroupName = "PlayHapticFeedbackEvent";

    public Action_Common_HapticFeedback() : base(true, false, false) { }

    public Action_Common_HapticFeedback(Action_Common_HapticFeedback other) : base(other) { }

    public static new Action_Common_HapticFeedback Create() => new();

    public static new string GetActionTypeName() => "震动行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        GameActionWindows.Current.InvokeRefreshEvent("", EventGroupName);
        return null;
    }

    public override ActionBase Clone() => new Action_Common_HapticFeedback(this);
}
