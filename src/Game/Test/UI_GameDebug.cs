using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>
/// The tester list: rows that change the SDK A/B variant, the normal level, the travel level and a stored country
/// (the strategy-id and new-level-strategy rows are built on request). No game window opens it.
/// </summary>
[UIWindow]
public class UI_GameDebug : UI_WindowBase
{
    public const string NAME = "UI_GameDebug";

    public ItemDebugSAComponent? ItemDebug;
    public ScrollRect? debugItemScroll;
    public UiText? RemoteConfig;
    public UiText? Value1;
    // The design names the close button "Close"; it hides the window's Close method, reached here through base.
    public new Button? Close;

    public static SceneObject BuildTemplate() => UI_GameDebugTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI()
    {
        AddChangeSDKABItem();
        AddJumpToLevelItem();
        AddChangeTravelLv();
        AddChangeCountry();
    }

    private void InitBtnEventListener() => Close?.OnClick.AddListener(() => base.Close(true));

    public ItemDebugSAComponent? AddChangeSDKABItem() => AddItem(static row => row.InitChangeSDKABGroup());

    public ItemDebugSAComponent? AddJumpToLevelItem() => AddItem(static row => row.InitJumpToLevelItem());

    public ItemDebugSAComponent? AddChangeTravelLv() => AddItem(static row => row.InitTravelLv());

    public ItemDebugSAComponent? AddChangeCountry() => AddItem(static row => row.InitChangeCountry());

    public ItemDebugSAComponent? AddChangeStrategyItem() => AddItem(static row => row.InitChangeStrategyItem());

    public ItemDebugSAComponent? AddChangeNewLevelStrategy() => AddItem(static row => row.InitChangeNewLevelStrategy());

    // A copy of the hidden row template, made under the template's parent, set up and shown.
    private ItemDebugSAComponent? AddItem(Action<ItemDebugSAComponent> init)
    {
        var parent = ItemDebug?.Transform.Parent ?? debugItemScroll?.Content;
        if (parent is null)
        {
            ShowLog("no row template");
            return null;
        }
        var copy = Instantiate(UI_GameDebugTemplate.RowTemplate(), parent);
        var row = copy.GetComponent<ItemDebugSAComponent>()!;
        copy.SetActive(true);
        init(row);
        return row;
    }

    public override void ClearUIComponents()
    {
        ItemDebug = null;
        debugItemScroll = null;
        RemoteConfig = Value1 = null;
        Close = null;
    }

    public override void OnClose() => base.OnClose();

    public override void OnHide() => base.OnHide();

    public override void OnShow() => base.OnShow();

    public void ShowLog(string content) => ILog.Log("[ " + nameof(UI_GameDebug) + ":]" + content);
}
