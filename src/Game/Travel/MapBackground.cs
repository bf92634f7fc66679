using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Travel;

/// <summary>
/// The map's moving picture: sized to its frame's width, it stands on the frame's bottom edge with the list at its
/// end (level 1) and is lowered, as the list scrolls up, by the share of its travel that the revealed stretch spans.
/// </summary>
public sealed class MapBackground
{
    private Image? _picture;

    /// <summary>How far the picture can travel: its height over its frame's.</summary>
    public float MoveOffset { get; private set; }

    /// <summary>The share of the season reached, which scales the travel; kept in [0, 1] once placed.</summary>
    public float UnlockRate { get; private set; }

    /// <summary>Sizes <paramref name="picture"/> for <paramref name="sprite"/> and works out its travel for the stretch ending at <paramref name="reached"/>.</summary>
    public void SetUp(Image picture, Sprite sprite, int reached, float cellHeight, float spacing, float padding, int levels)
    {
        if (picture.RectTransform is not { } rect) return;
        _picture = picture;
        var size = rect.Rect;
        var height = Height(sprite.Width, sprite.Height, size.Width, size.Height);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
        var frame = (rect.Parent as RectTransform)?.Rect.Height ?? 0f;
        MoveOffset = height - frame;
        UnlockRate = UnlockRateOf(reached, cellHeight, spacing, padding, levels, frame);
        Place(0f);
    }

    /// <summary>Places the picture for the list's normalised scroll position, <paramref name="fromBottom"/> 1 at the top.</summary>
    public void Place(float fromBottom)
    {
        if (_picture == null) return;
        UnlockRate = Math.Clamp(UnlockRate, 0f, 1f);
        _picture.Transform.LocalPosition = new Vector3(0f, -MoveOffset * UnlockRate * Math.Clamp(fromBottom, 0f, 1f), 0f);
    }

    /// <summary>
    /// (cell x <paramref name="reached"/> + spacing x (reached - 1) + padding - view) over the same for all
    /// <paramref name="levels"/>; 0 when the whole list is the view. Not clamped: placing the picture clamps it.
    /// </summary>
    public static float UnlockRateOf(int reached, float cellHeight, float spacing, float padding, int levels, float viewHeight)
    {
        var whole = spacing * (levels - 1) + padding + cellHeight * levels - viewHeight;
        if (whole == 0f || !float.IsFinite(whole)) return 0f;
        return (cellHeight * reached + spacing * (reached - 1) + padding - viewHeight) / whole;
    }

    /// <summary>The picture's height for its frame's width: the sprite's shape, or the image's height when larger.</summary>
    public static float Height(float spriteWidth, float spriteHeight, float imageWidth, float imageHeight) =>
        spriteWidth > 0f ? MathF.Max(spriteHeight / spriteWidth * imageWidth, imageHeight) : imageHeight;
}
