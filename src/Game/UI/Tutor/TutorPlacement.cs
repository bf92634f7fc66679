using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>A control's screen rectangle and the hole's place on the full-screen tutorial layer.</summary>
internal static class TutorPlacement
{
    internal readonly record struct Zone(float Left, float Right, float Top, float Bottom, float CenterX, float CenterY, float Depth);

    /// <summary>The control's corners through the camera; <paramref name="corners"/> is reused scratch of four.</summary>
    public static Zone ScreenZone(RectTransform control, Camera camera, Vector3[] corners)
    {
        // Canvases take their screen placement when drawn or hit-tested; this frame's may not have happened yet.
        UiService.Current?.UpdateDrawOrder();
        control.GetWorldCorners(corners);
        var bl = camera.WorldToScreenPoint(corners[0]);
        var tl = camera.WorldToScreenPoint(corners[1]);
        var tr = camera.WorldToScreenPoint(corners[2]);
        var br = camera.WorldToScreenPoint(corners[3]);
        var cx = bl.X + (br.X - bl.X) * 0.5f;
        var cy = bl.Y + (tr.Y - bl.Y) * 0.5f;
        return new Zone(bl.X, br.X, tl.Y, bl.Y, cx, cy, bl.Z);
    }

    public static void PlaceAtScreenPoint(Transform hole, RectTransform? layerRoot, in Zone zone)
    {
        if (layerRoot is not null)
        {
            var size = layerRoot.Rect.Size;
            hole.LocalPosition = new Vector3(zone.CenterX * size.X / Screen.Width - size.X * 0.5f, zone.CenterY * size.Y / Screen.Height - size.Y * 0.5f, zone.Depth);
        }
        else hole.Position = new Vector3(zone.CenterX, zone.CenterY, zone.Depth);
    }
}
