using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// What the board does around a match animation: the journey-target fly-out at the pair's contact and the
/// automatic matching of the pairs an auto-match effect chose.
/// </summary>
public sealed class BoardMatchFeedback
{
    private readonly PlayBoardView _board;
    private readonly Action<MatchEvent, Vector3> _onMatchComplete;

    public BoardMatchFeedback(PlayBoardView board)
    {
        _board = board;
        _onMatchComplete = OnMatchComplete;
    }

    public void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay)
    {
        _board.IsMatchNeedWaitOpen = false;
        if (matchEvent.ErrorData is { } error && _board.GetCellView(error.PositionId) is { } errorView) errorView.UpdateMatchStatus();
        var anim = _board.BoardAnim;
        if (anim is null)
        {
            completeAction?.Invoke();
            return;
        }

        var canAutoMatch = !matchEvent.IsFromAutoComplete() && _board.SettingsManager?.IsAutoMatchOn() == true;
        if (matchEvent.CanAnim(BlockFeatureType.FireClear)) _board.DisableTouch(true);
        // Only a match that pulls further tiles in needs a listener of its own.
        var autoMatch = canAutoMatch && matchEvent.CanAnim(BlockFeatureType.AutoMatch) ? AutoMatchListener(matchEvent) : null;
        var run = anim.ApplyMatchAnimDelay(matchEvent, canAutoMatch, delay, gameMode, _board.JourneyFlyAnimListener,
            _onMatchComplete, completeAction, autoMatch);
        // Without a wait the first step would run inside StartRoutine anyway; running it here makes no routine.
        if (delay > 0f) _board.StartRoutine(run);
        else run.MoveNext();
    }

    // Apart from ApplyMatchAnim: a captured parameter would make the closure on every match, not only on these.
    private Action<List<BlockData>> AutoMatchListener(MatchEvent matchEvent) => list => OnAutoMatch(matchEvent, list);

    /// <summary>At the contact of a pair: a journey task tile flies its marker to the target panel.</summary>
    public void OnMatchComplete(MatchEvent matchEvent, Vector3 position)
    {
        if (matchEvent.Score > 0) _board.OnExtraScoreChange(false);
        if (_board.PlayData?.GameType != GameType.Journey || matchEvent.IsStepCard() || !matchEvent.IsJourneyCard()) return;
        _board.JourneyFlyAnimListener?.Invoke(position, matchEvent.JourneyTargetIndex, matchEvent.JourneyStatus);
    }

    /// <summary>The auto-match effect chose these tiles: they are matched in pairs by card id.</summary>
    public void OnAutoMatch(MatchEvent matchEvent, List<BlockData>? list)
    {
        _board.DisableTouch(false);
        if (list is null || matchEvent.IsFromAutoComplete() || _board.IsWin) return;
        var sorted = new List<BlockData>(list);
        sorted.Sort(static (a, b) => a.CardId.CompareTo(b.CardId));
        for (var i = 0; i + 1 < sorted.Count; i += 2)
        {
            var tile1 = sorted[i];
            var tile2 = sorted[i + 1];
            if (tile1 is null || tile2 is null) break;
            if (tile1.IsMatch || tile2.IsMatch || _board.IsEnterAutoComplete) continue;
            _board.OnAutoMatchOnePair(tile1, tile2);
        }
    }
}
