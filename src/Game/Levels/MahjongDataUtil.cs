namespace Game.Levels;

/// <summary>Position ids of the older layout model: x + 100·y + 10000·z. Nothing calls them.</summary>
public static class MahjongDataUtil
{
    public static int TransformToCoord(int x, int y, int z) => x + 100 * y + 10000 * z;

    public static (int X, int Y, int Z) TransformCoordToVector3(int pos) => (pos % 100, pos / 100 % 100, pos / 10000);
}
