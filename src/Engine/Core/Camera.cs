using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera looking down -Z at its position. Screen points are pixels with the origin at the
/// bottom-left and Y up; Z of a screen point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = Screen.ReferenceHeight / 2f / 100f;

    /// <summary>The first enabled camera of the current host, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = SceneService.Current?.Cameras;
            return cams is { Count: > 0 } ? cams[0] : null;
        }
    }

    /// <summary>Every enabled camera of the current host, in the order they were enabled; empty without a host.</summary>
    public static IReadOnlyList<Camera> AllCameras => (IReadOnlyList<Camera>?)SceneService.Current?.Cameras ?? [];

    /// <summary>Half the view height in world units (6.4 shows 1280 pixels at 100 pixels per unit).</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value) ? value : _orthographicSize;
    }

    /// <summary>UI pixels per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Object layers this camera draws renderers of, one bit per layer; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    internal override bool ReceivesFrameCalls => false;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * _orthographicSize / Math.Max(1, Screen.Height);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var k = UnitsPerPixel;
        var c = Transform.Position;
        return new Vector3(c.X + (screen.X - Screen.Width * 0.5f) * k, c.Y + (screen.Y - Screen.Height * 0.5f) * k, c.Z - screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var k = UnitsPerPixel;
        var c = Transform.Position;
        return new Vector3((world.X - c.X) / k + Screen.Width * 0.5f, (world.Y - c.Y) / k + Screen.Height * 0.5f, c.Z - world.Z);
    }

    /// <summary>The ray from the camera through a screen point: the camera looks down -z, so every ray runs along -z.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(new Vector3(screen, 0f)), -Vector3.UnitZ);

    protected override void OnEnable() => SceneObject.World.Cameras.Add(this);

    protected override void OnDisable() => SceneObject.World.Cameras.Remove(this);
}
