/*
 * Tracks how many target tiles of a journey level are matched. Targets are looked up in a grid of
 * the task's own, keyed by origin position and not by current position. A subclass may use Init,
 * which only binds the play data and managers, or InitWithDrawnTargets, which also prepares the
 * grid, the targets and the first progress. Each match or undo recounts from the tiles' matched
 * flags and then raises the progress event, so an undo needs no separate bookkeeping.
 */
using Engine.Rendering;
using Game.Board.Control;
using Game.Board.Model;
using Game.State;
using Game.Travel;

namespace Game.Board.Tasks;

/// <summary>The level task of a journey-type game: targets by origin position id, progress and panel data.</summary>
public abstract class BaseJourneyTask
{
    /// <summary>(progress, byMatch): raised after each match (true) and each undo (false).</summary>
    public event Action<int, bool>? OnProgressChangeEvent;

    public LevelPlayData LevelPlayData = null!;
    public ThemeManager? ThemeManager;
    public TravelManager? TravelManager;
    /// <summary>
    /// Built on first use and then kept, so the grid and the targets must be in place before
    /// anything asks for the faces.
    /// </summary>
    protected List<int>? _allResourceIdList;
    /// <summary>
    /// Unmatched targets per face as of the last UpdateProgress, kept to see which face changed.
    /// Finished faces have no entry.
    /// </summary>
    protected Dictionary<int, int> _notMatchDict = new();
    public PlayBoardData<BlockData> PlayBoardData = new();
    /// <summary>
    /// An index into GetAllResourceIdList, or -1 when no face has changed since the last reset.
    /// </summary>
    public int LastCompleteTargetIndex = -1;

    /// <summary>
    /// Starts at 1, so a task without progress is not complete before its real maximum is set.
    /// </summary>
    public int MaxProgress { get; set; } = 1;
    public int Progress { get; set; }

    public virtual void Init(LevelPlayData playData) => Bind(playData);

    /// <summary>
    /// The start of a task with drawn targets: grid filled, targets drawn when the level brings none, one step of
    /// progress per target.
    /// </summary>
    protected void InitWithDrawnTargets(LevelPlayData playData, Action<LevelPlayData> drawTargets)
    {
        // The order matters: filling the grid needs the bound play data, and both the maximum and
        // the first count need the targets.
        Bind(playData);
        FillGrid();
        // Targets that the level already holds are kept, and the draw runs only when there are
        // none.
        if (playData.JourneyTarget == null || playData.JourneyTarget.Count == 0) drawTargets(playData);
        MaxProgress = playData.JourneyTarget?.Count ?? 0;
        UpdateProgress();
    }

    private void Bind(LevelPlayData playData)
    {
        LevelPlayData = playData;
        ThemeManager = GameModuleManager.Instance?.ThemeManager;
        TravelManager = GameModuleManager.Instance?.TravelManager ?? TravelManagerFactory.GetInstance;
    }

    /// <summary>The task grid: every tile under its origin position id.</summary>
    protected void FillGrid()
    {
        // Cleared before the null check, so a level without tiles leaves an empty grid and not the
        // previous one.
        PlayBoardData.Clear();
        if (LevelPlayData.BlockDataList == null) return;
        foreach (var t in LevelPlayData.BlockDataList) PlayBoardData.Set(t.OriginPosition, t, t.XLength, t.YLength);
    }

    public int GetSelectTileId() => ThemeManager?.GetSelectTilesId() ?? ThemeManager.DefaultTilesId;

    public virtual bool IsComplete() => Progress >= MaxProgress;

    public virtual void OnCardMatch(MatchEvent matchEvent)
    {
        // Reset first, because UpdateProgress writes the index only when it finds a change.
        // Otherwise the face of an earlier match would be reported again.
        LastCompleteTargetIndex = -1;
        UpdateProgress();
        OnProgressChangeEvent?.Invoke(Progress, true);
    }

    public virtual void OnUndo()
    {
        LastCompleteTargetIndex = -1;
        UpdateProgress();
        OnProgressChangeEvent?.Invoke(Progress, false);
    }

    public List<int> GetAllResourceIdList()
    {
        if (_allResourceIdList != null) return _allResourceIdList;
        // The sorted set drops duplicates and fixes an ascending order. Group status, group images
        // and LastCompleteTargetIndex share that order, so targets with faces 8, 5, 5 give 5, 8.
        var set = new SortedSet<int>();
        if (LevelPlayData.JourneyTarget != null)
            foreach (var position in LevelPlayData.JourneyTarget)
            {
                var tile = PlayBoardData.Get(position);
                if (tile != null) set.Add(tile.ResourceId);
            }
        _allResourceIdList = new List<int>(set);
        return _allResourceIdList;
    }

    public virtual List<int> GetGroupStatus()
    {
        var list = new List<int>();
        // A face whose targets are all matched has no entry and gives 0, so the list keeps one
        // number per face.
        foreach (var face in GetAllResourceIdList()) list.Add(_notMatchDict.GetValueOrDefault(face));
        return list;
    }

    /// <summary>Progress = matched targets; the first face whose remaining count changed is the last completed index.</summary>
    public virtual void UpdateProgress()
    {
        // With targets of faces 5, 5 and 8 and one 5 just matched, matched becomes 1 and the
        // remaining counts are one 5 and one 8. Face 5 had 2 before, so index 0 is reported.
        var matched = 0;
        var counts = new Dictionary<int, int>();
        if (LevelPlayData.JourneyTarget != null)
            foreach (var position in LevelPlayData.JourneyTarget)
            {
                var tile = PlayBoardData.Get(position);
                if (tile == null) continue;
                if (tile.IsMatch) matched++;
                else counts[tile.ResourceId] = counts.GetValueOrDefault(tile.ResourceId) + 1;
            }
        var faces = GetAllResourceIdList();
        for (var i = 0; i < faces.Count; i++)
        {
            // A missing entry reads as 0 on both sides, so a face going from 1 to none is seen as
            // a change.
            if (_notMatchDict.GetValueOrDefault(faces[i]) == counts.GetValueOrDefault(faces[i])) continue;
            LastCompleteTargetIndex = i;
            break;
        }
        // Replaced only after the comparison, which needs the previous counts.
        _notMatchDict = counts;
        Progress = matched;
    }

    public virtual List<(Sprite?, Sprite?)> GetGroupImgList()
    {
        var list = new List<(Sprite?, Sprite?)>();
        // A face without sprites still adds an empty pair, so the images stay aligned with
        // GetGroupStatus.
        foreach (var face in GetAllResourceIdList())
            list.Add(ThemeManager?.GetStrategyCardSprite(LevelPlayData, GetSelectTileId(), face) ?? (null, null));
        return list;
    }

    public abstract string GetDescribe();

    public abstract (Sprite?, Sprite?) GetDescribeIcon();

    public abstract LevelTaskType GetTaskType();
}
