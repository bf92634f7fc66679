/*
 * Lists the names in LanguageManager's table, one item each, and keeps the name last tapped. Init
 * copies the items and wires the confirm button; a tap stores the name through OnItem and marks
 * the list again. OnContinue hands the name to LanguageManager from the home screen's door
 * callback, so without a home screen the language is left as it is.
 */
using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The list of languages. The player marks one and confirms: the settings and this window close, and the home
/// screen comes back through the door, the new language applied while the door is shut. Nothing changes before.
/// </summary>
[UIWindow]
public class UI_Language : UI_WindowBase
{
    public const string NAME = "UI_Language";

    /// <summary>
    /// Stays empty until an item is tapped; OnContinue then closes the window without changing
    /// anything.
    /// </summary>
    public string _languageName = string.Empty;
    public readonly List<Btn_LanguageSAComponent> _languageItemList = new();

    public Button? Btn_Continue;
    public UiText? Text_Level;
    public Btn_LanguageSAComponent? Btn_Language;

    public static SceneObject BuildTemplate() => UI_LanguageTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI()
    {
        if (Btn_Language == null) return;
        var parent = Btn_Language.Transform.Parent;
        var template = Btn_LanguageSAComponent.Template();
        foreach (var name in LanguageManager.LocalizedLanguageNameToCode.Keys)
        {
            var copy = Instantiate(template, parent);
            copy.SetActive(true);
            var item = copy.GetComponent<Btn_LanguageSAComponent>()!;
            item.languageName_ = name;
            item._callback = OnItem;
            _languageItemList.Add(item);
        }
    }

    private void OnItem(string name)
    {
        _languageName = name;
        UnSelectLanguageItem();
    }

    /// <summary>
    /// Sets the mark as well as clearing it: the item whose name equals _languageName is selected
    /// and the others are not.
    /// </summary>
    public void UnSelectLanguageItem()
    {
        foreach (var item in _languageItemList) item.SelectItem(item.languageName_ == _languageName);
    }

    private void InitBtnEventListener()
    {
        if (Btn_Continue == null) return;
        // Cleared first, so that a repeated Init does not make one click confirm twice.
        Btn_Continue.OnClick.RemoveAllListeners();
        Btn_Continue.OnClick.AddListener(OnContinue);
    }

    private void OnContinue()
    {
        if (!string.IsNullOrEmpty(_languageName))
        {
            var ui = UI_Manager.Instance;
            ui?.GetWindow<UI_OptionNew>()?.Close(true);
            // Copied to a local because the door's callback can run after this window has closed.
            var chosen = _languageName;
            if (ui?.GetWindow<UI_MainMenu>() is { } home)
            {
                home.PanelIn(() =>
                {
                    LanguageManager.PlayerSelectedNewLanguage(chosen);
                    // Sends the icons and the panel out behind the door, with nothing to run
                    // afterwards; the entry logic brings them in once the door is open.
                    home.SmallComponentOutPanel(null);
                }, false, true);
            }
            else ShowLog("no home screen; the language stays " + LanguageManager.GetCurrentLanguageName());
        }
        Close(true);
    }

    public void ShowLog(string content) => ILog.Log("[ " + NAME + ":]" + content);

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public override void ClearUIComponents()
    {
        Btn_Continue = null;
        Text_Level = null;
        Btn_Language = null;
    }
}
