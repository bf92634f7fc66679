using SkiaSharp;

namespace ArtGen.Packing;

/// <summary>One drawn sprite before packing. Pivot and border are written to the atlas only when set.</summary>
public sealed record SpriteImage(string Name, SKBitmap Bitmap, float[]? Pivot = null, float[]? Border = null);
