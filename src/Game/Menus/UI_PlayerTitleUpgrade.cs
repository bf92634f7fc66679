/*
 * Builds and drives a small pop-up that shows the player's title level and, if that level has one,
 * its title. BuildTemplate lays out the card and stores its parts in the window's fields; Init
 * then takes the title manager, fills the texts and hooks up the button. InitData only stores the
 * opener's action, which the button runs after closing, so it has to be called before the press
 * but not before Init.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>Announces the title of the player's current title level; a level without a title shows its number alone.</summary>
[UIWindow]
public class UI_PlayerTitleUpgrade : UI_WindowBase
{
    public const string NAME = "UI_PlayerTitleUpgrade";

    public Action? closeAction;
    public PlayerTitleManager? playerTitleManager;

    public UiText? Text_Leve;
    public SceneObject? PlayerTitle;
    public UiText? Text_Title;
    public Button? Btn_Ok;

    public static SceneObject BuildTemplate()
    {
        var w = WindowTemplate.NewWindow<UI_PlayerTitleUpgrade>(UILayers.PopUp);
        SwallowBackKey(w);
        var card = SmallWindowParts.Frame(w, 600f, "TitleUpgrade_Title");
        w.PlayerTitle = Group("PlayerTitle", card, new Vector2(480f, 240f), new Vector2(0f, 40f));
        var badge = Picture("Badge", w.PlayerTitle.Transform, MetaArt.Atlas, MetaArt.Sparkle, new Vector2(150f, 150f), Gold);
        badge.RectTransform!.AnchoredPosition = new Vector2(0f, 50f);
        w.Text_Leve = Label("Text_Leve", badge.Transform, "1", 56, Vector2.Zero, new Vector2(120f, 80f), Ink);
        var frame = Picture("TitleFrame", w.PlayerTitle.Transform, MetaArt.Atlas, MetaArt.YearPlate, new Vector2(440f, 76f), Gold);
        frame.RectTransform!.AnchoredPosition = new Vector2(0f, -80f);
        w.Text_Title = SmallWindowParts.Fit(Label("Text_Title", frame.Transform, string.Empty, 36, Vector2.Zero, new Vector2(400f, 64f), Ink));
        w.Text_Title.Wrap = false;
        w.Btn_Ok = SmallWindowParts.WideButton("Btn_Ok", card, "common_continue", new Vector2(0f, -190f), width: 360f);
        return w.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public void InitData(Action? action) => closeAction = action;

    public override void Init()
    {
        playerTitleManager = PlayerTitleManager.Instance;
        InitUI();
        Btn_Ok?.OnClick.AddListener(OnClickCloseBtn);
    }

    public void InitUI() => RefreshPlayerTitleUI();

    public void RefreshPlayerTitleUI()
    {
        var manager = playerTitleManager ?? PlayerTitleManager.Instance;
        // The manager is asked for the level only when the saved value comes out null; a saved 0
        // is used as it is.
        var level = manager.SaveData?.Curlevel ?? manager.GetCurPlayerTitleLevel();
        var term = manager.GetTitleTextId(level, EPlayerSex.None);
        // The parent is the plate made in BuildTemplate, so plate and title vanish together while
        // the number, which sits under the badge, stays. If Text_Title moved to another parent,
        // that parent would be hidden instead.
        var frame = Text_Title?.Transform.Parent?.SceneObject;
        frame?.SetActive(!string.IsNullOrEmpty(term));
        if (Text_Title != null && !string.IsNullOrEmpty(term)) Text_Title.text = Term(term);
        if (Text_Leve != null) Text_Leve.text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickCloseBtn()
    {
        // The action runs after the close call; ClearUIComponents leaves closeAction alone, so
        // clearing the widgets does not lose it.
        Close(true);
        closeAction?.Invoke();
    }

    public override void ClearUIComponents()
    {
        Text_Leve = Text_Title = null;
        PlayerTitle = null;
        Btn_Ok = null;
    }
}
