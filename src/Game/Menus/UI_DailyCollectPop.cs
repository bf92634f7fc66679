/*
 * Shows one earned collection item with its picture, a congratulation text and a date, until the
 * player continues. The same window serves two kinds of item, told apart by the isDailyCollect
 * flag. InitWithData derives that flag from the item id, and Init then uses it to pick the text,
 * the picture source and the date format. InitWithData therefore has to run before Init.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.Travel;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The detail of an earned album item: a month trophy with its month, or a travel item with its day.</summary>
[UIWindow]
public class UI_DailyCollectPop : UI_WindowBase
{
    public const string NAME = "UI_DailyCollectPop";

    public DateTime _date;
    public string _item = string.Empty;
    public bool isDailyCollect = true;

    public SceneObject? Panel_Collect, Panel_Item;
    public Button? Btn_Collect;
    public Image? RewardItem;
    public UiText? Text_Date, Text_Congratulations_J, Text_Congratulations_C;

    public static SceneObject BuildTemplate()
    {
        var w = WindowTemplate.NewWindow<UI_DailyCollectPop>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(w);
        var card = SmallWindowParts.Frame(w, 760f, "MainMenu_Album");
        w.Panel_Collect = card.SceneObject;
        w.Panel_Item = Group("Panel_Item", card, new Vector2(260f, 260f), new Vector2(0f, 90f));
        Picture("Glow", w.Panel_Item.Transform, MetaArt.Atlas, MetaArt.Sparkle, new Vector2(260f, 260f), Clear);
        w.RewardItem = Picture("RewardItem", w.Panel_Item.Transform, null, new Vector2(200f, 200f), new Color(0.91f, 0.72f, 0.29f, 0.3f));
        // Both congratulation texts take the same place on the card, so both start hidden and Init
        // turns exactly one of them on.
        w.Text_Congratulations_J = SmallWindowParts.Body("Text_Congratulations_J", card, "Collect_Congratulations_J", new Vector2(0f, -100f), new Vector2(SmallWindowParts.TextWidth, 100f));
        w.Text_Congratulations_C = SmallWindowParts.Body("Text_Congratulations_C", card, "Collect_Congratulations_C", new Vector2(0f, -100f), new Vector2(SmallWindowParts.TextWidth, 100f));
        w.Text_Congratulations_J.SceneObject.SetActive(false);
        w.Text_Congratulations_C.SceneObject.SetActive(false);
        w.Text_Date = Label("Text_Date", card, string.Empty, 34, new Vector2(0f, -185f), new Vector2(400f, 50f), Felt);
        w.Btn_Collect = SmallWindowParts.WideButton("Btn_Collect", card, "common_continue", new Vector2(0f, -290f), width: 360f);
        return w.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public void InitWithData(DateTime date, string collectionId)
    {
        _date = date;
        _item = collectionId ?? string.Empty;
        // The id alone decides the kind: null or empty means a month trophy, and any other id
        // means a travel item. A null id is stored as an empty string, so _item is not null after
        // this call.
        isDailyCollect = string.IsNullOrEmpty(_item);
    }

    public override void Init()
    {
        Btn_Collect?.OnClick.AddListener(() => SmallWindowParts.RunOut(this));
        Text_Congratulations_C?.SceneObject.SetActive(isDailyCollect);
        Text_Congratulations_J?.SceneObject.SetActive(!isDailyCollect);
        var inv = CultureInfo.InvariantCulture;
        if (isDailyCollect)
        {
            // The picture comes through a callback, so the card can be seen with the template's
            // faint placeholder colour before it arrives.
            DailyChallengeManager.Instance.GetMonthSpriteAsync(_date.Month, badge => MetaWindowParts.SetNative(RewardItem, badge, keepSize: true));
            // The quoted slashes are literal characters, not the culture's date separator, and the
            // invariant culture keeps the calendar the same on every device. Day 5 of month 3 ends
            // in "/03" here and in "/03/05" for a travel item.
            if (Text_Date != null) Text_Date.text = _date.ToString("yyyy'/'MM", inv);
        }
        else
        {
            TravelManagerFactory.GetInstance.GetCollectionIconAsync(_item, icon => MetaWindowParts.SetNative(RewardItem, icon, keepSize: true));
            if (Text_Date != null) Text_Date.text = _date.ToString("yyyy'/'MM'/'dd", inv);
        }
    }

    public override void ClearUIComponents()
    {
        Panel_Collect = Panel_Item = null;
        Btn_Collect = null;
        RewardItem = null;
        Text_Date = Text_Congratulations_J = Text_Congratulations_C = null;
    }
}
