using System.Numerics;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The tile view as the board's touch path sees it.</summary>
public partial class BlockView : IBoardTileView
{
    private static readonly BlockData _noData = new();

    BlockData IBoardTileView.GetData() => _cellData ?? _noData;

    Vector3 IBoardTileView.WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    void IBoardTileView.BackToOrigin(bool isAnim, Func<int> getOffset)
    {
        if (isAnim)
        {
            BackToOrigin(true, _ => getOffset());
            return;
        }
        BackToOriginPosition(false, null);
        BackToOriginIndex(getOffset());
    }

    // SetInMove(true) already stops the move; nothing else runs on the view's own transform.
    void IBoardTileView.StopMoveTween() { }
}
