namespace ArtGen.Packing;

/// <summary>
/// An atlas to make: its resource path under the content folder, the code that draws its sprites, and the texels
/// per world unit its sprites are drawn at (100 for board art; 200 for UI art drawn at twice reference size).
/// </summary>
public sealed record AtlasPlan(string Path, Func<IReadOnlyList<SpriteImage>> Draw, int MaxWidth = 2048, int PixelsPerUnit = 100);
