/*
 * Moves the guide arrow between tiles during steps 1 and 2 of the guide game, and predicts in a
 * normal game whether taking the one candidate group still leaves a free pair. The arrow's tile is
 * remembered between calls, so a refresh can tell the tile it is given from the one being pointed
 * at. The prediction runs on a scratch grid filled with the remaining tiles and counts the free
 * ones by card.
 */
using Game.Board.Model;

namespace Game.BoardView;

// The guide game's arrow and the one-pair look-ahead behind the praise pop-up.
public partial class PlayBoardView
{
    private readonly List<int> _oneMatchTaskCards = new();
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

    /// <summary>
    /// If the given tile is the one under the arrow, the arrow passes to another free tile of the
    /// same card, or to none when there is no other. With a different tile or null, it goes to the
    /// first free view in board order.
    /// </summary>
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

            // With nothing free, or the arrow already on the first free view, it stays where it
            // is.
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
        // The card id is compared only when a view is excluded, so (null, 0) accepts any card.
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
        // The free task tiles' cards first: without one (the usual case) the check ends here, having made nothing.
        _oneMatchTaskCards.Clear();
        foreach (var view in CellViews)
        {
            if (!IsFreeView(view) || view.GetData()?.IsBackTaskBlock() != true) continue;
            if (!_oneMatchTaskCards.Contains(view.GetCardId())) _oneMatchTaskCards.Add(view.GetCardId());
        }

        // A card with a task tile and another free tile is the candidate group; a second such card ends it.
        int? candidateCard = null;
        foreach (var card in _oneMatchTaskCards)
        {
            // A lone free tile makes no pair: free counts of 1, 2 and 1 give one candidate, while
            // 2 and 2 end the check with false.
            if (CountFreeViews(card) <= 1) continue;
            if (candidateCard is not null) return false;
            candidateCard = card;
        }

        if (candidateCard is not { } cardId) return false;
        var candidates = new List<BlockView>();
        foreach (var view in CellViews)
            if (IsFreeView(view) && view.GetCardId() == cardId) candidates.Add(view);
        // Taking a pair out of three leaves one tile, so each in turn is tried as the one kept;
        // for any other count the whole group is removed.
        if (candidates.Count != 3) return LookAhead(candidates, null);
        for (var keep = 0; keep < 3; keep++)
            if (LookAhead(candidates, candidates[keep])) return true;
        return false;
    }

    private static bool IsFreeView(BlockView view) => view.CanMove() && !view.IsMatch();

    private int CountFreeViews(int cardId)
    {
        var count = 0;
        foreach (var view in CellViews)
            if (IsFreeView(view) && view.GetCardId() == cardId) count++;
        return count;
    }

    private bool LookAhead(List<BlockView> candidates, BlockView? keep)
    {
        var grid = new PlayBoardData<BlockData>();
        foreach (var tile in PlayData?.BlockDataList ?? new List<BlockData>())
        {
            // Tiles are compared by reference, so other tiles of the same card stay in the grid.
            var removed = candidates.Exists(c => !ReferenceEquals(c, keep) && ReferenceEquals(c.GetData(), tile));
            if (!removed) grid.Set(tile.PositionId, tile, 0, 0);
        }

        var counts = new Dictionary<int, int>();
        foreach (var position in grid.GetAllCanMove(static t => !t.IsMatch))
        {
            var card = grid.Get(position)!.CardId;
            counts[card] = counts.GetValueOrDefault(card) + 1;
            // The second free tile of a card proves a pair, so the rest need no counting.
            if (counts[card] >= 2) return true;
        }

        return false;
    }
}
