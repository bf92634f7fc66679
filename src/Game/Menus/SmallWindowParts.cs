using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.BoardView;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The pieces the small menu pop-ups share: a dim cover and a card that pops in and out, a title, a wrapped body,
/// the round close cross, and wide term buttons. Every text shrinks rather than leave its box.
/// </summary>
public static class SmallWindowParts
{
    public const float CardWidth = 620f, TextWidth = 540f;

    /// <summary>The dim cover and the card, the window's title at its top; the card's transform.</summary>
    /// <summary>
    /// A pop-up dialog's start: the window in the pop-up layer, its back key running the out action, the card with
    /// its title and the description (its object named "Text_Desc").
    /// </summary>
    public static (T Window, Transform Card) Dialog<T>(float height, string titleTerm, string descTerm, Vector2 descAt, Vector2 descBox)
        where T : UI_WindowBase, new()
    {
        var window = WindowTemplate.NewWindow<T>(UILayers.PopUp);
        BackKeyRunsOut(window);
        var card = Frame(window, height, titleTerm);
        Body("Text_Desc", card, descTerm, descAt, descBox);
        return (window, card);
    }

    public static Transform Frame(UI_WindowBase window, float height, string titleTerm)
    {
        var root = window.Transform;
        Dim(root);
        var card = Card("Panel", root, new Vector2(CardWidth, height), Vector2.Zero).Transform;
        var title = Fit(Caption("Text_Title", card, titleTerm, 50, new Vector2(0f, height * 0.5f - 80f), new Vector2(420f, 80f), Felt));
        title.Wrap = false;
        return card;
    }

    /// <summary>A wrapped text of a term, centred in its box, even lines.</summary>
    public static UiText Body(string name, Transform card, string term, Vector2 at, Vector2 box, float size = 34f)
    {
        var label = Caption(name, card, term, size, at, box);
        label.Wrap = true;
        label.BalanceLines = true;
        return Fit(label);
    }

    /// <summary>The round cross in the card's upper right corner.</summary>
    public static Button CloseCross(Transform card, float cardHeight)
    {
        var sprite = Kit("icon_close");
        var button = UiBlocks.Button("Close", card, new Vector2(76f, 76f), sprite is null ? Amber : Color.White, sprite);
        button.SceneObject.RectTransform!.AnchoredPosition = new Vector2(CardWidth * 0.5f - 50f, cardHeight * 0.5f - 50f);
        return button;
    }

    /// <summary>A wide kit button with a one-line caption of <paramref name="term"/> that shrinks to fit.</summary>
    public static Button WideButton(string name, Transform card, string term, Vector2 at, bool primary = true, float width = 440f)
    {
        var button = Button(name, card, new Vector2(width, 110f), at, null, primary);
        var caption = Fit(Caption("Caption", button.Transform, term, 36, Vector2.Zero, new Vector2(width - 50f, 90f), Ink));
        caption.Wrap = false;
        caption.RaycastTarget = false;
        return button;
    }

    /// <summary>While the window is open the back key plays its out action, as its close button does.</summary>
    public static void BackKeyRunsOut(UI_WindowBase window)
    {
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;
    }

    public static UiText Fit(UiText label)
    {
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = 18f;
        return label;
    }

    /// <summary>Plays the window's out action; the last step removes it.</summary>
    public static void RunOut(UI_WindowBase window) => window.GetUIWindowComponent()?.RunOutAction();

    /// <summary>"[ Name:]" then the content, through the game log.</summary>
    public static void ShowLog(string windowName, string content) => Game.Core.Log.ILog.Log("[ " + windowName + ":]" + content);
}
