using System.Numerics;
using Engine;
using Engine.Text;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The fail window's template: a dim cover, a card with its title, the caption pair, the main button with its
/// prop and ad faces, and the restart button. The back key does nothing while it is open.
/// </summary>
public static class UI_FailedTemplate
{
    public const string TitleTerm = "Failed_Title", ShuffleTerm = "Failed_Shuffle", AdTerm = "Failed_AD", RestartTerm = "Failed_Restart";

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Failed>(UILayers.PopUp);
        SwallowBackKey(window);
        var root = window.Transform;
        Dim(root);
        var card = Card("Panel", root, new Vector2(620f, 760f), new Vector2(0f, 40f)).Transform;
        // One line: the longer titles (Spanish, Indonesian) shrink rather than wrap out of the band.
        var title = Fit(Caption("Text_Title", card, TitleTerm, 56, new Vector2(0f, 300f), new Vector2(520f, 80f), Felt));
        title.Wrap = false;
        Icon("Img_Shuffle", card, Prop("prop_shuffle"), new Vector2(180f, 180f), new Vector2(0f, 140f));

        // The window writes these two itself, so they carry no term of their own.
        window.Text_Hasshuffle = Saying("Text_Hasshuffle", card);
        window.Text_NotHasshuffle = Saying("Text_NotHasshuffle", card);
        window.Text_NotHasshuffle.SceneObject.SetActive(false);

        var main = Button("Btn_AD", card, new Vector2(420f, 130f), new Vector2(0f, -150f), null);
        window.Btn_AD = main;
        var shuffle = Group("Zo_Shuffle", main.Transform, new Vector2(420f, 130f), Vector2.Zero);
        Fit(Caption("Caption", shuffle.Transform, ShuffleTerm, 38, new Vector2(-55f, 0f), new Vector2(270f, 110f), Ink));
        var icon = Icon("Icon", shuffle.Transform, Prop("prop_shuffle"), new Vector2(IconSize, IconSize), new Vector2(IconX, 0f));
        window.Text_Shuffle_Value = CountBadge(icon.Transform);
        window.Zo_Shuffle = shuffle;
        var ad = Group("Zo_AD", main.Transform, new Vector2(420f, 130f), Vector2.Zero);
        Fit(Caption("Caption", ad.Transform, AdTerm, 38, Vector2.Zero, new Vector2(380f, 110f), Ink));
        ad.SetActive(false);
        window.Zo_AD = ad;

        window.Btn_Restart = Button("Btn_Restart", card, new Vector2(360f, 110f), new Vector2(0f, -300f), RestartTerm, primary: false);
        return window.SceneObject;
    }

    /// <summary>The shuffle icon on the main button: its edge length and its centre's distance from the button's.</summary>
    public const float IconSize = 80f, IconX = 135f;

    /// <summary>The count badge's edge length; the badge sits in the icon's upper right corner, inside its square.</summary>
    public const float BadgeSize = 38f;

    // The caption under the icon: the longest language takes three even lines, no lone word on the last.
    private static UiText Saying(string name, Transform card)
    {
        var label = Label(name, card, string.Empty, 32, new Vector2(0f, -10f), new Vector2(540f, 120f), wrap: true);
        label.BalanceLines = true;
        return Fit(label);
    }

    private static UiText Fit(UiText label)
    {
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = 20f;
        return label;
    }

    private static UiText CountBadge(Transform icon)
    {
        var offset = (IconSize - BadgeSize) * 0.5f;
        var badge = Image("Img_Shuffle_Badge", icon, new Vector2(BadgeSize, BadgeSize), Sprite(HudArt.HudAtlas, HudArt.CountBadge),
            Color.FromBytes(0xD9, 0x3B, 0x3B));
        badge.RectTransform!.AnchoredPosition = new Vector2(offset, offset);
        return Fit(Label("Text_Shuffle_Value", badge.Transform, "0", 24, Vector2.Zero, new Vector2(BadgeSize - 6f, BadgeSize - 6f), Color.White));
    }
}
