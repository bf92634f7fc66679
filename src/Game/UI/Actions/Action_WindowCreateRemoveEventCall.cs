/*
 * Schedules CallEvent on the parent sequence; CallEvent finds the window owning the target and
 * passes it to NotifyWindowRemoved.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Raises the window manager's window-removed notice for the target's window; removes nothing.</summary>
public class Action_WindowCreateRemoveEventCall : ActionBase
{
    public enum WindowEventType
    {
        eRemove = 0,
    }

    public WindowEventType MCallEventType = WindowEventType.eRemove;

    public Action_WindowCreateRemoveEventCall() : base(true, false, false) { }

    public Action_WindowCreateRemoveEventCall(Action_WindowCreateRemoveEventCall other) : base(other) =>
        MCallEventType = other.MCallEventType;

    public static new Action_WindowCreateRemoveEventCall Create() => new();

    public static new string GetActionTypeName() => "调用窗体释放注册事件";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        // The closure holds this action and not a copy of its field, so MCallEventType is read
        // when the callback plays.
        PlaceCallback(parentSequence, () => CallEvent(obj));
        return null;
    }

    public void CallEvent(SceneObject? go)
    {
        // The owner is looked up at playback here, so the target must still exist and sit in its
        // window by then; otherwise the call ends silently.
        if (MCallEventType != WindowEventType.eRemove || !EngineObject.Exists(go)) return;
        if (GameActionWindows.Current.FindOwnerWindow(go) is { } window) GameActionWindows.Current.NotifyWindowRemoved(window);
    }

    public override ActionBase Clone() => new Action_WindowCreateRemoveEventCall(this);
}
