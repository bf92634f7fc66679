/*
 * Handles a matched pair from marking its tiles to choosing what comes next. OnCardMatch builds
 * the event, runs the effects and then the plugins, and only afterwards checks for an
 * auto-complete and a win. A win on the last step goes through DeclareWin, and one on an earlier
 * step leads to the next step; failing both, an auto-complete starts or a delayed fail test is
 * scheduled. Pairs from an auto-complete pass through the same method but start neither of these.
 */
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Board.Utils;
using Game.RemoteConfig;
using Game.Core.Log;

namespace Game.Board.Control;

/// <summary>The match handler and what follows a match: auto-complete, the win, the next step or the fail test.</summary>
public partial class PlayControl
{
    /// <summary>
    /// Shorthand for a match that is animated, tested for a win and not a revive.
    /// </summary>
    public void OnCardMatch(BlockData cellData1, BlockData cellData2, bool isDrag, MatchType matchType, float delay) =>
        OnCardMatch(cellData1, cellData2, isDrag, matchType, false, true, delay, true);

    /// <summary>The match handler: mark, effects, event, plugins, auto-complete, then the win or the delayed fail test.</summary>
    public void OnCardMatch(BlockData cellData1, BlockData cellData2, bool isDrag, MatchType matchType, bool isRevive,
        bool isAnim, float delay, bool isCheckWin)
    {
        if (PlayData == null) return;
        // Only matches that test for a win are refused after one.
        if (isCheckWin && _isWin)
        {
            ILog.Error("已经胜利");
            return;
        }
        // A fail test still waiting from the previous match would fire while this one is in
        // progress.
        CancelFailCheck();
        OnBeforeCardMatch();

        var matchEvent = new MatchEvent();
        var matchList = matchEvent.MatchList;
        // By column; tiles of one column keep the given order.
        if (PlayBoardDefine.GetX(cellData2.PositionId) < PlayBoardDefine.GetX(cellData1.PositionId))
        {
            matchList.Add(cellData2);
            matchList.Add(cellData1);
        }
        else
        {
            matchList.Add(cellData1);
            matchList.Add(cellData2);
        }
        // Marked before effects and plugins run, so that they see the pair as already gone from
        // the board.
        cellData1.IsMatch = true;
        cellData2.IsMatch = true;

        // Read before the plugins receive this event, so it is the count as they left it after
        // earlier matches.
        var comboCount = GetPlugin<ScorePlugin>()?.GetComboCount() ?? 0;
        var effects = CardEffectFactory.CreateCardEffectOrNull(PlayData, matchList, comboCount, matchType);
        for (var i = 0; i < (effects?.Count ?? 0); i++)
        {
            // Must be set before OnCardMatch; without it ElfEffect and FireworkEffect find no play
            // data and select nothing.
            effects![i].PlayControl = this;
            effects[i].OnCardMatch(cellData1, cellData2);
        }

        var particle = string.Empty;
        // Only the first tile's material is looked up; an id of 0 or less, or one with no entry,
        // leaves the name empty.
        if (cellData1.MaterialId > 0)
            particle = _materialConfig?.GetBlockMaterialData(cellData1.MaterialId)?.MatchParticle ?? string.Empty;

        matchEvent.CardEffectList = effects;
        matchEvent.IsRevive = isRevive;
        matchEvent.MatchType = matchType;
        matchEvent.MatchParticleName = particle;
        if (isRevive) matchEvent.ReviveCell = cellData1;

        if (matchType != MatchType.AutoComplete)
        {
            PlayData.AllMatchCount++;
            if (isDrag) PlayData.DragMatchCount++;
        }
        PlayData.MatchList.Add(matchEvent);

        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnCardMatch(matchEvent);
        OnAfterCardMatch(matchEvent);

        // Asked after the plugins, because it reads the event's BreakthroughStatus. A pair from an
        // auto-complete gets Unknown, so it cannot start another run.
        matchEvent.AutoCompleteType = matchType == MatchType.AutoComplete ? AutoCompleteType.Unknown : CheckAutoComplete(matchEvent);
        if (matchList[0].TransStep == 3) PlayData.IsStepComplete = true;

        if (isCheckWin && CheckWin())
        {
            if (PlayData.CurrentStep == PlayData.MaxStep)
            {
                matchEvent.IsWin = true;
                DeclareWin();
                // With no animation there is no completion callback to wait for, so the final
                // action runs at once.
                if (!isAnim)
                {
                    _winAnimCompleteAction?.Invoke(PlayData);
                    return;
                }
                GameBoardView?.ApplyMatchAnim(PlayData.GameMode, matchEvent, _winAnimComplete, delay);
            }
            else
            {
                GameBoardView?.ApplyMatchAnim(PlayData.GameMode, matchEvent, _gotoNextStep, delay);
            }
            return;
        }

        if (isAnim) GameBoardView?.ApplyMatchAnim(PlayData.GameMode, matchEvent, null, delay);
        // The auto-complete routine or the skip loop supplies the next pair, so no fail test is
        // scheduled here.
        if (matchType == MatchType.AutoComplete) return;
        if (matchEvent.AutoCompleteType != AutoCompleteType.Unknown)
        {
            // The type passed on helps set the lead-in wait, so a firework to be shown takes
            // precedence over the way the pair was matched.
            var type = matchEvent.CanAnim(BlockFeatureType.FireClear) ? MatchType.FireClear : matchType;
            StartAutoComplete(type, isDrag, matchEvent.AutoCompleteType, -1, null);
            PlayData.IsAutoComplete = true;
            return;
        }
        // With a delay of 0.5 the test comes after 1.5 seconds, or after 3.5 when an auto-match
        // still has to play.
        var wait = delay + (matchEvent.CanAnim(BlockFeatureType.AutoMatch) ? 3f : 1f);
        _checkFailHandle = Scheduler.Delay(wait, _checkFailNoHint);
    }

    // The win of the level's last step: flag, stop auto-complete, lock the board, plugins, then the play screen.
    private void DeclareWin()
    {
        // Set first, so that code reached from the calls below already sees the win; it also ends
        // the loop in OnSkipAutoComplete.
        _isWin = true;
        StopAutoComplete();
        GameBoardView?.SetWinStatus(true);
        GameBoardView?.WinDisableTouch(true);
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnGameWin();
        if (PlayData != null) _winAction?.Invoke(PlayData);
    }

    /// <summary>
    /// A breakthrough goes ahead of the rule chain, but only with the auto-complete setting on;
    /// with it off, the rules are still asked. When GetShowAllCombo is false, neither is
    /// considered.
    /// </summary>
    public AutoCompleteType CheckAutoComplete(MatchEvent matchEvent)
    {
        if (IsSkipAllAutoComplete()) return AutoCompleteType.Unknown;
        if (matchEvent.BreakthroughStatus != CourageStatus.None && (SettingsManager?.IsAutoCompleteOn() ?? false))
            return AutoCompleteType.Breakthrough;
        return _gameRule != null && PlayData != null ? _gameRule.CheckAutoCompleteType(PlayData) : AutoCompleteType.Unknown;
    }

    private static bool IsSkipAllAutoComplete() => !LocalAbManager.Instance.GetShowAllCombo();

    public void CheckGameFail(bool isHint)
    {
        ILog.Warning(isHint ? "CheckGameFail, isHint = True" : "CheckGameFail, isHint = False");
        if (PlayData == null || _gameRule == null) return;
        // The hint flag does not affect the verdict; it is only passed on to the fail action.
        if (_gameRule.IsFail(PlayData, out var failType)) _failAction?.Invoke(PlayData, isHint, failType);
    }

    // Auto-completes that match without the win test (question mark, puzzle) would otherwise leave an empty board
    // that is neither won nor failed: test the board once they end.
    internal void SettleAfterUncheckedAutoComplete()
    {
        if (_isWin || PlayData == null) return;
        if (!CheckWin())
        {
            CheckGameFail(false);
            return;
        }
        if (PlayData.CurrentStep != PlayData.MaxStep)
        {
            GotoNextStep();
            return;
        }
        // Marks the latest match as the winning one, since it was made without a win test and its
        // IsWin was left false.
        if (PlayData.MatchList.Count > 0) PlayData.MatchList[^1].IsWin = true;
        DeclareWin();
        // Called directly, because no match animation is started here that could call it on
        // completion.
        _winAnimCompleteAction?.Invoke(PlayData);
    }
}
