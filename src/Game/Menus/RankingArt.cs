using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The ranking windows' shared pieces: medals, place boxes, avatars and left-aligned shrinking texts.</summary>
public static class RankingArt
{
    public static readonly Color GoldMedal = Color.FromBytes(0xFF, 0xD2, 0x4A);
    public static readonly Color SilverMedal = Color.FromBytes(0xD8, 0xDE, 0xE8);
    public static readonly Color BronzeMedal = Color.FromBytes(0xE0, 0x9A, 0x5A);
    public static readonly Color PlaceBox = Color.FromBytes(0xB8, 0xD8, 0xC8);
    public static readonly Color RowPlate = Color.FromBytes(0xFB, 0xF4, 0xE2);
    public static readonly Color OwnPlate = Color.FromBytes(0xFF, 0xE0, 0x8A);

    /// <summary>The reward box tint of final places 1, 2, 3 and 4 to 6 (index 0 to 3), as the home screen shows them.</summary>
    public static Color BoxTint(int boxIndex) => boxIndex switch { 0 => GoldMedal, 1 => SilverMedal, 2 => BronzeMedal, _ => PlaceBox };

    public static Image Box(string name, Transform parent, Vector2 size, Vector2 at, int boxIndex)
    {
        var image = Image(name, parent, size, Reward("reward_box"), BoxTint(boxIndex));
        image.RectTransform!.AnchoredPosition = at;
        return image;
    }

    /// <summary>A round medal of its colour with the place on it.</summary>
    public static SceneObject Medal(string name, Transform parent, Vector2 at, int place)
    {
        var disc = Image(name, parent, new Vector2(64f, 64f), Kit("radio_ring"), MedalTint(place));
        disc.RectTransform!.AnchoredPosition = at;
        Label("Place", disc.Transform, place.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, Vector2.Zero,
            new Vector2(56f, 56f), Ink);
        return disc.SceneObject;
    }

    public static Color MedalTint(int place) => place switch { 1 => GoldMedal, 2 => SilverMedal, _ => BronzeMedal };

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
