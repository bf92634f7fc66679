using System.Numerics;

namespace Engine.Rendering;

/// <summary>A mesh vertex: position in reference pixels (y down), uv normalised over the texture (0..1, v down), colour.</summary>
public record struct Vertex(Vector2 Position, Vector2 UV, Color Color);
