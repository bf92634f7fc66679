using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The home screen. Its view, buttons and entry flow come with the menus; for now it holds the calls the title page,
/// the play screen and the menus' windows make on it, so they can be written against it.
/// </summary>
[UIWindow]
public class UI_MainMenu : UI_WindowBase
{
    public const string NAME = "UI_MainMenu";

    public Button? Btn_Level;

    private bool _locked;

    /// <summary>True while the panel goes out, a door runs, or until the door has opened again.</summary>
    public bool IsLocked => _locked;

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_MainMenu>(UILayers.Common).SceneObject;

    public override string GetWindowName() => NAME;

    /// <summary>Brings the home screen back; <paramref name="hasLodaing"/> plays the door.</summary>
    public virtual void PanelIn(Action? callback, bool isFirstInPanel, bool hasLodaing)
    {
        _locked = false;
        SceneObject.SetActive(true);
        callback?.Invoke();
    }

    /// <summary>Takes the home screen away; the callback gets the action that hides it (none with the door).</summary>
    public virtual void PanelOut(Action<Action?>? callback, bool hasLodaing)
    {
        callback?.Invoke(HideMainMenu);
    }

    public virtual void SmallComponentOutPanel(Action? callback) => callback?.Invoke();

    public virtual void SmallComponentOutCallBack()
    {
    }

    public virtual void StartNewNormalGame()
    {
    }

    public void HideMainMenu() => SceneObject.SetActive(false);
}
