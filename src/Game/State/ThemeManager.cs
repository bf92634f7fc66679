using Game.Board.Model;

namespace Game.State;

/// <summary>Tile themes as the level tasks ask for pictures. Sprites are opaque to the board.</summary>
public class ThemeManager
{
    public const int DefaultTilesId = 1;

    public virtual int GetSelectTilesId() => DefaultTilesId;

    /// <summary>(face sprite, tile background sprite) of a face id in a theme.</summary>
    public virtual (object?, object?) GetStrategyCardSprite(LevelPlayData playData, int tilesId, int resourceId) => (null, null);

    public virtual object? GetCardBackSprite(int tilesId) => null;
}
