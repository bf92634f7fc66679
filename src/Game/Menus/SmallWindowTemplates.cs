/*
 * Builds three pop-up windows entirely in code and returns each one's scene object. The quit and
 * update builders go through Dialog, which supplies the card, title, description and back key
 * behaviour, then add a wide button and a close cross. The welcome builder assembles its card
 * itself so that it can leave out the cross. Each builder stores its controls in the window's own
 * fields, which is how the window reaches them.
 */
using System.Numerics;
using Engine;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;

namespace Game.Menus;

/// <summary>The templates of the quit dialog, the new-version notice and the consent notice.</summary>
public static class SmallWindowTemplates
{
    public const string QuitTitleTerm = "Quit_Title", QuitDescTerm = "Quit_Desc", QuitButtonTerm = "Quit_Btn";
    public const string UpdateTitleTerm = "Update_Title", UpdateDescTerm = "Update_Desc", UpdateButtonTerm = "Update_Btn";
    public const string WelcomeTitleTerm = "Welcome_Title", WelcomeAcceptTerm = "Welcome_Accept";

    /// <summary>
    /// Body and button offsets are fixed distances from the card's centre, while title and cross
    /// are placed from the height, so changing a height means rechecking the gaps. In the 560 quit
    /// card the title spans 160 to 240, the body -60 to 140 and the button -225 to -115.
    /// </summary>
    private const float QuitHeight = 560f, UpdateHeight = 600f, WelcomeHeight = 720f;

    public static SceneObject BuildQuit()
    {
        var (window, card) = Dialog<UI_Quit>(QuitHeight, QuitTitleTerm, QuitDescTerm, new Vector2(0f, 40f), new Vector2(TextWidth, 200f));
        window.Btn_Quit = WideButton("Btn_Quit", card, QuitButtonTerm, new Vector2(0f, -170f));
        window.CloseButton = CloseCross(card, QuitHeight);
        return window.SceneObject;
    }

    public static SceneObject BuildUpdate()
    {
        var (window, card) = Dialog<UI_Update>(UpdateHeight, UpdateTitleTerm, UpdateDescTerm, new Vector2(0f, 50f), new Vector2(TextWidth, 220f));
        window.Btn_Update = WideButton("Btn_Update", card, UpdateButtonTerm, new Vector2(0f, -190f));
        window.CloseButton = CloseCross(card, UpdateHeight);
        return window.SceneObject;
    }

    /// <summary>No close cross and no back key: the notice goes only by accepting.</summary>
    public static SceneObject BuildWelcome()
    {
        var window = WindowTemplate.NewWindow<UI_Welcome>(UILayers.PopUp);
        SwallowBackKey(window);
        var card = Frame(window, WelcomeHeight, WelcomeTitleTerm);
        // The window writes the rule itself, links marked; the rule takes taps so they reach the window.
        var rule = Fit(Label("Text_Rule", card, string.Empty, 32, new Vector2(0f, 10f), new Vector2(TextWidth, 360f), wrap: true, rich: true));
        rule.RaycastTarget = true;
        window.Text_Rule = rule;
        // Occupies the same box as the rule above, so it starts inactive; with both active the
        // texts would overlap.
        var ios = Label("Text_Rule_IOS", card, string.Empty, 32, new Vector2(0f, 10f), new Vector2(TextWidth, 360f), wrap: true);
        ios.SceneObject.SetActive(false);
        window.Text_Rule_IOS = ios;
        window.Btn_Accept = WideButton("Btn_Accept", card, WelcomeAcceptTerm, new Vector2(0f, -250f));
        return window.SceneObject;
    }
}
