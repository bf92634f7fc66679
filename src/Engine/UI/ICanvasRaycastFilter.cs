using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Asked by <see cref="UiRaycaster"/> about a hit on a graphic of the same object: false lets the touch through
/// to whatever lies below (a hole in a dim mask). Components that are not enabled are not asked.
/// </summary>
public interface ICanvasRaycastFilter
{
    /// <summary><paramref name="screenPoint"/>: pixels, origin bottom-left; <paramref name="eventCamera"/>: the canvas's camera (none for overlay).</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
