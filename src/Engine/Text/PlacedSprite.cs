using Engine.Rendering;

namespace Engine.Text;

/// <summary>An inline sprite of a layout; the box is relative to the layout box's top-left.</summary>
public record struct PlacedSprite(Sprite Sprite, RectF Box, Color Color);
