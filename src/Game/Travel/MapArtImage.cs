using Engine;
using Engine.UI;
using Game.BoardView;

namespace Game.Travel;

/// <summary>
/// Gives its image a picture of the travel map's atlas when the object first wakes, not when the template is built:
/// checks that build every registered template then load no atlas of a window that never opens. Without the
/// picture the image stays a plate of <see cref="Fallback"/>; a button on the same object is tinted to match.
/// </summary>
public sealed class MapArtImage : Component
{
    public string SpriteName = string.Empty;
    public Color Fallback = Color.White;

    private bool _woke;

    protected override void Awake()
    {
        _woke = true;
        Apply();
    }

    // A template built outside a template factory wakes its parts as they are made, before their names are set.
    private void Apply()
    {
        if (string.IsNullOrEmpty(SpriteName) || GetComponent<Image>() is not { } image) return;
        var sprite = PlayScreenParts.Sprite(TravelMapArt.Atlas, SpriteName);
        var tint = sprite is null ? Fallback : Color.White;
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint;
        if (GetComponent<Button>() is not { } button || button.TargetGraphic != image) return;
        button.NormalColor = tint;
        button.HighlightedColor = Shade(tint, 0.96f);
        button.PressedColor = Shade(tint, 0.8f);
        button.DisabledColor = Shade(tint, 0.6f) with { A = tint.A * 0.5f };
        button.ApplyTint();
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>Puts <paramref name="spriteName"/> of the map's atlas on <paramref name="image"/> once it wakes.</summary>
    public static T On<T>(T image, string spriteName, Color fallback) where T : Component
    {
        var art = image.SceneObject.AddComponent<MapArtImage>();
        art.SpriteName = spriteName;
        art.Fallback = fallback;
        if (art._woke) art.Apply();
        return image;
    }
}
