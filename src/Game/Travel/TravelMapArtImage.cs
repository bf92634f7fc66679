using Engine;
using Engine.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Travel;

/// <summary>
/// Puts a sprite of the travel map atlas on its image when the object first wakes, so the atlas is read by a window
/// that opens, not by every copy of its template. Without the sprite the image stays a plate of
/// <see cref="Fallback"/> (a button's normal tint).
/// </summary>
public sealed class TravelMapArtImage : Component
{
    public string SpriteName = string.Empty;
    public Color Fallback = Color.White;

    public static Image On(Image image, string spriteName, Color fallback)
    {
        var art = image.SceneObject.AddComponent<TravelMapArtImage>();
        art.SpriteName = spriteName;
        art.Fallback = fallback;
        return image;
    }

    protected override void Awake()
    {
        if (GetComponent<Image>() is not { } image) return;
        var sprite = Sprite(TravelMapArt.Atlas, SpriteName);
        image.Sprite = sprite;
        var color = sprite is null ? Fallback : Color.White;
        if (GetComponent<Button>() is { } button)
        {
            button.NormalColor = color;
            button.ApplyTint();
        }
        else image.Color = color;
    }
}
