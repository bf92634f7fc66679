namespace ArtGen.Packing;

/// <summary>
/// Packs sprites on shelves in the order given, so the same list always gives the same page. Sprites are kept in
/// file order in the atlas too, which "&lt;sprite=N&gt;" sheets depend on.
/// </summary>
public static class ShelfPacker
{
    public const int Padding = 2;

    public static (int Width, int Height, List<Placement> Placements) Pack(IReadOnlyList<SpriteImage> sprites, int maxWidth)
    {
        var placements = new List<Placement>(sprites.Count);
        int x = Padding, y = Padding, shelf = 0, width = 0;
        foreach (var s in sprites)
        {
            var w = s.Bitmap.Width;
            var h = s.Bitmap.Height;
            if (w + 2 * Padding > maxWidth)
                throw new InvalidOperationException($"Sprite '{s.Name}' ({w} px) is wider than an atlas page ({maxWidth} px).");
            if (x + w + Padding > maxWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            placements.Add(new Placement(s, x, y));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
            width = Math.Max(width, x);
        }
        var height = y + shelf + Padding;
        // Rounded up to a multiple of 4 so the GPU rows stay aligned.
        return (RoundUp4(width), RoundUp4(height), placements);
    }

    private static int RoundUp4(int v) => (v + 3) & ~3;
}
