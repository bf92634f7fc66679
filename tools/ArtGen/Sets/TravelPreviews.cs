using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using C = ArtGen.Sets.TravelChestArt;
using T = ArtGen.Sets.TravelStageArt;

namespace ArtGen.Sets;

/// <summary>
/// Contact-sheet pictures of the travel skeletons' looks, put together from their parts at the bones' places (the
/// pose an animation ends in), so the stage and chest can be judged whole. They are not packed into any atlas.
/// </summary>
public static class TravelPreviews
{
    public const string SheetTitle = "Preview/TravelSkeletons";

    private const int Size = 600;

    /// <summary>A part at a bone's place (reference pixels, y up) with its turn in degrees (counter-clockwise).</summary>
    private readonly record struct Piece(string Sprite, float X = 0, float Y = 0, float Turn = 0);

    private static readonly (string Name, Piece[] Pieces)[] _looks =
    [
        ("Locked", [new(T.Locked), new(T.Padlock, 55, -35)]),
        ("Unlock", [new(T.Glow), new(T.Open)]),
        ("Completed", [new(T.Done), new(T.Flag, 70, 77)]),
        ("Locked_2", [new(T.HardLocked), new(T.Padlock, 55, -35)]),
        ("Unlock_2", [new(T.Glow), new(T.Flames), new(T.HardOpen)]),
        ("Unlocking", [new(T.Locked), new(T.LockLeft, 55 - 24, -35 - 20, -30), new(T.LockRight, 55 + 24, -35 - 20, 30)]),
        ("show2", [new(C.Base), new(C.Lid)]),
        ("show", [new(C.Base), new(C.Light), new(C.Lid, -8, 46, 12), new(C.Sparkle)]),
    ];

    public static IReadOnlyList<SpriteImage> Draw(IReadOnlyList<SpriteImage> travelMap)
    {
        var parts = travelMap.ToDictionary(s => s.Name, s => s.Bitmap);
        var list = new List<SpriteImage>();
        foreach (var (name, pieces) in _looks)
        {
            var bmp = NewBitmap(Size, Size);
            using (var c = new SKCanvas(bmp))
                foreach (var p in pieces)
                {
                    var part = parts[p.Sprite];
                    c.Save();
                    c.Translate(Size / 2f + p.X * 2, Size / 2f - p.Y * 2);
                    c.RotateDegrees(-p.Turn);
                    using var image = SKImage.FromBitmap(part);
                    c.DrawImage(image, -part.Width / 2f, -part.Height / 2f, SKSamplingOptions.Default);
                    c.Restore();
                }
            list.Add(new SpriteImage(name, bmp));
        }
        return list;
    }
}
