using Game.Board.Model;

namespace Game.BoardView;

// The guide game's arrow and the one-pair look-ahead behind the praise pop-up.
public partial class PlayBoardView
{
    private BlockView? _subTutorArrowItem;

    public BlockView? TutorArrowItem => _subTutorArrowItem;

    private bool IsArrowStep => PlayData is { GameMode: GameMode.Guide, CurrentStep: 1 or 2 };

    public void DoTutorArrowLogic()
    {
        if (!IsArrowStep) return;
        var first = FirstFreeView(null, 0);
        if (first is null) return;
        first.ShowTutorArrow(true);
        _subTutorArrowItem = first;
    }

    public void RefreshTutorArrowState(BlockData? tile)
    {
        if (!IsArrowStep) return;
        var first = FirstFreeView(null, 0);
        if (_subTutorArrowItem is { } item)
        {
            if (tile is not null && ReferenceEquals(item.GetData(), tile))
            {
                item.ShowTutorArrow(false);
                _subTutorArrowItem = FirstFreeView(item, tile.CardId);
                _subTutorArrowItem?.ShowTutorArrow(true);
                return;
            }

            if (first is null || ReferenceEquals(first, item)) return;
            item.ShowTutorArrow(false);
        }

        if (first is null) return;
        first.ShowTutorArrow(true);
        _subTutorArrowItem = first;
    }

    public void HideTutorArrow()
    {
        foreach (var view in CellViews) view.ShowTutorArrow(false);
    }

    // The first free view; with a card id, the first other free view of that card.
    private BlockView? FirstFreeView(BlockView? except, int cardId)
    {
        foreach (var view in CellViews)
        {
            if (ReferenceEquals(view, except) || !view.CanMove()) continue;
            if (except is null || view.GetCardId() == cardId) return view;
        }

        return null;
    }

    /// <summary>Whether the one matchable pair left, once taken, leaves another free pair behind.</summary>
    public bool ChickOneMatchContinue()
    {
        if (PlayData?.GameMode != GameMode.Normal || CellViews.Count <= 10) return false;
        var groups = new Dictionary<int, List<BlockView>>();
        foreach (var view in CellViews)
        {
            if (!view.CanMove() || view.IsMatch()) continue;
            if (!groups.TryGetValue(view.GetCardId(), out var list)) groups[view.GetCardId()] = list = new List<BlockView>();
            list.Add(view);
        }

        List<BlockView>? candidates = null;
        foreach (var list in groups.Values)
        {
            if (!list.Exists(static v => v.GetData()?.IsBackTaskBlock() == true) || list.Count <= 1) continue;
            if (candidates is not null) return false;
            candidates = list;
        }

        if (candidates is null) return false;
        if (candidates.Count != 3) return LookAhead(candidates, null);
        for (var keep = 0; keep < 3; keep++)
            if (LookAhead(candidates, candidates[keep])) return true;
        return false;
    }

    private bool LookAhead(List<BlockView> candidates, BlockView? keep)
    {
        var grid = new PlayBoardData<BlockData>();
        foreach (var tile in PlayData?.BlockDataList ?? new List<BlockData>())
        {
            var removed = candidates.Exists(c => !ReferenceEquals(c, keep) && ReferenceEquals(c.GetData(), tile));
            if (!removed) grid.Set(tile.PositionId, tile, 0, 0);
        }

        var counts = new Dictionary<int, int>();
        foreach (var position in grid.GetAllCanMove(static t => !t.IsMatch))
        {
            var card = grid.Get(position)!.CardId;
            counts[card] = counts.GetValueOrDefault(card) + 1;
            if (counts[card] >= 2) return true;
        }

        return false;
    }
}
