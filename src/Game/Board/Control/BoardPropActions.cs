using Game.Board.Model;
using Game.Board.Plugins;
using Game.Board.Utils;
using Game.Core.Log;

namespace Game.Board.Control;

/// <summary>The player's props on one play control's board: shuffle (also the revive), hint and undo.</summary>
internal sealed class BoardPropActions(PlayControl control)
{
    private readonly Dictionary<int, BlockData> _tileAtBeforeShuffle = new();

    /// <summary>
    /// The shuffle prop (and the revive shuffle). False when the shuffle could not move a tile: then nothing is
    /// spent, the undo history stays and no animation plays, so the caller must not take the prop either.
    /// </summary>
    public bool ShuffleUse(bool isUseProp)
    {
        if (!Shuffle())
        {
            ILog.Warning("shuffle changed nothing; the prop is not used");
            return false;
        }
        BoardMessages.DispatchGamePlayBtnEnable(false);
        control.SoundManager?.PlayShuffleSound();
        control.GameBoardView?.ApplyShuffleAnim(static () => BoardMessages.DispatchGamePlayBtnEnable(true));
        for (var i = 0; i < control.Plugins.Count; i++) control.Plugins[i].OnShuffle(isUseProp);
        return true;
    }

    /// <summary>Position change, then the weak shuffle; true when the board now looks different.</summary>
    public bool Shuffle()
    {
        var playData = control.PlayData;
        if (playData?.BlockDataList == null) return false;
        var tiles = playData.BlockDataList;
        _tileAtBeforeShuffle.Clear();
        foreach (var t in tiles)
            if (!t.IsMatch) _tileAtBeforeShuffle[t.PositionId] = t;

        MahjongShuffleUtils.TryChangePosition(playData);
        MahjongShuffleUtils.WeakShuffle(playData);

        if (!BoardChanged(tiles))
        {
            // Put look-alikes back where they were, so the grid and drawing order stay true.
            foreach (var pair in _tileAtBeforeShuffle) pair.Value.PositionId = pair.Key;
            return false;
        }
        control.GetPlugin<UndoPlugin>()?.ClearUndo();
        control.SoftCellData();
        return true;
    }

    /// <summary>Free unmatched tiles grouped by what can pair (the match rule), groups of two or more.</summary>
    public List<List<BlockData>> GetHintMatchCards()
    {
        var groups = new Dictionary<int, List<BlockData>>();
        var order = new List<int>();
        foreach (var t in control.CellDataList)
        {
            if (t.IsMatch || !t.CanMove) continue;
            var key = CardMatchRule.PairKey(t);
            if (!groups.TryGetValue(key, out var group))
            {
                group = new List<BlockData>();
                groups[key] = group;
                order.Add(key);
            }
            group.Add(t);
        }
        var result = new List<List<BlockData>>();
        foreach (var key in order)
            if (groups[key].Count >= 2) result.Add(groups[key]);
        return result;
    }

    /// <summary>Shows the hint; without a pair to hint, the board is tested for a fail at once instead.</summary>
    public bool HintUse()
    {
        var groups = GetHintMatchCards();
        if (groups.Count == 0)
        {
            control.CancelFailCheck();
            control.CheckGameFail(true);
            return false;
        }
        control.SoundManager?.PlayLightSound();
        control.GameBoardView?.ApplyHintAnim(groups);
        for (var i = 0; i < control.Plugins.Count; i++) control.Plugins[i].OnHint();
        return true;
    }

    public bool CanUndo() => control.PlayData != null && control.PlayData.MatchList.Count > 0;

    /// <summary>Takes back the last match: its tiles, card effects, the plugins' counts and the board.</summary>
    public bool Undo()
    {
        if (!CanUndo()) return false;
        var list = control.PlayData!.MatchList;
        var matchEvent = list[^1];
        list.RemoveAt(list.Count - 1);
        if (matchEvent.MatchList == null || matchEvent.MatchList.Count == 0) return false;
        foreach (var t in matchEvent.MatchList) t.IsMatch = false;
        control.SoundManager?.PlayStepBackSound();
        if (matchEvent.CardEffectList != null)
            foreach (var effect in matchEvent.CardEffectList) effect.OnUndo();
        for (var i = 0; i < control.Plugins.Count; i++) control.Plugins[i].OnUndo(matchEvent);
        control.GameBoardView?.ApplyUndoAnim(matchEvent);
        return true;
    }

    // Tiles that only traded places with look-alikes (same card, face, task and marks) leave the board as it was.
    private bool BoardChanged(List<BlockData> tiles)
    {
        foreach (var t in tiles)
        {
            if (t.IsMatch) continue;
            if (!_tileAtBeforeShuffle.TryGetValue(t.PositionId, out var was)) return true;
            if (ReferenceEquals(was, t)) continue;
            if (was.CardId != t.CardId || was.ResourceId != t.ResourceId || was.TaskType != t.TaskType
                || was.SpecialType != t.SpecialType || was.JourneyTarget != t.JourneyTarget) return true;
        }
        return false;
    }
}
