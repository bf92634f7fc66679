using System.Numerics;

namespace Engine.UI;

/// <summary>One graphic under a screen point; <see cref="Index"/> 0 is the topmost hit.</summary>
public readonly record struct RaycastResult(SceneObject? Object, Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, int Index)
{
    public bool IsValid => Object != null && EngineObject.Exists(Object);
}
