using System.Numerics;
using Engine;

namespace Game.Desktop;

/// <summary>The placeholder screens were drawn in reference pixels (top-left origin); this places UI the same way.</summary>
internal static class PlaceholderLayout
{
    public static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x + width / 2 - Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f - (y + height / 2));
    }
}
