using System.Numerics;
using Engine;
using Game.Core.Singletons;

namespace Game.Core.Controls;

/// <summary>The overlap test of two draggable UI elements.</summary>
public sealed class ToolsManager : Singleton<ToolsManager>
{
    public Rect GetWorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>Strict overlap (touching edges do not count), and both elements must be draggable.</summary>
    public bool IsOverlapping(RectTransform rect1, RectTransform rect2)
    {
        var a = GetWorldRect(rect1);
        var b = GetWorldRect(rect2);
        var overlap = b.Y < a.Y + a.Height && a.Y < b.Y + b.Height && b.X < a.X + a.Width && a.X < b.X + b.Width;
        return overlap && rect1.SceneObject.GetComponent<UIDragManager>() is not null &&
               rect2.SceneObject.GetComponent<UIDragManager>() is not null;
    }
}
