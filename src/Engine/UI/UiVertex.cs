using System.Numerics;

namespace Engine.UI;

/// <summary>A mesh vertex of a graphic in its rect transform's space (y up); uv normalised, v down.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 UV);
