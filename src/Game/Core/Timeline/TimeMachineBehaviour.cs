/*
 * Holds the runtime data of one marker or jump clip and decides whether its jump still applies.
 * ConditionMet reads a named control value from TimeLineManger and compares it through Check with
 * the clip's own value.
 */
using Engine.Timeline;

namespace Game.Core.Timeline;

public sealed class TimeMachineBehaviour : PlayableBehaviour
{
    public enum TimeMachineAction
    {
        Marker = 0,
        JumpToTime = 1,
        JumpToMarker = 2,
    }

    public enum ConditionCheckType
    {
        eEqual = 0,
        eNotEqual = 1,
        eGreater = 2,
        eGreaterEqual = 3,
        eLess = 4,
        eLessEqual = 5,
    }

    /// <summary>
    /// Untouched fields mean a Marker compared with eEqual to 0, as both enums start at zero.
    /// </summary>
    public TimeMachineAction action;
    public string mConditionVariableName_ = string.Empty;
    public ConditionCheckType mConditionCheckType_;
    public int mConditionCheckValue_;
    public int mTestBeConditionCheckValue_;
    public string markerToJumpTo = string.Empty;
    public string markerLabel = string.Empty;
    public float timeToJumpTo;
    public bool clipExecuted;

    /// <summary>Compares by the clip's own check type; <paramref name="type"/> is not consulted.</summary>
    public bool Check(int srcV, ConditionCheckType type, int checkV) => mConditionCheckType_ switch
    {
        ConditionCheckType.eEqual => srcV == checkV,
        ConditionCheckType.eNotEqual => srcV != checkV,
        ConditionCheckType.eGreater => srcV > checkV,
        ConditionCheckType.eGreaterEqual => srcV >= checkV,
        ConditionCheckType.eLess => srcV < checkV,
        ConditionCheckType.eLessEqual => srcV <= checkV,
        _ => false,
    };

    /// <summary>True while the control value does not yet satisfy the comparison: the jump still applies.</summary>
    public bool ConditionMet()
    {
        // A missing manager gives -1, the same as a name never set.
        var value = TimeLineManger.GetInstance()?.GetControlValue(mConditionVariableName_) ?? -1;
        // With eGreaterEqual and a check value of 1, an unset name reads -1, so the result is true
        // and the jump applies; setting the value to 1 makes it false.
        return !Check(value, mConditionCheckType_, mConditionCheckValue_);
    }
}
