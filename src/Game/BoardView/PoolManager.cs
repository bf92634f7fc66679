namespace Game.BoardView;

/// <summary>The play screen's named object pools; the pools land with the play screen.</summary>
public class PoolManager
{
    public static PoolManager Create() => new();
}
