/*
 * Connects the level task to the rest of the board. Init has the factory create the task from
 * PlayData, takes a first status and subscribes to the task's progress. A match goes to the task
 * first, whose progress event comes back through OnTaskProgress to this plugin's listeners, and
 * the outcome is then written on the match event. Without a task the callbacks do nothing and the
 * level never counts as complete.
 */
using Game.Board.Control;
using Game.Board.Tasks;

namespace Game.Board.Plugins;

/// <summary>Runs the level task of a journey-type game and reports its progress.</summary>
public sealed class JourneyPlugin : BasePlugin
{
    public event Action<JourneyStatusInfo, bool>? OnProgressChangeEvent;

    private BaseJourneyTask? _journeyTask;
    private JourneyStatusInfo _journeyStatusInfo = new();

    public BaseJourneyTask? Task => _journeyTask;

    public JourneyCompleteAnimType CompleteAnimType => JourneyCompleteAnimType.AutoMergeAll;

    public override void Init(BasePlayControl control)
    {
        base.Init(control);
        _journeyTask = JourneyTaskFactory.Create(PlayData.LevelTaskType, PlayData);
        _journeyStatusInfo = GetJourneyStatusInfo();
        // Subscribed after the first status is read, so progress raised while the task is being
        // created is not forwarded.
        if (_journeyTask != null) _journeyTask.OnProgressChangeEvent += OnTaskProgress;
    }

    /// <summary>
    /// Refreshes only what changes during play; the description, maximum, task type and group
    /// images stay as Init read them. BaseJourneyTask passes true for a match and false for an
    /// undo, and that value goes on as isDelay.
    /// </summary>
    private void OnTaskProgress(int progress, bool isDelay)
    {
        if (_journeyTask == null) return;
        _journeyStatusInfo.Progress = progress;
        _journeyStatusInfo.GroupStatusList = _journeyTask.GetGroupStatus();
        _journeyStatusInfo.FaceImg = _journeyTask.GetDescribeIcon();
        OnProgressChangeEvent?.Invoke(_journeyStatusInfo, isDelay);
    }

    /// <summary>
    /// Builds a new status from the task's current values on each call. Without a task it returns
    /// the defaults.
    /// </summary>
    public JourneyStatusInfo GetJourneyStatusInfo()
    {
        var info = new JourneyStatusInfo();
        if (_journeyTask == null) return info;
        info.FaceImg = _journeyTask.GetDescribeIcon();
        info.Describe = _journeyTask.GetDescribe();
        info.Progress = _journeyTask.Progress;
        info.MaxProgress = _journeyTask.MaxProgress;
        info.TaskType = _journeyTask.GetTaskType();
        info.GroupStatusList = _journeyTask.GetGroupStatus();
        info.GroupImgList = _journeyTask.GetGroupImgList();
        return info;
    }

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        if (_journeyTask == null) return;
        _journeyTask.OnCardMatch(matchEvent);
        // Read after the task has handled the match, because BaseJourneyTask resets and sets the
        // index in that call. There, -1 means that no face changed its remaining count.
        matchEvent.JourneyTargetIndex = _journeyTask.LastCompleteTargetIndex;
        matchEvent.JourneyStatus = GetJourneyStatusInfo();
    }

    public override void OnUndo(MatchEvent matchEvent) => _journeyTask?.OnUndo();

    /// <summary>A journey game without a task object cannot be won by the task.</summary>
    public bool IsComplete() => _journeyTask != null && _journeyTask.IsComplete();
}
