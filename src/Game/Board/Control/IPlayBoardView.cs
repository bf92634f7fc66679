using System.Numerics;
using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>The board on screen, as the play control drives it. The board view implements it; tests record it.</summary>
public interface IPlayBoardView
{
    /// <summary>Set by <see cref="BasePlayControl.Init"/>; the view sends its commands through it.</summary>
    BasePlayControl? playControl { get; set; }

    /// <summary>While set the view adds no auto-match pairs and the play screen skips its combo effects.</summary>
    bool IsEnterAutoComplete { get; set; }

    void Clear();

    void RefreshData(LevelPlayData playData, List<BlockData> cellDataList);

    void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay);

    void SetWinStatus(bool isWin);

    void WinDisableTouch(bool disable);

    void SetSkipVisible(bool isVisible, Action? action);

    /// <summary>Shows the announcement of an auto-complete; seconds to wait.</summary>
    float ShowAutoCompleteTips(AutoCompleteType autoCompleteType, GameMode gameMode);

    void ApplyMatchStatus();

    void ApplyGameStartAnim(List<int>? animPosList, Action? completeAction, bool isAnim);

    void ApplyShuffleAnim(Action? completeAction);

    bool HasHint();

    void ApplyHintAnim(List<List<BlockData>> animList);

    void ApplyUndoAnim(MatchEvent matchEvent);

    void SetHighlightStatus(bool isHighlight);

    void ApplyLightStatusAnim(bool isAnim);

    void OnExtraScoreChange(bool isInit);

    void OnComboCountChange(int comboCount);

    /// <summary>World position of the tile view at a position; false when there is none.</summary>
    bool TryGetCellViewPosition(int positionId, out Vector3 worldPosition);

    void RefreshTutorArrowState(BlockData? tile);

    void HideTutorArrow();

    bool ChickOneMatchContinue();

    void ShowGoodJob(Vector3 pos, Vector3 scale);
}
