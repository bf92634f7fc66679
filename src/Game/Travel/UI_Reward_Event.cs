using Engine;
using Engine.UI;
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Travel;

/// <summary>
/// The collection item just won on a travel map stage. Collecting it flies the item to the map's collections button
/// and hands back to the stage cell, which goes on with its line.
/// </summary>
[UIWindow]
public class UI_Reward_Event : UI_WindowBase
{
    /// <summary>Runs when the item has been collected; the stage cell sets it after opening the window.</summary>
    public Action? _callback;

    /// <summary>The collect button was used; it acts once.</summary>
    public bool Click;

    public const string NAME = "UI_Reward_Event";

    public SceneObject? FX_JourneyCollectGet;
    public CanvasGroup? Panel_collect;
    public Button? Btn_Collect;
    public SceneObject? Panel_Item;
    public Image? RewardItem;

    private const float RaysTurnPerSecond = 20f;

    private TravelCollectFlight? _flight;

    public static SceneObject BuildTemplate() => TravelPopUpTemplates.BuildReward();

    public void InitWithData(Action? callback) => _callback = callback;

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        UI_Savedata.Bind(Btn_Collect, OnCollect);
    }

    private void InitUI()
    {
        var atm = TravelManagerFactory.GetInstance;
        var item = RewardItem;
        atm.GetNextUnlockCollectionIcon(atm.CurLvIndex, sprite =>
        {
            if (sprite == null || !Exists(item)) return;
            item!.Sprite = sprite;
            item.Color = Color.White;
            item.SetNativeSize();
        });
        GameManager.Instance.EventCollectRedDot = true;
        var ui = UI_Manager.Instance;
        ui?.InvokeRefreshEvent(string.Empty, UI_MainMenu.RefreshRedDot);
        // The map's sequence holds the touches; the collect button must still take its press.
        ui?.ShieldToushes(false);
    }

    private void OnCollect()
    {
        if (Click) return;
        Click = true;
        if (UI_Manager.Instance?.GetWindow<UI_Event>(UI_Event.NAME) is not { } map) return;
        _flight = TravelCollectFlight.Start(this, map);
    }

    /// <summary>The item's flying copy, made from the configured effect template under this window; none without one.</summary>
    public object? AddFlyEffect() => TravelCollectFlight.AddFlyEffect(this);

    protected override void Update()
    {
        if (FX_JourneyCollectGet is { } rays && rays.ActiveInHierarchy)
        {
            var t = rays.Transform;
            t.LocalEulerAngles = t.LocalEulerAngles with { Z = (t.LocalEulerAngles.Z - RaysTurnPerSecond * Time.DeltaTime) % 360f };
        }
    }

    public override void ClearUIComponents()
    {
        FX_JourneyCollectGet = Panel_Item = null;
        Panel_collect = null;
        Btn_Collect = null;
        RewardItem = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    protected override void OnDestroy()
    {
        _flight?.Abort();
        base.OnDestroy();
    }

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
