namespace ArtGen.Packing;

/// <summary>Where a sprite landed on its atlas page, in texels from the top-left.</summary>
public readonly record struct Placement(SpriteImage Sprite, int X, int Y);
