/*
 * Shows one month of the album as a badge with an earned or not-earned mark and a name. Build
 * creates the parts, InitWithData stores the year and month record, and Start asks
 * DailyChallengeManager whether the month is complete and fills the parts from the answer. That
 * answer is taken once, so a cell already started does not change when the month is completed
 * later. Tapping an earned badge opens the UI_DailyCollectPop window for that month.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>A month of the album's daily tab: its badge, greyed until every day of the month was completed.</summary>
public sealed class Collect_ItemBgSAComponent : Component
{
    public const string Address = "Prefab/UI/Collect/Collect_ItemBg";
    public static readonly Vector2 Size = new(186f, 236f);

    public int _year;
    public DailyChallengeData? _data;

    public Image? Collect_Item;
    public SceneObject? Collect_Item_Get, Collect_Item_Notget;
    public UiText? Text_Month;
    public UI_Gray? Zo_Collect;

    public static ObjectTemplate Template() => MetaWindowParts.TemplateOf(Address, () => Build(null).SceneObject);

    public static Collect_ItemBgSAComponent Build(Transform? parent)
    {
        var plate = MetaWindowParts.Root("Collect_ItemBg", parent, Size, MetaArt.MonthCell, new Color(1f, 1f, 1f, 0.3f));
        var cell = plate.SceneObject.AddComponent<Collect_ItemBgSAComponent>();
        cell.Zo_Collect = Picture("Zo_Collect", plate.Transform, MetaArt.Atlas, MetaArt.CardFrame, Size - new Vector2(10f, 10f), Clear)
            .SceneObject.AddComponent<UI_Gray>();
        // A soft plate stands in until the badge loads (or when its atlas is missing).
        cell.Collect_Item = Picture("Collect_Item", plate.Transform, null, new Vector2(140f, 140f), new Color(0.91f, 0.72f, 0.29f, 0.3f));
        // Raised by 26, the 140 high badge ends at -44, clear of the month label, whose top is at
        // -62.
        cell.Collect_Item.RectTransform!.AnchoredPosition = new Vector2(0f, 26f);
        // The badge image is the button's target and has to receive pointer hits for the tap to
        // register.
        cell.Collect_Item.RaycastTarget = true;
        cell.Collect_Item.SceneObject.AddComponent<UI_Gray>();
        var button = cell.Collect_Item.SceneObject.AddComponent<Button>();
        button.TargetGraphic = cell.Collect_Item;
        cell.Collect_Item_Get = Picture("Collect_Item_Get", plate.Transform, MetaArt.Atlas, MetaArt.Earned, new Vector2(48f, 48f), Gold).SceneObject;
        cell.Collect_Item_Notget = Picture("Collect_Item_Notget", plate.Transform, MetaArt.Atlas, MetaArt.NotEarned, new Vector2(48f, 48f), new Color(0.5f, 0.5f, 0.5f, 0.6f)).SceneObject;
        // Both marks share one spot because Start shows just one of them. At 48 wide and centred
        // on (62, 90), a mark ends 7 inside the cell's right edge and 4 below its top.
        cell.Collect_Item_Get.RectTransform!.AnchoredPosition = cell.Collect_Item_Notget.RectTransform!.AnchoredPosition = new Vector2(62f, 90f);
        cell.Text_Month = SmallWindowParts.Fit(Label("Text_Month", plate.Transform, string.Empty, 28, new Vector2(0f, -84f), new Vector2(170f, 44f), Ink));
        cell.Text_Month.Wrap = false;
        return cell;
    }

    public void InitWithData(int year, DailyChallengeData data)
    {
        _year = year;
        _data = data;
    }

    protected override void Start()
    {
        // A cell without data keeps its template look, with both marks still active and no tap
        // listener.
        if (_data is null) return;
        // The day is always 1, as the date only names a month. The clamp keeps the constructor
        // from throwing: month 0 becomes January and 13 becomes December.
        var date = new DateTime(_year, Math.Clamp(_data.mMonth_, 1, 12), 1);
        var earned = DailyChallengeManager.Instance.MonthIsComplete(date);
        // The badge keeps the cell's size: badges come from another atlas, drawn at any size.
        DailyChallengeManager.Instance.GetMonthSpriteAsync(_data.mMonth_, badge => MetaWindowParts.SetNative(Collect_Item, badge, keepSize: true));
        // Grey is only ever switched on here, never off, so a cell cannot be reused for another
        // month by calling this step again.
        if (!earned)
        {
            Collect_Item?.GetComponent<UI_Gray>()?.SetGray(true);
            Zo_Collect?.SetGray(true);
        }
        Collect_Item_Get?.SetActive(earned);
        Collect_Item_Notget?.SetActive(!earned);
        if (Text_Month != null) Text_Month.text = Term(_data.mKey_);
        // The listener captures the date and the earned flag as they are now.
        if (Collect_Item?.GetComponent<Button>() is { } button) button.OnClick.AddListener(() => OnTap(date, earned));
    }

    private static void OnTap(DateTime date, bool earned)
    {
        // An unearned badge still receives the tap but does nothing with it.
        if (!earned) return;
        // The pop-up is stacked over the open windows and gets its month right after creation;
        // without a UI manager or a created window the tap has no effect.
        var pop = UI_Manager.Instance?.CreateAndAddWindowByName<UI_DailyCollectPop>(UILayers.PopUp, UIAddType.eSuperposition, null);
        pop?.InitWithData(date, string.Empty);
    }
}
