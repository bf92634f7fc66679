using System.Numerics;
using Engine;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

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
        Caption("Text_Title", card, TitleTerm, 56, new Vector2(0f, 300f), new Vector2(520f, 80f), Felt);
        Icon("Img_Shuffle", card, Prop("prop_shuffle"), new Vector2(180f, 180f), new Vector2(0f, 140f));

        // The window writes these two itself, so they carry no term of their own.
        window.Text_Hasshuffle = Label("Text_Hasshuffle", card, string.Empty, 32, new Vector2(0f, -10f), new Vector2(540f, 110f));
        window.Text_NotHasshuffle = Label("Text_NotHasshuffle", card, string.Empty, 32, new Vector2(0f, -10f), new Vector2(540f, 110f));
        window.Text_NotHasshuffle.SceneObject.SetActive(false);

        var main = Button("Btn_AD", card, new Vector2(420f, 130f), new Vector2(0f, -150f), null);
        window.Btn_AD = main;
        var shuffle = Group("Zo_Shuffle", main.Transform, new Vector2(420f, 130f), Vector2.Zero);
        Caption("Caption", shuffle.Transform, ShuffleTerm, 38, new Vector2(-40f, 0f), new Vector2(300f, 110f), Ink);
        Icon("Icon", shuffle.Transform, Prop("prop_shuffle"), new Vector2(72f, 72f), new Vector2(140f, 0f));
        window.Text_Shuffle_Value = Label("Text_Shuffle_Value", shuffle.Transform, "0", 30, new Vector2(175f, -30f), new Vector2(60f, 40f), Ink);
        window.Zo_Shuffle = shuffle;
        var ad = Group("Zo_AD", main.Transform, new Vector2(420f, 130f), Vector2.Zero);
        Caption("Caption", ad.Transform, AdTerm, 38, Vector2.Zero, new Vector2(400f, 110f), Ink);
        ad.SetActive(false);
        window.Zo_AD = ad;

        window.Btn_Restart = Button("Btn_Restart", card, new Vector2(360f, 110f), new Vector2(0f, -300f), RestartTerm, primary: false);
        return window.SceneObject;
    }
}
