/*
 * Stores the settings of one marker or jump and copies them into a new TimeMachineBehaviour for
 * each playable, so state changed during a run stays out of the asset.
 */
using Engine;
using Engine.Timeline;
using static Game.Core.Timeline.TimeMachineBehaviour;

namespace Game.Core.Timeline;

/// <summary>A marker (a named time) or a jump that repeats until a control value satisfies its condition.</summary>
public sealed class TimeMachineClip : PlayableAsset
{
    /// <summary>
    /// Only its clipExecuted is read, as the starting flag of new behaviours; the other settings
    /// come from the fields below.
    /// </summary>
    public TimeMachineBehaviour template = new();
    public TimeMachineAction action;
    public string markerToJumpTo = string.Empty;
    public string markerLabel = string.Empty;
    public float timeToJumpTo;
    public string mConditionVariableName_ = string.Empty;
    public ConditionCheckType mConditionCheckType_;
    public int mConditionCheckValue_;
    public int mTestBeConditionCheckValue_;

    /// <summary>
    /// A setting added to both classes must also be copied here, or the behaviour keeps its
    /// default.
    /// </summary>
    public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) => new TimeMachineBehaviour
    {
        action = action,
        markerToJumpTo = markerToJumpTo,
        markerLabel = markerLabel,
        timeToJumpTo = timeToJumpTo,
        mConditionVariableName_ = mConditionVariableName_,
        mConditionCheckType_ = mConditionCheckType_,
        mConditionCheckValue_ = mConditionCheckValue_,
        mTestBeConditionCheckValue_ = mTestBeConditionCheckValue_,
        clipExecuted = template.clipExecuted,
    };
}
