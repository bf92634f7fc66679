namespace ArtGen.Packing;

/// <summary>An atlas to make: its resource path under the content folder and the code that draws its sprites.</summary>
public sealed record AtlasPlan(string Path, Func<IReadOnlyList<SpriteImage>> Draw, int MaxWidth = 2048);
