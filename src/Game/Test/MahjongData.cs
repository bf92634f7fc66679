using System.Globalization;

namespace Game.Test;

/// <summary>One tile of a level string as the development level loader reads it; the loader fills the card id and x, y, z.</summary>
public class MahjongData
{
    public int CardId;
    public int CardIndex;
    /// <summary>Column, row and layer.</summary>
    public float x, y, z;
    public int gx, gy;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "id:{0} CId:{1} [{2},{3},{4}] [{5},{6}]", CardIndex, CardId, x, y, z, gx, gy);
}
