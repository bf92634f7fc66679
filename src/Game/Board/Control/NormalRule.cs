/*
 * Looks for an auto-complete in a fixed order: a matched question mark, a broken puzzle, an
 * all-combo finish, then the inner rule's own check, and the first hit is returned. Win and fail
 * are left to the inner rule. OnInit fetches the strategy manager that the question-mark check
 * reads.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Board.Control;

/// <summary>Adds the question-mark, puzzle and all-combo auto-completes over the inner rule.</summary>
public sealed class NormalRule : IGameRule
{
    private StrategyManager? _strategyManager;
    private readonly IGameRule _defaultRule;

    public NormalRule(IGameRule inner) => _defaultRule = inner;

    public void OnInit() => _strategyManager = GameModuleManager.Instance?.StrategyManager;

    public bool IsWin(LevelPlayData playData) => _defaultRule.IsWin(playData);

    public bool IsFail(LevelPlayData playData, out FailType failType) => _defaultRule.IsFail(playData, out failType);

    public AutoCompleteType CheckAutoCompleteType(LevelPlayData playData)
    {
        if (playData.GameMode == GameMode.Guide) return AutoCompleteType.Unknown;
        // A missing manager or strategy counts as type 0, which keeps this check on; a nonzero
        // type turns it off.
        if ((_strategyManager?.NormalStrategy?.QuestionMarkType() ?? 0) == 0 && HasMatchedQuestionMark(playData))
        {
            // Stored now, before the auto-complete matches more tiles and lowers the count.
            playData.QuestionMatchLastTileCount = playData.GetNotMatchCount();
            return AutoCompleteType.MatchQuestion;
        }
        if (IsBreakPuzzle(playData)) return AutoCompleteType.BreakPuzzle;
        if (playData.GameMode == GameMode.Normal)
        {
            // A board of 61 normal tiles may finish itself from 18 left, one of 60 only from 10.
            var lastCount = playData.GetNormalCellCount() > 60 ? 18 : 10;
            if (IsAllComboAutoWin(playData, lastCount)) return AutoCompleteType.AllCombo;
        }
        return _defaultRule.CheckAutoCompleteType(playData);
    }

    private static bool HasMatchedQuestionMark(LevelPlayData playData)
    {
        if (playData.BlockDataList == null) return false;
        foreach (var t in playData.BlockDataList)
            if (t.IsMagicCubeCard && t.IsMatch) return true;
        return false;
    }

    public bool IsEnableAutoComplete(LevelPlayData playData) =>
        GameModuleManager.Instance?.SettingsManager?.IsAutoCompleteOn() ?? false;

    /// <summary>A restarted puzzle level whose four-tile faces are all cleared.</summary>
    public bool IsBreakPuzzle(LevelPlayData playData)
    {
        if (!IsEnableAutoComplete(playData) || !playData.IsPuzzle || playData.RestartCount < 1) return false;
        if (playData.BlockDataList == null) return true;
        var total = new Dictionary<int, int>();
        var open = new Dictionary<int, int>();
        foreach (var t in playData.BlockDataList)
        {
            // Matched tiles count too, so a face's total does not shrink during play.
            total[t.CardId] = total.GetValueOrDefault(t.CardId) + 1;
            if (!t.IsMatch) open[t.CardId] = open.GetValueOrDefault(t.CardId) + 1;
        }
        // Only faces with exactly four tiles hold the result back: four tiles with two open give
        // false, while an open face of two or six tiles is ignored.
        foreach (var pair in total)
            if (pair.Value == 4 && open.GetValueOrDefault(pair.Key) > 0) return false;
        return true;
    }

    public bool IsAllComboAutoWin(LevelPlayData playData, int autoMatchLastCount) =>
        IsEnableAutoComplete(playData) && playData.IsAllCombo() && playData.GetNotMatchCount() <= autoMatchLastCount;
}
