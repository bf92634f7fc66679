using Engine;

namespace Game.UI;

/// <summary>
/// Base of every window's logic. <see cref="Init"/> runs when the window starts, so after its opener has set
/// its fields; <see cref="Close"/> always destroys the window.
/// </summary>
public abstract class UI_WindowBase : Component, IWindow
{
    public const string ShieldAllInputGroup = "ShieldAllInput";
    public const string HideMainPanelGroup = "OnHideMainPanelWindow";
    public const string ShowMainPanelGroup = "OnShowMainPanelWindow";

    private UI_Window? _ui_WindowCom;

    public Action? OnDestroyCallBack;

    /// <summary>The window raises the input and main-panel groups when it starts and when it goes.</summary>
    public bool InputControlTag = true;

    public UI_Window? GetUIWindowComponent()
    {
        if (!Exists(_ui_WindowCom)) _ui_WindowCom = GetComponent<UI_Window>();
        return _ui_WindowCom;
    }

    public virtual string GetWindowName() => string.Empty;

    public virtual void ClearUIComponents() { }

    public virtual void Init() { }

    public virtual void OnClose() { }

    public virtual void OnHide() { }

    public virtual void OnShow() { }

    public void Show()
    {
        SceneObject.SetActive(true);
        OnShow();
    }

    public void Hide()
    {
        OnHide();
        SceneObject.SetActive(false);
    }

    /// <summary>Closes and destroys the window; <paramref name="destroy"/> is not read.</summary>
    public void Close(bool destroy)
    {
        OnClose();
        var manager = UI_Manager.IsInstantiated ? UI_Manager.Instance : null;
        if (manager == null || !manager.RemoveWindowByObj(SceneObject, true)) Destroy(SceneObject);
    }

    internal void RunOnClose() => OnClose();

    protected override void Start()
    {
        if (InputControlTag)
        {
            var manager = UI_Manager.Instance;
            manager?.InvokeRefreshEvent("Close", ShieldAllInputGroup);
            manager?.InvokeRefreshEvent(Name, HideMainPanelGroup);
        }
        Init();
    }

    protected override void OnDestroy()
    {
        OnDestroyCallBack?.Invoke();
        if (!UI_Manager.IsInstantiated) return;
        var manager = UI_Manager.Instance;
        if (manager == null) return;
        if (InputControlTag)
        {
            manager.InvokeRefreshEvent("Open", ShieldAllInputGroup);
            manager.InvokeRefreshEvent(Name, ShowMainPanelGroup);
        }
        manager.UnRegisterRefreshEvent(SceneObject);
    }

    // Windows destroyed during shutdown run no callback.
    protected override void OnApplicationQuit() => OnDestroyCallBack = null;
}
