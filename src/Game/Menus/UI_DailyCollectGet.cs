/*
 * Shows the sprite of one month's trophy on a card and closes without any input. BuildTemplate
 * makes the card and fills the window's fields, InitWithData stores the month, and Init requests
 * the sprite for it and starts the closing timer. InitWithData has to come before Init, or the
 * request goes out for month 1.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>The short announcement of a newly earned month trophy; it leaves by itself after three seconds.</summary>
[UIWindow]
public class UI_DailyCollectGet : UI_WindowBase
{
    public const string NAME = "UI_DailyCollectGet";
    public const float ShowSeconds = 3f;

    public int _month = 1;

    public SceneObject? FX_JourneyCollectGet, Panel_DailyCollectGet, Panel_Item;
    public Button? Btn_Collect;
    public Image? RewardItem;

    public static SceneObject BuildTemplate()
    {
        var w = WindowTemplate.NewWindow<UI_DailyCollectGet>(UILayers.PopUp);
        SwallowBackKey(w);
        var card = SmallWindowParts.Frame(w, 560f, "Collect_Get");
        w.Panel_DailyCollectGet = card.SceneObject;
        w.Panel_Item = Group("Panel_Item", card, new Vector2(240f, 240f), new Vector2(0f, -40f));
        w.FX_JourneyCollectGet = TravelCollectionEffect.Build(w.Panel_Item.Transform);
        w.RewardItem = Picture("RewardItem", w.Panel_Item.Transform, null, new Vector2(200f, 200f), new Color(0.91f, 0.72f, 0.29f, 0.3f));
        // Designed without a wired button: the trophy goes by itself.
        w.Btn_Collect = UiBlocks.Button("Btn_Collect", card, new Vector2(1f, 1f), Clear);
        // The button exists only so that the field is filled; it stays inactive and gets no
        // listener.
        w.Btn_Collect.SceneObject.SetActive(false);
        return w.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public void InitWithData(int month) => _month = month;

    public override void Init()
    {
        // The callback reads RewardItem when it runs, not now, so a sprite that arrives after
        // ClearUIComponents is passed on with a null image.
        DailyChallengeManager.Instance.GetMonthSpriteAsync(_month, badge => MetaWindowParts.SetNative(RewardItem, badge, keepSize: true));
        // The nameof gives only a text label; the lambda beside it is what closes this window.
        Invoke(nameof(SmallWindowParts.RunOut), () => SmallWindowParts.RunOut(this), ShowSeconds);
    }

    public override void ClearUIComponents()
    {
        FX_JourneyCollectGet = Panel_DailyCollectGet = Panel_Item = null;
        Btn_Collect = null;
        RewardItem = null;
    }
}
