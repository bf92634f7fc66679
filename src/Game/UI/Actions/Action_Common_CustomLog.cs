/*
 * Schedules one log call on the parent sequence through PlaceCallback, where actions such as the
 * scene change append their callback directly; the result is null with or without a parent.
 */
using Engine;
using Engine.Tweening;
using Game.Core.Log;

namespace Game.UI.Actions;

/// <summary>Writes a designer's line to the log when the sequence reaches it.</summary>
public class Action_Common_CustomLog : ActionBase
{
    public string logInfo = "";

    public Action_Common_CustomLog() : base(true, false, false) { }

    public Action_Common_CustomLog(Action_Common_CustomLog other) : base(other) => logInfo = other.logInfo;

    public static new Action_Common_CustomLog Create() => new();

    public static new string GetActionTypeName() => "自定义LOG行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        // Takes the text at build time, so the callback logs this value even if logInfo is edited
        // before it plays.
        var text = logInfo;
        PlaceCallback(parentSequence, () => ILog.Log(text));
        return null;
    }

    public override ActionBase Clone() => new Action_Common_CustomLog(this);
}
