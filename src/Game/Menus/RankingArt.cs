using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The ranking windows' shared pieces: medals, place boxes, avatars and left-aligned shrinking texts.</summary>
public static class RankingArt
{
    public const string Atlas = "Atlas/UI/Ranking";
    public const string RowPlateSprite = "row_plate", OwnPlateSprite = "row_plate_me";

    public static readonly Color GoldMedal = Color.FromBytes(0xFF, 0xD2, 0x4A);
    public static readonly Color SilverMedal = Color.FromBytes(0xD8, 0xDE, 0xE8);
    public static readonly Color BronzeMedal = Color.FromBytes(0xE0, 0x9A, 0x5A);
    public static readonly Color PlaceBox = Color.FromBytes(0xB8, 0xD8, 0xC8);
    public static readonly Color RowPlate = Color.FromBytes(0xFB, 0xF4, 0xE2);
    public static readonly Color OwnPlate = Color.FromBytes(0xFF, 0xE0, 0x8A);

    private static readonly string[] _boxSprites = ["box_first", "box_second", "box_third", "box_fourth"];

    /// <summary>The reward box colour of final places 1, 2, 3 and 4 to 6 (index 0 to 3), standing in without the atlas.</summary>
    public static Color BoxTint(int boxIndex) => boxIndex switch { 0 => GoldMedal, 1 => SilverMedal, 2 => BronzeMedal, _ => PlaceBox };

    /// <summary>The reward chest of final places 1, 2, 3 and 4 to 6 (index 0 to 3).</summary>
    public static Sprite? BoxSprite(int boxIndex) => Sprite(Atlas, _boxSprites[Math.Clamp(boxIndex, 0, 3)]);

    public static Image Box(string name, Transform parent, Vector2 size, Vector2 at, int boxIndex)
    {
        var image = Picture(name, parent, BoxSprite(boxIndex), size, BoxTint(boxIndex));
        image.PreserveAspect = true;
        image.RectTransform!.AnchoredPosition = at;
        return image;
    }

    /// <summary>A medal of places 1 to 3, its number drawn on it; a numbered disc of its colour stands in without the atlas.</summary>
    public static SceneObject Medal(string name, Transform parent, Vector2 at, int place)
    {
        var sprite = Sprite(Atlas, $"medal_{place}");
        var medal = Picture(name, parent, sprite, new Vector2(64f, 72f), MedalTint(place));
        medal.RectTransform!.AnchoredPosition = at;
        if (sprite is null)
            Label("Place", medal.Transform, place.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, Vector2.Zero,
                new Vector2(56f, 56f), Ink);
        return medal.SceneObject;
    }

    public static Color MedalTint(int place) => place switch { 1 => GoldMedal, 2 => SilverMedal, _ => BronzeMedal };

    /// <summary>The podium step of places 1 to 3, slicing to <paramref name="size"/>.</summary>
    public static Image PodiumStep(string name, Transform parent, Vector2 size, int place) =>
        Plate(name, parent, size, $"podium_{place}", MedalTint(place));

    /// <summary>A row's plate, the player's own look when <paramref name="own"/>.</summary>
    public static Image RowBack(string name, Transform parent, Vector2 size, bool own) =>
        Plate(name, parent, size, own ? OwnPlateSprite : RowPlateSprite, own ? OwnPlate : RowPlate);

    // A sliced plate of this atlas taking no taps; the kit's panel in the fallback colour without it.
    private static Image Plate(string name, Transform parent, Vector2 size, string sprite, Color fallback)
    {
        var own = Sprite(Atlas, sprite);
        var plate = UiBlocks.Panel(name, parent, size, own is null ? fallback : Color.White, own ?? Kit("panel_window"));
        plate.RaycastTarget = false;
        return plate;
    }

    /// <summary>A theme icon's place: clear until its sprite arrives, so nothing stands in while it loads.</summary>
    public static Image ThemeIcon(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var icon = Picture(name, parent, null, size, Clear);
        icon.PreserveAspect = true;
        icon.RectTransform!.AnchoredPosition = at;
        return icon;
    }

    /// <summary>Avatar picture and its frame above it, both taking no taps.</summary>
    public static (Image Avatar, Image Frame) Avatar(Transform parent, string avatarName, string frameName, float size, Vector2 at)
    {
        var avatar = Picture(avatarName, parent, "Atlas/Avatar", "avatar_01", new Vector2(size, size), Gold);
        avatar.RectTransform!.AnchoredPosition = at;
        var frame = Picture(frameName, parent, "Atlas/Avatar", "frame_01", new Vector2(size + 12f, size + 12f), Clear);
        frame.RectTransform!.AnchoredPosition = at;
        return (avatar, frame);
    }

    /// <summary>
    /// Writes the label's own format (the translation of the term it carries, else its text) filled with
    /// <paramref name="value"/>; the term no longer rewrites it. Answers the format, for a later write.
    /// </summary>
    public static string FormatOwnText(UiText? label, object value, string? format = null)
    {
        if (label == null) return format ?? "{0}";
        if (label.SceneObject.GetComponent<Game.BoardView.TermLabel>() is { } term)
        {
            format = Term(term.Term);
            term.Enabled = false;
        }
        format ??= label.text;
        label.text = MainMenuPlayerInfo.SafeFormat(format, value);
        return format;
    }

    /// <summary>A one-line text that shrinks to fit its box.</summary>
    public static UiText Line(string name, Transform parent, string text, float size, Vector2 at, Vector2 box,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Label(name, parent, text, size, at, box, color);
        label.Alignment = alignment;
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = 18f;
        return label;
    }
}
