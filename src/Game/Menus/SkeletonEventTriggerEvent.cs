using Game.Core.Log;

namespace Game.Menus;

/// <summary>An entry that fires a named trigger of <see cref="SkeletonEventTriggerManager"/>.</summary>
public class SkeletonEventTriggerEvent : SkeletonEventBase
{
    public string mEventTriggerName_ = string.Empty;

    public override string GetEventTypeName() => "SETriggerEvent";

    public override void DoEvent()
    {
        ILog.Log(mEventTriggerName_);
        SkeletonEventTriggerManager.Instance?.TriggerEvent(mEventTriggerName_);
    }
}
