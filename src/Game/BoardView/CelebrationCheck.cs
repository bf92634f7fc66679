using Game.Board.Model;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The board's end-of-level celebration check: best score, all combo by auto-complete, a new top-ten ranking place;
/// it remembers whether it showed for this request and the ranking place of the last check.
/// </summary>
public sealed class CelebrationCheck
{
    public const string CelebrationWindowName = "UI_InGameFC";
    public const string StepCompleteWindowName = "UI_StepComplete";
    public const float StepCompleteSeconds = 3f;
    public const int AllComboBonusPerCombo = 600;

    // The delayed end of the step-complete banner runs under this name on the board.
    private const string StepCompleteEndCall = "StepCompleteEnd";

    private readonly PlayBoardView _board;
    private readonly Action _stepCompleteEndAction;
    private int _lastRank = -1;
    private Action? _stepCompleteEnd;

    public CelebrationCheck(PlayBoardView board)
    {
        _board = board;
        _stepCompleteEndAction = StepCompleteEnd;
    }

    /// <summary>Set once the celebration showed for this request; cleared by the board's Init only.</summary>
    public bool HasShown { get; set; }

    /// <summary>
    /// The stored best from before this game's win bookkeeping raised it (the play screen keeps it); null reads the
    /// store as it is now, which is right while the game is still running (the all-combo announcement).
    /// </summary>
    public int? BestScoreBeforeWin { get; set; }

    /// <summary>The player's ranking place, none without a ranking row; tests set it.</summary>
    public Func<int?> SelfRank { get; set; } = static () => RankingManager.Instance.GetSelfRankingData()?.rank_;

    /// <summary>Whether the celebration window opens; <paramref name="endCB"/> runs at once when it does not.</summary>
    public void TryShow(LevelPlayData? play, Action? endCB)
    {
        if (HasShown || play is null || play.GameMode != GameMode.Normal)
        {
            endCB?.Invoke();
            return;
        }

        if (play.GameType == GameType.Journey && play.LevelTaskType == LevelTaskType.MultiStepBlock && play.IsStepComplete)
        {
            PlayWindows.Open(StepCompleteWindowName, Game.UI.UILayers.PopUp);
            if (endCB is not null)
            {
                _stepCompleteEnd = endCB;
                _board.Invoke(StepCompleteEndCall, _stepCompleteEndAction, StepCompleteSeconds);
            }

            return;
        }

        var best = BestScoreBeforeWin ?? StoreDataControl.Instance?.GamePlayData.NormalModelMaxScore ?? 0;
        var self = SelfRank();
        var rank = self ?? 100;
        if (_lastRank < 0) _lastRank = rank;
        var celebration = Decide(play, best, self, _lastRank);
        if (celebration.Any)
        {
            HasShown = true;
            if (!PlayWindows.OpenCelebration(celebration.IsAllCombo, celebration.IsBestScore, celebration.IsTopPlayer, endCB)) endCB?.Invoke();
        }
        else
        {
            endCB?.Invoke();
        }

        _lastRank = rank;
    }

    /// <summary>
    /// What the celebration shows: a score (with the all-combo bonus) strictly above <paramref name="best"/>, an
    /// all-combo finished by auto-complete, or a first top-ten place since the last check.
    /// </summary>
    public static Celebration Decide(LevelPlayData play, int best, int? rank, int lastRank)
    {
        var isAllCombo = play.IsAllCombo() && play.IsAutoComplete;
        var bonus = isAllCombo ? (play.MaxComboCount - play.AllComboCount) * AllComboBonusPerCombo : 0;
        var isTopPlayer = rank is >= 1 and <= 10 && lastRank > 10;
        return new Celebration(isAllCombo, play.Score + bonus > best, isTopPlayer);
    }

    private void StepCompleteEnd()
    {
        var end = _stepCompleteEnd;
        _stepCompleteEnd = null;
        end?.Invoke();
    }
}
