using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// The look-ahead behind the praise pop-up: whether the one matchable pair left, once taken, leaves another free
/// pair behind.
/// </summary>
public sealed class OneMatchLookAhead
{
    private readonly PlayBoardView _board;
    private readonly List<int> _taskCards = new();

    public OneMatchLookAhead(PlayBoardView board) => _board = board;

    public bool Check()
    {
        var views = _board.CellViews;
        if (_board.PlayData?.GameMode != GameMode.Normal || views.Count <= 10) return false;
        // The free task tiles' cards first: without one (the usual case) the check ends here, having made nothing.
        _taskCards.Clear();
        foreach (var view in views)
        {
            if (!IsFreeView(view) || view.GetData()?.IsBackTaskBlock() != true) continue;
            if (!_taskCards.Contains(view.GetCardId())) _taskCards.Add(view.GetCardId());
        }

        // A card with a task tile and another free tile is the candidate group; a second such card ends it.
        int? candidateCard = null;
        foreach (var card in _taskCards)
        {
            if (CollectFreeViews(card, null) <= 1) continue;
            if (candidateCard is not null) return false;
            candidateCard = card;
        }

        if (candidateCard is not { } cardId) return false;
        var candidates = new List<BlockView>();
        CollectFreeViews(cardId, candidates);
        if (candidates.Count != 3) return LookAhead(candidates, null);
        for (var keep = 0; keep < 3; keep++)
            if (LookAhead(candidates, candidates[keep])) return true;
        return false;
    }

    private static bool IsFreeView(BlockView view) => view.CanMove() && !view.IsMatch();

    // The free views of one card, counted and, with a list, collected in board order.
    private int CollectFreeViews(int cardId, List<BlockView>? into)
    {
        var count = 0;
        foreach (var view in _board.CellViews)
        {
            if (!IsFreeView(view) || view.GetCardId() != cardId) continue;
            count++;
            into?.Add(view);
        }

        return count;
    }

    // Every tile of the game but the removed candidates, with spans 0: positions of matched tiles count too.
    private bool LookAhead(List<BlockView> candidates, BlockView? keep)
    {
        var grid = new PlayBoardData<BlockData>();
        foreach (var tile in _board.PlayData?.BlockDataList ?? new List<BlockData>())
        {
            var removed = candidates.Exists(c => !ReferenceEquals(c, keep) && ReferenceEquals(c.GetData(), tile));
            if (!removed) grid.Set(tile.PositionId, tile, 0, 0);
        }

        var counts = new Dictionary<int, int>();
        foreach (var position in grid.GetAllCanMove(BlockFilters.Unmatched))
        {
            var card = grid.Get(position)!.CardId;
            counts[card] = counts.GetValueOrDefault(card) + 1;
            if (counts[card] >= 2) return true;
        }

        return false;
    }
}
