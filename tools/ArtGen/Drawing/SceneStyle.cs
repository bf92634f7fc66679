using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>The colours and motif of one backdrop picture.</summary>
public sealed record SceneStyle(string Name, SKColor Top, SKColor Middle, SKColor Bottom, SKColor Hills, SKColor Light, SceneMotif Motif);
