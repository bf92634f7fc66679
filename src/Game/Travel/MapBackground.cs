namespace Game.Travel;

/// <summary>How far the moving map picture travels: the share of the whole list's scroll that the revealed stretch spans.</summary>
public static class MapBackground
{
    /// <summary>
    /// (cell x <paramref name="reached"/> + spacing x (reached - 1) + padding - view) over the same for all
    /// <paramref name="levels"/>; 0 when the whole list fits the view. Not clamped: the map clamps it when it places the picture.
    /// </summary>
    public static float UnlockRate(int reached, float cellHeight, float spacing, float padding, int levels, float viewHeight)
    {
        var whole = spacing * (levels - 1) + padding + cellHeight * levels - viewHeight;
        if (whole == 0f || !float.IsFinite(whole)) return 0f;
        return (cellHeight * reached + spacing * (reached - 1) + padding - viewHeight) / whole;
    }

    /// <summary>The picture's height for its frame's width: the sprite's shape, or the image's height when larger.</summary>
    public static float Height(float spriteWidth, float spriteHeight, float imageWidth, float imageHeight) =>
        spriteWidth > 0f ? MathF.Max(spriteHeight / spriteWidth * imageWidth, imageHeight) : imageHeight;
}
