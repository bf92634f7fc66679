using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>One action clip's choice: the action, how it plays, and the sequence shown in hold mode.</summary>
public sealed class ClipAnimationChangeActionBehaviour : PlayableBehaviour
{
    private static readonly List<int> _noActions = [];

    public int ActionID_;
    public PlayType PlayType_;
    public int SequenceID_;

    public void ResetSequenceID() => SequenceID_ = 0;

    public int GetSequenceMaxValue() => 0;

    public bool PlayTypeIsHold() => PlayType_ == PlayType.eHold;

    public List<int> GetAllActionList() => _noActions;

    internal ClipAnimationChangeActionBehaviour Copy() => new() { ActionID_ = ActionID_, PlayType_ = PlayType_, SequenceID_ = SequenceID_ };
}
