using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Desktop;

/// <summary>
/// The dump's "buttons": every button that is shown and takes presses, with the window it belongs to (null when
/// none), its object name and the centre of its rect in script coordinates (screen pixels, top-left origin), so a
/// script can click it.
/// </summary>
public static class DumpButtons
{
    public static void Write(Utf8JsonWriter json)
    {
        json.WriteStartArray("buttons");
        foreach (var button in EngineObject.FindObjectsOfType<Button>(false))
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable() || !TryCentre(button, out var at)) continue;
            json.WriteStartObject();
            var window = button.SceneObject.GetComponentInParent<UI_WindowBase>();
            if (window is null) json.WriteNull("window");
            else json.WriteString("window", WindowName(window));
            json.WriteString("name", button.Name);
            json.WriteNumber("x", MathF.Round(at.X, 1));
            json.WriteNumber("y", MathF.Round(at.Y, 1));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static string WindowName(UI_WindowBase window)
    {
        var name = window.GetWindowName();
        return string.IsNullOrEmpty(name) ? window.Name : name;
    }

    /// <summary>The centre of the button's rect through its canvas's camera (none: world units are screen pixels), y flipped.</summary>
    public static bool TryCentre(Button button, out Vector2 at)
    {
        at = default;
        if (button.SceneObject.RectTransform is not { } rect) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var camera = button.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        var screen = camera is null ? centre : camera.WorldToScreenPoint(centre);
        at = new Vector2(screen.X, Screen.Height - screen.Y);
        return true;
    }
}
