namespace Game.State;

/// <summary>A pair of floats (x, y) used as a range by the ranking rules.</summary>
public struct RankingRange
{
    public float x;
    public float y;

    public RankingRange(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}
