using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.UI;

namespace Game.Menus;

/// <summary>The new-version notice: its update button opens the game's download page, then the notice goes.</summary>
[UIWindow]
public class UI_Update : UI_WindowBase
{
    public const string NAME = "UI_Update";

    public Button? Btn_Update;
    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;

    public static SceneObject BuildTemplate() => SmallWindowTemplates.BuildUpdate();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        UI_Savedata.Bind(CloseButton, () => SmallWindowParts.RunOut(this));
        UI_Savedata.Bind(Btn_Update, OnUpdate);
    }

    // Without the page's address the notice still goes, with one error; a missing file the loader has logged.
    private void OnUpdate()
    {
        var config = StorePageConfig.Load();
        if (!string.IsNullOrEmpty(config?.mStorePageUrl)) Application.OpenURL(config.mStorePageUrl);
        else if (config is not null) ILog.Error("[ UI_Update:] no store page address in " + StorePageConfig.AssetPath);
        SmallWindowParts.RunOut(this);
    }

    public override void ClearUIComponents()
    {
        Btn_Update = null;
        CloseButton = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
