/*
 * Builds the object tree of the rating prompt and stores its parts in the fields of UI_ScoreGuide,
 * whose Init later binds the buttons and picks the face. The two share no names for stars and
 * faces, only list positions: entry k of starsImg_, stars_ and btns_ belongs to rating k + 1, so
 * each list must be filled in ascending order.
 */
using System.Numerics;
using Engine;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;

namespace Game.Menus;

/// <summary>
/// The rating prompt's template: the game's name, the face of the rating, a row of five star buttons (each an
/// unlit star with its lit star over it), the thank-you text and the rate button, those two hidden until a rating
/// under five.
/// </summary>
public static class UI_ScoreGuideTemplate
{
    public const string TitleTerm = "ScoreGuide_Title", NameTerm = "Cover_Author_N", RateTerm = "ScoreGuide_Rate", ConfirmTerm = "ScoreGuide_Confirm";
    public const float Height = 780f, StarSize = 92f, StarGap = 104f;
    public const int Stars = 5;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_ScoreGuide>(UILayers.PopUp);
        BackKeyRunsOut(window);
        var card = Frame(window, Height, TitleTerm);
        window.Text_GameName = Body("Text_GameName", card, NameTerm, new Vector2(0f, 230f), new Vector2(TextWidth, 60f), 32f);
        for (var i = 1; i <= Stars; i++)
        {
            // The five faces lie on the same spot; EmojiRefresh in the window's Init leaves one of
            // them active.
            var face = Icon("Face" + i, card, RewardBoxArt.Sprite("face_" + i), new Vector2(170f, 170f), new Vector2(0f, 100f));
            window.starsImg_.Add(face.SceneObject);
        }
        for (var i = 0; i < Stars; i++)
        {
            // Centres the row on the card: with five stars the middle index is 2, so i = 0 gives
            // -208, i = 2 gives 0 and i = 4 gives 208. A gap of 104 against a size of 92 leaves 12
            // units between neighbours.
            var at = new Vector2((i - (Stars - 1) / 2f) * StarGap, -60f);
            var button = Engine.UI.UiBlocks.Button("Btn_Star" + (i + 1), card, new Vector2(StarSize, StarSize), Clear);
            button.SceneObject.RectTransform!.AnchoredPosition = at;
            Picture("Off", button.Transform, RewardBoxArt.Sprite("star_off"), new Vector2(StarSize, StarSize), new Color(1f, 1f, 1f, 0.3f));
            var lit = Picture("On", button.Transform, RewardBoxArt.Sprite("star_on"), new Vector2(StarSize, StarSize), Gold);
            window.stars_.Add(lit.SceneObject);
            window.btns_.Add(button);
        }
        window.Text_Confirm = Body("Text_Confirm", card, ConfirmTerm, new Vector2(0f, -170f), new Vector2(TextWidth, 90f), 30f);
        window.Text_Confirm.SceneObject.SetActive(false);
        window.Btn_RateUs = WideButton("Btn_RateUs", card, RateTerm, new Vector2(0f, -290f));
        // The button's label is found by its child name; without a child called "Caption" the
        // field stays null.
        window.Text_RateUs = window.Btn_RateUs.Transform.Find("Caption")?.SceneObject.GetComponent<Engine.UI.Text>();
        window.Btn_RateUs.SceneObject.SetActive(false);
        window.CloseButton = CloseCross(card, Height);
        return window.SceneObject;
    }
}
