using Engine.Rendering;

namespace Engine.UI;

/// <summary>One textured rectangle of a graphic: <see cref="Local"/> in the rect transform's space (y up), <see cref="Source"/> in texels.</summary>
public readonly record struct UiQuad(Rect Local, RectF Source);
