/*
 * Selects whether RectTransform's SetSizeWithCurrentAnchors changes width or height.
 */
namespace Engine;

public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
