using System.Numerics;
using Engine;
using Engine.Text;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;

namespace Game.Menus;

/// <summary>
/// The settings window's template: a panel with the title, the close button and the three sound and vibration
/// switches, then one of two groups. The home screen's (<c>OutGame</c>): the language, the feedback and group pages,
/// the terms and privacy links and the version line. The game's (<c>InGame</c>): auto-zoom, auto-complete,
/// auto-match and highlight, the themes and the rules, and restart. The language button is offered on the home
/// screen only: confirming a language always goes back there through the door.
/// </summary>
public static class UI_OptionNewTemplate
{
    public const string TitleTerm = "Option_Title", MusicTerm = "Option_Music", SoundTerm = "Option_Sound", VibrateTerm = "Option_Vibration";
    public const string LanguageTerm = "Option_Language", FeedbackTerm = "Option_Feedback", GroupTerm = "Option_Group";
    public const string TosTerm = "Option_Tos", PrivacyTerm = "Option_Privacy", VersionTerm = "Option_Version";
    public const string AutoScaleTerm = "Option_AutoScale", AutoCompleteTerm = "Option_AutoComplete", AutoMatchTerm = "Option_AutoMatch";
    public const string HighlightTerm = "Option_Highlight", ThemeTerm = "Option_Theme", RulesTerm = "Option_HowToPlay";
    public const string RestartTerm = "Option_Restart", HomeTerm = "Option_Home";
    public const string EnterAction = "OptionIn", OutAction = "PopOut";

    public static readonly Vector2 PanelSize = new(640f, 1140f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_OptionNew>(UILayers.PopUp);
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;
        var root = window.Transform;
        Dim(root);
        window.Panel_Option = Panel("Panel_Option", root, PanelSize, EnterAction, OutAction);
        var panel = window.Panel_Option.Transform;
        Title(panel, TitleTerm, 490f);
        window.Btn_Close = Close("Btn_Close", panel, new Vector2(262f, 500f));

        window.Music_Bg = Switch("Music_Bg", Row("Music", panel, 380f, "icon_music", MusicTerm).Transform);
        window.Sound_Bg = Switch("Sound_Bg", Row("Sound", panel, 280f, "icon_sound", SoundTerm).Transform);
        window.Shake_Bg = Switch("Shake_Bg", Row("Shake", panel, 180f, "icon_vibrate", VibrateTerm).Transform);

        BuildOutGame(window, panel);
        BuildInGame(window, panel);
        return window.SceneObject;
    }

    private static void BuildOutGame(UI_OptionNew window, Transform panel)
    {
        var group = Group("OutGame", panel, PanelSize, Vector2.Zero);
        window.OutGame = group;
        var t = group.Transform;
        var language = Button("Btn_Language", t, new Vector2(560f, 100f), new Vector2(0f, 60f), null, primary: false);
        window.Btn_Language = language;
        window.Image_Language = Picture("Image_Language", language.Transform, Option("icon_language"), new Vector2(56f, 56f), Ivory);
        window.Image_Language.RectTransform!.AnchoredPosition = new Vector2(-232f, 4f);
        var caption = Fit(Caption("Text_Language01", language.Transform, LanguageTerm, 34, new Vector2(-80f, 4f), new Vector2(200f, 70f)));
        caption.Alignment = TextAnchor.MiddleLeft;
        // The language's own name: the window writes it, so it carries no term.
        var current = Fit(Label("Text_Language02", language.Transform, string.Empty, 34, new Vector2(140f, 4f), new Vector2(220f, 70f), Felt));
        current.Alignment = TextAnchor.MiddleRight;
        window.Text_Language02 = current;

        window.Btn_Feedback = IconButton("Btn_Feedback", t, new Vector2(560f, 100f), new Vector2(0f, -60f), "icon_feedback", FeedbackTerm);
        window.Btn_Facebook = IconButton("Btn_Facebook", t, new Vector2(560f, 100f), new Vector2(0f, -180f), "icon_group", GroupTerm);
        // Kept for the layout's sake; the window binds nothing to it, so it stays hidden.
        window.Btn_GameCenter = Button("Btn_GameCenter", t, new Vector2(560f, 100f), new Vector2(0f, -180f), null, primary: false);
        window.Btn_GameCenter.SceneObject.SetActive(false);

        window.Btn_Tos = Link("Btn_Tos", t, new Vector2(-148f, -330f), TosTerm);
        window.Btn_PP = Link("Btn_PP", t, new Vector2(148f, -330f), PrivacyTerm);
        // The translation is the line's format: the window puts the version in.
        window.Text_Version = Fit(Label("Text_Version", t, Term(VersionTerm), 28, new Vector2(0f, -440f), new Vector2(520f, 50f), Ink));
    }

    private static void BuildInGame(UI_OptionNew window, Transform panel)
    {
        var group = Group("InGame", panel, PanelSize, Vector2.Zero);
        window.InGame = group;
        var t = group.Transform;
        window.AutoScale = Row("AutoScale", t, 80f, "icon_autoscale", AutoScaleTerm);
        window.AutoScale_1 = ObjectSwitch("AutoScale_1", window.AutoScale.Transform, out window.AutoScale_on, out window.AutoScale_off);
        window.AutoComplete = Row("AutoComplete", t, -20f, "icon_autocomplete", AutoCompleteTerm);
        window.AutoComplete_1 = ObjectSwitch("AutoComplete_1", window.AutoComplete.Transform, out window.AutoComplete_on, out window.AutoComplete_off);
        window.AutoMacth = Row("AutoMacth", t, -120f, "icon_automatch", AutoMatchTerm);
        window.AutoMacth_1 = ObjectSwitch("AutoMacth_1", window.AutoMacth.Transform, out window.AutoMacth_on, out window.AutoMacth_off);
        window.HighlightRoot = Row("HighlightRoot", t, -220f, "icon_highlight", HighlightTerm);
        window.Highlight = Switch("Highlight", window.HighlightRoot.Transform);

        window.Btn_Theme = IconButton("Btn_Theme", t, new Vector2(270f, 104f), new Vector2(-145f, -345f), "icon_theme", ThemeTerm);
        var dot = Picture("img_ThemeTip", window.Btn_Theme.Transform, Kit("badge_red_dot"), new Vector2(36f, 36f), new Color(0.85f, 0.2f, 0.2f, 1f));
        dot.RectTransform!.AnchoredPosition = new Vector2(122f, 40f);
        window.img_ThemeTip = dot.SceneObject;
        window.Btn_HowToPlay = IconButton("Btn_HowToPlay", t, new Vector2(270f, 104f), new Vector2(145f, -345f), "icon_rules", RulesTerm);

        window.Btn_Restart = IconButton("Btn_Restart", t, new Vector2(420f, 110f), new Vector2(0f, -475f), "icon_restart", RestartTerm, primary: true);
        window.Btn_Home = IconButton("Btn_Home", t, new Vector2(420f, 110f), new Vector2(0f, -475f), "icon_home", HomeTerm);
        window.Btn_Home.SceneObject.SetActive(false);
        window.Text_Level = Label("Text_Level", t, string.Empty, 28, new Vector2(0f, -540f), new Vector2(400f, 40f));
        window.Text_Level.SceneObject.SetActive(false);
    }

    // A text link on a clear plate, in the felt green of the panel's titles.
    private static Engine.UI.Button Link(string name, Transform parent, Vector2 at, string term)
    {
        var size = new Vector2(290f, 70f);
        var button = Engine.UI.UiBlocks.Button(name, parent, size, Clear);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        Fit(Caption("Caption", button.Transform, term, 28, Vector2.Zero, size - new Vector2(10f, 10f), Felt), 18f).RaycastTarget = false;
        return button;
    }
}
