using Engine;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// What a start animation moves for one tile: the view's rect, its shadow view's rect when it has one, its tile and
/// the view's layer-shadow switch (isActive, isAll, isAnim).
/// </summary>
public sealed class StartAnimTile
{
    public StartAnimTile(RectTransform tile, BlockData data, RectTransform? shadow = null, Action<bool, bool, bool>? setLayerShadowActive = null)
    {
        Tile = tile;
        Data = data;
        Shadow = shadow;
        SetLayerShadowActive = setLayerShadowActive;
    }

    public RectTransform Tile { get; }

    public BlockData Data { get; }

    public RectTransform? Shadow { get; }

    public Action<bool, bool, bool>? SetLayerShadowActive { get; }
}
