using Game.Board.Model;
using Game.Core.Log;

namespace Game.BoardView;

/// <summary>
/// Makes the board's tile views (with their shadows) from its two templates and takes them back: recycled views wait
/// in free lists for the next game. It also answers each view's side-neighbour query.
/// </summary>
public sealed class TileViewFactory
{
    private readonly PlayBoardView _board;
    private readonly SceneObjectFreeList _cellViews = new();
    private readonly SceneObjectFreeList _shadowViews = new();
    private readonly List<BlockView> _sideNeighbours = new(6);
    private readonly Func<BlockView, int> _checkLeftOrRightExist;
    private Action<BlockView>? _matchAction;
    private Action<BlockView, bool>? _openAction;
    private List<BlockData>? _shadedTiles;
    private int _shadedCount = -1;
    private int _topLayer;

    public TileViewFactory(PlayBoardView board)
    {
        _board = board;
        _checkLeftOrRightExist = CheckLeftOrRightExist;
    }

    /// <summary>The match notice every later view sends: the board's own, bound when the board sets up.</summary>
    public void Bind(Action<BlockView> matchAction)
    {
        _matchAction = matchAction;
        _openAction = OnOpenAction;
    }

    public BlockView? Make(LevelPlayData playData, BlockData cellData)
    {
        var parent = _board.GridTransform;
        var viewObject = _cellViews.Take(_board.cellTemplate, parent);
        if (viewObject is null) return null;
        var view = viewObject.GetComponent<BlockView>();
        if (view is null) return null;
        var shadow = cellData.IsUnlockType() ? null : _shadowViews.Take(_board.shadowTemplate, parent);
        view.Init(cellData, playData, shadow, _matchAction, _openAction);
        view.SetCheckLeftOrRightExist(_checkLeftOrRightExist);
        view.UpdateCardAnchoredPosition(true);
        view.SetLayerShade(TopLayerOf(playData));
        return view;
    }

    // Counted once per board, not once per tile.
    private int TopLayerOf(LevelPlayData playData)
    {
        var tiles = playData.BlockDataList;
        if (!ReferenceEquals(tiles, _shadedTiles) || (tiles?.Count ?? 0) != _shadedCount)
        {
            _shadedTiles = tiles;
            _shadedCount = tiles?.Count ?? 0;
            _topLayer = LayerShade.TopLayer(tiles);
        }
        return _topLayer;
    }

    public void Recycle(BlockView view)
    {
        var shadow = view.ShadowView?.SceneObject;
        view.UnInit();
        if (shadow is not null) _shadowViews.Recycle(shadow);
        _cellViews.Recycle(view.SceneObject);
    }

    /// <summary>1 when the first unmatched side neighbour lies left, 2 when right, 3 without one.</summary>
    public int CheckLeftOrRightExist(BlockView view)
    {
        if (view.GetData() is not { } data) return 3;
        // Every press that selects asks this: one list for all of them.
        var neighbours = _board.GridView.OutBetween(data.PositionId, PlayBoardView.UnmatchedView, _sideNeighbours);
        foreach (var other in neighbours)
        {
            var x = other.GetData()?.X ?? data.X;
            if (x < data.X) return 1;
            if (x > data.X) return 2;
        }

        return 3;
    }

    private static void OnOpenAction(BlockView view, bool isOpen) =>
        TodoLog.Warning(string.Format("BaseBoardVew::OnOpenAction, {0}", view.GetData()?.PositionId));
}
