/*
 * Fills and wires the settings pop-up. Init loads the outside links, sets the controls from the
 * current settings and attaches the button actions; from then on a bound switch writes straight to
 * the settings manager, while the buttons open windows or links, dispatch a restart or leave the
 * game. InitWithData has to run before Init, because the choice between the two groups of controls
 * is made there. The control fields are filled by the template builder, and a null one is skipped.
 */
using Engine;
using Engine.UI;
using Game.BoardView;
using Game.Core.Haptics;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.UI;
using Game.UI.Components;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The settings pop-up. Its switches write through to the settings at once (no apply step); the home screen and
/// the game each get their own group of controls. The openers set the three fields below before it starts.
/// </summary>
[UIWindow]
public class UI_OptionNew : UI_WindowBase
{
    public const string NAME = "UI_OptionNew";
    public const string ThemeWindowName = "UI_Theme";
    public const string RefreshRedDotGroup = "REFRESH_RED_DOT";

    /// <summary>Opened from the home screen: decides which group of controls shows.</summary>
    public bool _isMainMenu;

    /// <summary>Given by the play screen: passed on to the theme window, run when it closes.</summary>
    public Action? closeAction;

    /// <summary>Given by the play screen: run when the player goes from here to the theme window.</summary>
    public Action? OpenThemeUIAction;

    public CanvasGroup? Panel_Option;
    public UI_CheckBox? Music_Bg, Sound_Bg, Shake_Bg;
    public SceneObject? OutGame;
    public Image? Image_Language;
    public Button? Btn_Language;
    public UiText? Text_Language02;
    public Button? Btn_Feedback, Btn_Facebook, Btn_GameCenter;
    public UiText? Text_Version;
    public Button? Btn_Tos, Btn_PP;
    public SceneObject? InGame;
    public SceneObject? AutoScale;
    public UI_CheckBox? AutoScale_1;
    /// <summary>
    /// The on and off objects are handed out by the template's ObjectSwitch along with the switch
    /// itself; this class only holds and clears them.
    /// </summary>
    public SceneObject? AutoScale_on, AutoScale_off;
    public SceneObject? AutoComplete;
    public UI_CheckBox? AutoComplete_1;
    public SceneObject? AutoComplete_on, AutoComplete_off;
    public SceneObject? AutoMacth;
    public UI_CheckBox? AutoMacth_1;
    public SceneObject? AutoMacth_on, AutoMacth_off;
    public SceneObject? HighlightRoot;
    public UI_CheckBox? Highlight;
    public Button? Btn_Theme;
    public SceneObject? img_ThemeTip;
    public Button? Btn_HowToPlay, Btn_Home, Btn_Restart;
    public UiText? Text_Level;
    public Button? Btn_Close;

    /// <summary>
    /// The button actions read this field when clicked, not when attached, so they use whatever
    /// Init loaded last.
    /// </summary>
    private OptionLinks _links = new();

    public static SceneObject BuildTemplate() => UI_OptionNewTemplate.Build();

    public override string GetWindowName() => NAME;

    /// <summary>
    /// Init reads isMainMenu once, so a later call does not swap the groups on screen. The two
    /// actions are read only when the theme button is clicked.
    /// </summary>
    public void InitWithData(bool isMainMenu, Action? closeAction, Action? openThemeUIAction)
    {
        _isMainMenu = isMainMenu;
        this.closeAction = closeAction;
        OpenThemeUIAction = openThemeUIAction;
    }

    public override void Init()
    {
        _links = OptionLinks.Load();
        InitUI();
        InitBtnEventListener();
        // The panel starts fully transparent, so its alpha has to be raised after Init before
        // anything on it can be seen.
        if (Panel_Option != null) Panel_Option.Alpha = 0f;
    }

    /// <summary>
    /// Looked up on each use, so a switch writes to the manager that is current at the click, not
    /// the one present when the window opened.
    /// </summary>
    private static SettingsManager? Settings => GameModuleManager.Instance?.SettingsManager;

    private void InitUI()
    {
        OutGame?.SetActive(_isMainMenu);
        InGame?.SetActive(!_isMainMenu);
        // Home shares its place with Restart in the template, so only one of the two can be shown
        // there.
        Btn_Home?.SceneObject.SetActive(false);
        if (Text_Language02 != null) Text_Language02.text = LanguageManager.GetCurrentLanguageName();

        var settings = Settings;
        if (settings is null) ILog.Warning("no settings manager; the switches show and change nothing", NAME);
        Bind(Music_Bg, settings?.MusicOn, v => Settings!.MusicOn = v);
        Bind(Sound_Bg, settings?.SoundOn, v => Settings!.SoundOn = v);
        Bind(Shake_Bg, settings?.VibrateOn, OnVibrateChanged);
        Bind(Highlight, settings?.HighlightOn, v => Settings!.HighlightOn = v);
        Bind(AutoComplete_1, settings?.AutoMatchCompleted, v => Settings!.AutoMatchCompleted = v);
        Bind(AutoMacth_1, settings?.IsAutoMatch, v => Settings!.IsAutoMatch = v);
        Bind(AutoScale_1, settings?.IsAutoScale, v => Settings!.IsAutoScale = v);

        HighlightRoot?.SetActive(true);
        // Only an entry that says false hides the switch; with no entry at all it stays. The row
        // around it remains visible either way.
        if (LocalAbManager.Instance.GetIsHighlightOpenJson() is { useable_: false }) Highlight?.SceneObject.SetActive(false);

        // The template's text is the format of the line.
        if (Text_Version != null) Text_Version.text = FormatVersion(Text_Version.text, VonzaSDKManager.Instance.GetConfigVersionName());

        RefreshThemeTip();
        // Registered under the red dot group so the theme badge can be brought up to date while
        // the window is open; the event's argument is not needed.
        UI_Manager.Instance?.RegisterRefreshEvent(SceneObject, _ => RefreshThemeTip(), RefreshRedDotGroup);
    }

    // The first value is set before the listener is added, so opening the window writes nothing back.
    private static void Bind(UI_CheckBox? box, bool? value, Action<bool> write)
    {
        // The value is null when there was no settings manager. Returning before the listener is
        // added is what lets the write actions use Settings! without a check of their own.
        if (box == null || value is not { } on) return;
        box.isChecked = on;
        box.onValueChanged.AddListener(write);
    }

    /// <summary>
    /// The setting is stored before the feedback is requested, so code that reads it during that
    /// call already finds vibration on. Switching off gives no feedback.
    /// </summary>
    private static void OnVibrateChanged(bool on)
    {
        Settings!.VibrateOn = on;
        if (on) HapticFeedbackManager.MediumFeedback();
    }

    /// <summary>
    /// A text of "Version {0}" with "1.2" gives "Version 1.2", and a text with no placeholder comes
    /// back as it is. A translation with a broken placeholder, such as "{1}", throws
    /// FormatException and the bare version is shown instead, so a bad translation cannot stop the
    /// window from opening.
    /// </summary>
    private static string FormatVersion(string format, string? version)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, version ?? string.Empty);
        }
        catch (FormatException)
        {
            return version ?? string.Empty;
        }
    }

    private void RefreshThemeTip() => img_ThemeTip?.SetActive(GameManager.Instance.ThemeRedDot);

    private void InitBtnEventListener()
    {
        On(Btn_Language, () => PlayWindows.Open(UI_Language.NAME, UILayers.PopUp));
        On(Btn_Feedback, () => GameManager.Instance.ShowFeedBackPage());
        On(Btn_Facebook, () => OptionLinks.Open(_links.mGroupPageUrl, "group"));
        On(Btn_HowToPlay, () => PlayWindows.Open(UI_HowToPlay.NAME, UILayers.PopUp));
        On(Btn_Home, OnHome);
        On(Btn_Restart, RestartGame);
        On(Btn_Tos, () => OptionLinks.Open(_links.mTermsOfServiceUrl, "terms of service"));
        On(Btn_PP, () => OptionLinks.Open(_links.mPrivacyPolicyUrl, "privacy policy"));
        On(Btn_Close, () => GetUIWindowComponent()?.RunOutAction());
        On(Btn_Theme, OnTheme);
    }

    private static void On(Button? button, Action action)
    {
        if (button == null) return;
        // Clearing first keeps one action per button if this runs again; it also drops listeners
        // added elsewhere, so extra ones must be attached afterwards.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public void RestartGame()
    {
        // The message carries Settings as the source, so its receivers can tell this restart from
        // others.
        MessageHandler.Dispatch(MessageType.OnRestartGame, RestartFrom.Settings);
        Close(true);
    }

    /// <summary>
    /// Does nothing beyond closing when no play window is found.
    /// </summary>
    private void OnHome()
    {
        Close(true);
        UI_Manager.Instance?.GetWindow<UI_GamePlay>()?.BackMainMenu();
    }

    /// <summary>
    /// The theme window takes over closeAction; this window never runs it itself, so closing with
    /// the close button leaves it uncalled. Both actions are read after Close, which works because
    /// ClearUIComponents does not reset them. If the opened window is not a UI_Theme, SetData is
    /// skipped and closeAction is not passed on.
    /// </summary>
    private void OnTheme()
    {
        Close(true);
        OpenThemeUIAction?.Invoke();
        (PlayWindows.Open(ThemeWindowName, UILayers.PopUp) as UI_Theme)?.SetData(false, closeAction);
    }

    /// <summary>
    /// Drops the references to the controls only. A control field added to the class needs its line
    /// here too.
    /// </summary>
    public override void ClearUIComponents()
    {
        Panel_Option = null;
        Music_Bg = Sound_Bg = Shake_Bg = null;
        OutGame = InGame = null;
        Image_Language = null;
        Btn_Language = Btn_Feedback = Btn_Facebook = Btn_GameCenter = Btn_Tos = Btn_PP = null;
        Text_Language02 = Text_Version = Text_Level = null;
        AutoScale = AutoScale_on = AutoScale_off = AutoComplete = AutoComplete_on = AutoComplete_off = null;
        AutoMacth = AutoMacth_on = AutoMacth_off = HighlightRoot = img_ThemeTip = null;
        AutoScale_1 = AutoComplete_1 = AutoMacth_1 = Highlight = null;
        Btn_Theme = Btn_HowToPlay = Btn_Home = Btn_Restart = Btn_Close = null;
    }
}
