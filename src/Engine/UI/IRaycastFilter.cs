using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A component beside a raycast-target graphic that may let a touch through it: <see cref="UiRaycaster"/> asks every
/// filter on the hit graphic's object; any false and the graphic is not hit there.
/// </summary>
public interface IRaycastFilter
{
    /// <summary>False lets the touch at <paramref name="screenPoint"/> (pixels, origin bottom-left) through.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
