using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The guide game's arrow on the board: which view carries it, moved on with every press and match.</summary>
public sealed class TutorArrow
{
    private readonly PlayBoardView _board;
    private BlockView? _item;

    public TutorArrow(PlayBoardView board) => _board = board;

    public BlockView? Item => _item;

    // Only the first two steps of the guide game point at a tile.
    private bool IsArrowStep => _board.PlayData is { GameMode: GameMode.Guide, CurrentStep: 1 or 2 };

    /// <summary>The end of the start animation: the first free view shows the arrow.</summary>
    public void Place()
    {
        if (!IsArrowStep) return;
        var first = FirstFreeView(null, 0);
        if (first is null) return;
        first.ShowTutorArrow(true);
        _item = first;
    }

    /// <summary>A press on <paramref name="tile"/> (none after a match) moves the arrow on.</summary>
    public void Refresh(BlockData? tile)
    {
        if (!IsArrowStep) return;
        var first = FirstFreeView(null, 0);
        if (_item is { } item)
        {
            if (tile is not null && ReferenceEquals(item.GetData(), tile))
            {
                item.ShowTutorArrow(false);
                _item = FirstFreeView(item, tile.CardId);
                _item?.ShowTutorArrow(true);
                return;
            }

            if (first is null || ReferenceEquals(first, item)) return;
            item.ShowTutorArrow(false);
        }

        if (first is null) return;
        first.ShowTutorArrow(true);
        _item = first;
    }

    public void HideAll()
    {
        foreach (var view in _board.CellViews) view.ShowTutorArrow(false);
    }

    // The first free view; with a card id, the first other free view of that card.
    private BlockView? FirstFreeView(BlockView? except, int cardId)
    {
        foreach (var view in _board.CellViews)
        {
            if (ReferenceEquals(view, except) || !view.CanMove()) continue;
            if (except is null || view.GetCardId() == cardId) return view;
        }

        return null;
    }
}
