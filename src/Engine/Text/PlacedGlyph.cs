namespace Engine.Text;

/// <summary>A character of a layout: pen position on its baseline, relative to the layout box's top-left.</summary>
public record struct PlacedGlyph(int Codepoint, int Face, float X, float Baseline, float Size, Color Color);
