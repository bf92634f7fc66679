using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// How the board shows height beyond the layer offset: a tile's side darkens with its depth under the board's top
/// layer, and the layer shadow a tile casts on the layers below deepens with its own layer. Both stay within bounds
/// however tall a board is, and a one-layer board looks as it always did.
/// </summary>
public static class LayerShade
{
    public const float SideStep = 0.2f;
    public const float MaxSide = 0.7f;
    public const float ShadowBase = 0.6f;
    public const float ShadowStep = 0.1f;

    /// <summary>Alpha of the dark side overlay of a tile lying <paramref name="depth"/> layers under the top: 0 on the top layer.</summary>
    public static float Side(int depth) => Math.Clamp(depth * SideStep, 0f, MaxSide);

    /// <summary>Strength (0-1) of the layer shadow of a tile on <paramref name="layer"/>: the higher the tile, the deeper its shadow.</summary>
    public static float Shadow(int layer) => Math.Clamp(ShadowBase + layer * ShadowStep, ShadowBase, 1f);

    /// <summary>The highest layer of the tiles, 0 for none.</summary>
    public static int TopLayer(IReadOnlyList<BlockData>? tiles)
    {
        var top = 0;
        if (tiles is null) return top;
        for (var i = 0; i < tiles.Count; i++) top = Math.Max(top, PlayBoardDefine.GetZ(tiles[i].PositionId));
        return top;
    }
}
