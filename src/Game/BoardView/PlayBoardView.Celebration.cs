using Game.Board.Model;
using Game.State;

namespace Game.BoardView;

// The end-of-level celebration check: best score, all combo by auto-complete, a new top-ten ranking place.
public partial class PlayBoardView
{
    public const string CelebrationWindowName = "UI_InGameFC";
    public const string StepCompleteWindowName = "UI_StepComplete";
    public const float StepCompleteSeconds = 3f;
    public const int AllComboBonusPerCombo = 600;

    /// <summary>Set once the celebration showed for this request; cleared by <see cref="Init"/> only.</summary>
    public bool hasPopGameFC;

    private int _lastRank = -1;
    private Action? _stepCompleteEnd;

    /// <summary>
    /// The stored best from before this game's win bookkeeping raised it (the play screen keeps it); null reads the
    /// store as it is now, which is right while the game is still running (the all-combo announcement).
    /// </summary>
    public int? BestScoreBeforeWin { get; set; }

    /// <summary>Whether the celebration window opens; <paramref name="endCB"/> runs at once when it does not.</summary>
    public void TryShowGameFC(Action? endCB)
    {
        var play = PlayData;
        if (hasPopGameFC || play is null || play.GameMode != GameMode.Normal)
        {
            endCB?.Invoke();
            return;
        }

        if (play.GameType == GameType.Journey && play.LevelTaskType == LevelTaskType.MultiStepBlock && play.IsStepComplete)
        {
            PlayWindows.Open(StepCompleteWindowName, PlayWindows.PopUpLayer);
            if (endCB is not null)
            {
                _stepCompleteEnd = endCB;
                Invoke(nameof(StepCompleteEnd), StepCompleteEnd, StepCompleteSeconds);
            }

            return;
        }

        var best = BestScoreBeforeWin ?? StoreDataControl.Instance?.GamePlayData.NormalModelMaxScore ?? 0;
        var isAllCombo = play.IsAllCombo() && play.IsAutoComplete;
        var bonus = isAllCombo ? (play.MaxComboCount - play.AllComboCount) * AllComboBonusPerCombo : 0;
        var self = RankingManager.Instance.GetSelfRankingData();
        var rank = self?.rank_ ?? 100;
        if (_lastRank < 0) _lastRank = rank;
        var isTopPlayer = self is { rank_: >= 1 and <= 10 } && _lastRank > 10;
        var isBestScore = play.Score + bonus > best;
        if (isBestScore || isAllCombo || isTopPlayer)
        {
            hasPopGameFC = true;
            if (!PlayWindows.OpenCelebration(isAllCombo, isBestScore, isTopPlayer, endCB)) endCB?.Invoke();
        }
        else
        {
            endCB?.Invoke();
        }

        _lastRank = rank;
    }

    private void StepCompleteEnd()
    {
        var end = _stepCompleteEnd;
        _stepCompleteEnd = null;
        end?.Invoke();
    }
}
