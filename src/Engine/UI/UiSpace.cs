using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Maps a canvas tree's world space to the back end's reference pixels (top-left origin, y down) and screen
/// points (bottom-left origin, y up) back to world space. No camera: world units are screen pixels.
/// </summary>
public readonly struct UiSpace
{
    private readonly Camera? _camera;
    private readonly Vector2 _screenToReference;
    private readonly float _screenHeight;

    public UiSpace(Camera? camera, Vector2 referenceSize)
    {
        _camera = camera;
        _screenHeight = Screen.Height;
        _screenToReference = new Vector2(referenceSize.X / Math.Max(1, Screen.Width), referenceSize.Y / Math.Max(1, Screen.Height));
    }

    public Camera? Camera => _camera;

    public Vector2 WorldToScreen(Vector3 world) =>
        _camera == null ? new Vector2(world.X, world.Y) : ToVector2(_camera.WorldToScreenPoint(world));

    public Vector3 ScreenToWorld(Vector2 screen) =>
        _camera == null ? new Vector3(screen, 0f) : _camera.ScreenToWorldPoint(new Vector3(screen, 0f));

    public Vector2 ScreenToReference(Vector2 screen) =>
        new(screen.X * _screenToReference.X, (_screenHeight - screen.Y) * _screenToReference.Y);

    public Vector2 WorldToReference(Vector3 world) => ScreenToReference(WorldToScreen(world));

    /// <summary>The affine map from <paramref name="transform"/>'s local plane to reference pixels.</summary>
    public UiAffine LocalToReference(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        var o = WorldToReference(Vector3.Transform(Vector3.Zero, m));
        var x = WorldToReference(Vector3.Transform(Vector3.UnitX, m)) - o;
        var y = WorldToReference(Vector3.Transform(Vector3.UnitY, m)) - o;
        return new UiAffine(o, x, y);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
