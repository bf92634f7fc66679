/*
 * Keeps the combo and the score of a level. A match raises the combo pair by pair, adds the points
 * to PlayData and also stores them on the match event, from which OnUndo later subtracts the same
 * amount. A click on a blocked tile or an undo ends the combo. After scoring, CalculateExtraScore
 * adjusts the bonuses of tiles still on the board. Views follow through the three events, whose
 * listeners are dropped in Clear, two of them already on a win.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Utils;
using Game.BoardView;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using MatchType = Game.Board.Control.MatchType;
using Game.Core.Log;

namespace Game.Board.Plugins;

/// <summary>Combo, points (200 + 40 x min(combo, 10) a pair), tile bonuses and their decay.</summary>
public sealed class ScorePlugin : BasePlugin
{
    public const int TestBaseScore = 200;
    public const int TestScoreRate = 40;

    public readonly OnValueAndStatusChangeEvent OnScoreChangeEvent = new();
    public readonly OnValueChangeEvent OnComboChangeEvent = new();
    public readonly OnStatusChangeEvent OnExtraScoreChangeEvent = new();

    private int _comboCount;
    private readonly bool _clickNotMoveInterrupt = true;
    /// <summary>
    /// When set, matches add no base or bonus points, while the combo still counts.
    /// </summary>
    private readonly bool _isOnlyCombo;
    private readonly List<BlockData> _tempMatchList = new();
    private readonly GamePlayData _gamePlayData;
    private readonly Func<BlockData, bool> _presentFilter;
    /// <summary>
    /// The match whose tiles StillPresent treats as still on the board. It is set only while
    /// CalculateExtraScore runs.
    /// </summary>
    private MatchEvent? _decayEvent;

    public ScorePlugin(int normalLevel, bool isOnlyCombo)
    {
        _isOnlyCombo = isOnlyCombo;
        // Without a StoreDataControl a local object stands in, so the maximum combo can be written
        // without a null check.
        _gamePlayData = StoreDataControl.Instance?.GamePlayData ?? new GamePlayData();
        _presentFilter = StillPresent;
    }

    public override void Init(BasePlayControl control)
    {
        base.Init(control);
        // With this setting the combo carries on from PlayData, where OnCardMatch stores it after
        // each scored match.
        if (AbTestMgr.Instance.CoreComboLogic == 1) _comboCount = PlayData.ComboCount;
    }

    public override void OnCardClick(BlockData? cellData)
    {
        if (_clickNotMoveInterrupt && cellData != null && !cellData.CanMove) ResetCombo();
    }

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        _tempMatchList.Clear();
        // Works on a copy, because fire-cleared tiles are appended for scoring while MatchList
        // itself must stay as it is for the bonus step below.
        _tempMatchList.AddRange(matchEvent.MatchList);
        if (matchEvent.CanAnim(BlockFeatureType.FireClear))
        {
            var fire = matchEvent.GetAnimList(BlockFeatureType.FireClear);
            if (fire != null) _tempMatchList.AddRange(fire);
        }
        // Leaves before the combo, the points and the bonus decay, so such a match changes none of
        // them.
        if (!HasCombosAndScore()) return;

        var sum = 0;
        // Whole pairs only: five tiles are scored as two pairs, though the fifth can still bring
        // its bonus.
        var pairs = _tempMatchList.Count / 2;
        for (var i = 0; i < pairs; i++)
        {
            if (PlayData.GameMode != GameMode.Guide) _comboCount++;
            // The combo rises before its pair is priced. From combo 0, two pairs give 240 + 280 =
            // 520, and from combo 10 on a pair gives 600. In guide mode the combo is not raised
            // here.
            sum += TestBaseScore + TestScoreRate * Math.Min(10, _comboCount);
        }
        if (AbTestMgr.Instance.CoreComboLogic == 1) PlayData.ComboCount = _comboCount;
        _gamePlayData.MaxComboValue = Math.Max(_comboCount, _gamePlayData.MaxComboValue);
        var extra = 0;
        // Each remaining bonus point is worth 100, so an ExtraScore of 3 adds 300. A bonus that
        // has decayed to zero or below adds nothing.
        foreach (var t in _tempMatchList)
            if (t.ExtraScore > 0) extra += t.ExtraScore * 100;
        OnComboChangeEvent.Invoke(_comboCount);
        PlayData.MaxComboCount = Math.Max(PlayData.MaxComboCount, _comboCount);
        // Counts matches that end at combo 3 or more, not single pairs.
        if (_comboCount >= 3) PlayData.AllComboCount++;
        var points = _isOnlyCombo ? 0 : sum + extra;
        // Score leaves out CourageExtraScore, which is why the total here and the subtraction in
        // OnUndo both add it separately.
        matchEvent.Score = points;
        matchEvent.Combo = _comboCount;
        matchEvent.ExtraScore = extra;
        PlayData.Score += points + matchEvent.CourageExtraScore;
        OnScoreChangeEvent.Invoke(PlayData.Score, true);
        CalculateExtraScore(matchEvent, false);
    }

    // The play screen hides combo and score in travel games; without an open play screen, go by the mode.
    private bool HasCombosAndScore()
    {
        var window = UI_Manager.Instance?.GetWindow<UI_GamePlay>();
        return window?.HasCombosAndScore() ?? PlayData.GameMode != GameMode.Journey;
    }

    public override void OnUndo(MatchEvent matchEvent)
    {
        // The combo goes to zero, not back to its value before the match.
        ResetCombo();
        PlayData.Score -= matchEvent.Score + matchEvent.CourageExtraScore;
        OnScoreChangeEvent.Invoke(PlayData.Score, false);
        CalculateExtraScore(matchEvent, true);
    }

    public override void OnGameWin()
    {
        OnScoreChangeEvent.RemoveAllListeners();
        OnComboChangeEvent.RemoveAllListeners();
    }

    public override void Clear()
    {
        // Comes before the listeners are removed, so they still hear the combo drop to 0.
        ResetCombo();
        OnScoreChangeEvent.RemoveAllListeners();
        OnComboChangeEvent.RemoveAllListeners();
        OnExtraScoreChangeEvent.RemoveAllListeners();
    }

    public void ResetCombo()
    {
        // With no combo running, listeners are not called.
        if (_comboCount <= 0) return;
        _comboCount = 0;
        OnComboChangeEvent.Invoke(0);
    }

    public int GetComboCount() => _comboCount;

    /// <summary>
    /// Keeps the total at zero or above. From 500, a change of -200 leaves 300 and adds -200 to
    /// SubScore; from 100 it leaves 0 and SubScore stays as it was.
    /// </summary>
    public void AddScore(int score, bool isPlay)
    {
        var total = PlayData.Score + score;
        if (total < 0)
        {
            PlayData.Score = 0;
        }
        else
        {
            PlayData.Score = total;
            if (score < 0) PlayData.SubScore += score;
        }
        OnScoreChangeEvent.Invoke(PlayData.Score, isPlay);
    }

    /// <summary>
    /// Takes a positive amount to remove and returns that amount, even if the score stopped at
    /// zero.
    /// </summary>
    public int OnReduceScore(BlockData cellData, int score)
    {
        AddScore(-score, true);
        return score;
    }

    public void DebugSetComboCount(int count) => _comboCount = count;

    public CourageStatus GetCourageStatus(int comboCount)
    {
        TodoLog.Warning("GetCourageStatus");
        return CourageStatus.Good;
    }

    public int GetComboExtraScore(int comboCount)
    {
        TodoLog.Warning("GetComboExtraScore");
        return 0;
    }

    public void SetCourageStatus(MatchEvent matchEvent, object? data)
    {
    }

    // Free both before and after the match: the event's own tiles still count as present.
    private bool StillPresent(BlockData t) => !t.IsMatch || (_decayEvent != null && _decayEvent.MatchList.Contains(t));

    /// <summary>Untaken bonus tiles that stayed free lose 2 per match; an undo gives back 1.</summary>
    public void CalculateExtraScore(MatchEvent matchEvent, bool isAdd)
    {
        // Other match types and fire clears leave the bonuses alone and only notify the listeners
        // with false.
        if (matchEvent.MatchType != MatchType.Normal || matchEvent.CanAnim(BlockFeatureType.FireClear))
        {
            OnExtraScoreChangeEvent.Invoke(false);
            return;
        }
        var delta = isAdd ? 1 : -2;
        // Must be set before the loop, because _presentFilter reads it through StillPresent.
        _decayEvent = matchEvent;
        var list = Control.CellDataList;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            // Passes over blocked tiles, tiles that began without a bonus and the matched tiles
            // themselves. CanMove is taken as the last light pass left it.
            if (!t.CanMove || t.OriginExtraScore < 1 || matchEvent.MatchList.Contains(t)) continue;
            // A tile that only this match set free is still blocked when the matched tiles count
            // as present, so it keeps its full bonus.
            if (Control.CellDataGrid.IsCanMove(t.PositionId, _presentFilter)) t.ExtraScore += delta;
        }
        _decayEvent = null;
        if (isAdd) OnExtraScoreChangeEvent.Invoke(false);
    }
}
