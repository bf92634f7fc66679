using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Core.Extensions;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The task panel above the board: the task text for a clear-the-board task, else the target card (or one card per
/// picture for grouped targets) with the count still to collect. It follows the journey plugin's progress.
/// </summary>
public class LevelTargetInfoView : Component
{
    public const float ProgressDelay = 1f;

    public CanvasGroup? cg_info;
    public JourneyTargetCardView? journeyNormalTargetView;
    public List<JourneyTargetCardView> journeyGroupTargetViewList = new();
    public SceneObject? journeyNormalTargetCardGroup;
    public SceneObject? journeyGroupTargetCardGroup;
    public UiText? journeyTargetText;

    private JourneyPlugin? _journeyPlugin;
    private LevelTaskType _taskType;
    private readonly List<JourneyTargetCardView> _normalShowList = new();
    private readonly List<JourneyTargetEffectView> _animList = new();
    private readonly List<SceneObject> _targetPosList = new();
    private JourneyStatusInfo? _lastStatus;

    public LevelTaskType TaskType => _taskType;

    /// <summary>Whether the task shown has no target cards: the task is to clear the board.</summary>
    public bool HasNoTargets => _lastStatus is not null && _lastStatus.IsCompleteLevel();

    /// <summary>The cards shown now.</summary>
    public IReadOnlyList<JourneyTargetCardView> ShownCards => _normalShowList;

    public void Init(JourneyPlugin? plugin)
    {
        if (plugin is null) return;
        _animList.Clear();
        // A panel reused between games hears only the game it shows now.
        if (_journeyPlugin is not null) _journeyPlugin.OnProgressChangeEvent -= OnProgressChange;
        _journeyPlugin = plugin;
        plugin.OnProgressChangeEvent += OnProgressChange;
        UpdateJourneyStatusInfo();
    }

    public void UpdateJourneyStatusInfo()
    {
        _normalShowList.Clear();
        if (_journeyPlugin is null) return;
        var status = _journeyPlugin.GetJourneyStatusInfo();
        _lastStatus = status;
        _taskType = status.TaskType;
        if (status.IsCompleteLevel())
        {
            journeyNormalTargetCardGroup?.SetActive(false);
            journeyGroupTargetCardGroup?.SetActive(false);
            if (journeyTargetText is not null)
            {
                journeyTargetText.SceneObject.SetActive(true);
                journeyTargetText.SetText(status.Describe);
            }

            return;
        }

        if (status.IsUseGroup())
        {
            UpdateJourneyGroupStatusInfo(status, _normalShowList, true);
        }
        else
        {
            journeyTargetText?.SceneObject.SetActive(false);
            journeyGroupTargetCardGroup?.SetActive(false);
            journeyNormalTargetCardGroup?.SetActive(true);
            journeyNormalTargetView?.SetCardImage(CardPicture(status));
            SetEffectImageActive(status.IsTargetCardType());
            if (journeyNormalTargetView is not null) _normalShowList.Add(journeyNormalTargetView);
        }

        UpdateProgress(status, false);
    }

    public void UpdateJourneyGroupStatusInfo(JourneyStatusInfo status, List<JourneyTargetCardView> list, bool showNum)
    {
        _lastStatus = status;
        journeyGroupTargetCardGroup?.SetActive(true);
        journeyNormalTargetCardGroup?.SetActive(false);
        journeyTargetText?.SceneObject.SetActive(false);
        SetEffectImageActive(status.IsTargetCardType());
        var pictures = status.GroupImgList?.Count ?? 0;
        for (var i = 0; i < journeyGroupTargetViewList.Count; i++)
        {
            var card = journeyGroupTargetViewList[i];
            if (i < pictures)
            {
                card.SceneObject.SetActive(true);
                card.SetCardImage(status.GroupImgList![i]);
                card.SetShowNum(showNum);
                list.Add(card);
            }
            else
            {
                card.SceneObject.SetActive(false);
            }
        }
    }

    public void ShowInfo()
    {
        if (cg_info is null) return;
        cg_info.SceneObject.SetActive(true);
        cg_info.Alpha = 1f;
    }

    /// <summary>Stops a pending delayed update and fades the content out; the object stays active.</summary>
    public void HideInfo()
    {
        StopAllRoutines();
        if (cg_info is not null) cg_info.Alpha = 0f;
    }

    public void OnProgressChange(JourneyStatusInfo status, bool isDelay)
    {
        // A hidden panel runs no routines: it takes the counts at once.
        if (isDelay && SceneObject.ActiveInHierarchy) StartRoutine(DelayUpdateProgress(status));
        else UpdateProgress(status, false);
    }

    public IEnumerator DelayUpdateProgress(JourneyStatusInfo status)
    {
        yield return new WaitForSeconds(ProgressDelay);
        UpdateProgress(status, true);
    }

    /// <summary>The counts; a clear-the-board task has none.</summary>
    public void UpdateProgress(JourneyStatusInfo status, bool showNumAnim)
    {
        if (status.IsCompleteLevel()) return;
        if (!status.IsUseGroup() && journeyNormalTargetView is not null)
        {
            journeyNormalTargetView.SetLeaveNum(status.MaxProgress - status.Progress);
            journeyNormalTargetView.SetCardImage(CardPicture(status));
        }

        var groups = status.GroupStatusList;
        if (groups is null) return;
        var count = Math.Min(journeyGroupTargetViewList.Count, groups.Count);
        for (var i = 0; i < count; i++) journeyGroupTargetViewList[i].SetLeaveNum(groups[i]);
    }

    /// <summary>
    /// The single card's picture; an unlock task without a season's collect-tile picture shows the lock that its
    /// target tiles wear.
    /// </summary>
    public static (Sprite? Face, Sprite? Background) CardPicture(JourneyStatusInfo status)
    {
        if (status.FaceImg.Item1 is not null || status.FaceImg.Item2 is not null) return status.FaceImg;
        return status.TaskType == LevelTaskType.UnlockTargetBlock
            ? (null, ResourceManager.GetSpriteFromSpriteAtlas(BlockViewTemplate.CommonAtlas, UnlockPicture))
            : status.FaceImg;
    }

    public const string UnlockPicture = "block_lock";

    public void SetEffectImageActive(bool active)
    {
        journeyNormalTargetView?.SetEffectImageActive(active);
        foreach (var card in journeyGroupTargetViewList) card.SetEffectImageActive(active);
    }

    /// <summary>What target flights aim at: the shown group cards, else the single card. The list is reused.</summary>
    public IReadOnlyList<SceneObject> GetTargetPosList()
    {
        _targetPosList.Clear();
        // Nothing to fly to when the task is to clear the board.
        if (HasNoTargets) return _targetPosList;
        if (_lastStatus is not null && _lastStatus.IsUseGroup())
        {
            var n = Math.Min(_lastStatus.GroupImgList.Count, journeyGroupTargetViewList.Count);
            for (var i = 0; i < n; i++) _targetPosList.Add(journeyGroupTargetViewList[i].SceneObject);
        }
        else if (journeyNormalTargetView is not null)
        {
            _targetPosList.Add(journeyNormalTargetView.SceneObject);
        }

        return _targetPosList;
    }

    protected override void OnDestroy()
    {
        if (_journeyPlugin is not null) _journeyPlugin.OnProgressChangeEvent -= OnProgressChange;
        _journeyPlugin = null;
    }
}
