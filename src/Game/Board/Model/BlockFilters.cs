namespace Game.Board.Model;

/// <summary>Tile filters the board queries share; cached delegates, so the per-move checks allocate nothing.</summary>
public static class BlockFilters
{
    /// <summary>Tiles still on the board: a matched tile neither covers nor blocks another.</summary>
    public static readonly Func<BlockData, bool> Unmatched = static t => !t.IsMatch;
}
