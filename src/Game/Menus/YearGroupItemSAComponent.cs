/*
 * Shows one year of the daily album as a plate with the year and, below it, rows of months. Build
 * makes the empty block, InitWithData stores the year, and Start writes the plate and adds a
 * CollectGroupSAComponent row for each group of months that CollectMonthRows returns. The rows are
 * created under this block, so its vertical layout stacks them beneath the plate.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.Core.Time;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>A year of the album's daily tab: the year's plate, then its months in rows of three, newest first.</summary>
public sealed class YearGroupItemSAComponent : Component
{
    public const string Address = "Prefab/UI/Collect/YearGroupItem";
    public const float Width = 600f;

    public int _year;
    public CollectGroupSAComponent? _collectGroupItem;

    public SceneObject? Year;
    public UiText? Text_Year;

    public static ObjectTemplate Template() => MetaWindowParts.TemplateOf(Address, () => Build(null).SceneObject);

    public static YearGroupItemSAComponent Build(Transform? parent)
    {
        var obj = SceneObject.CreateUI("YearGroupItem", parent);
        obj.RectTransform!.SizeDelta = new Vector2(Width, 80f);
        var block = obj.AddComponent<YearGroupItemSAComponent>();
        var column = obj.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        column.ChildAlignment = Engine.Text.TextAnchor.UpperCenter;
        // The height follows the content: the 80 set above gives way as Start adds rows, while the
        // width stays at 600.
        obj.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var plate = Picture("Year", obj.Transform, MetaArt.Atlas, MetaArt.YearPlate, new Vector2(360f, 72f), Gold);
        block.Year = plate.SceneObject;
        block.Text_Year = Label("Text_Year", plate.Transform, "2026", 40, Vector2.Zero, new Vector2(320f, 64f), Ink);
        return block;
    }

    /// <summary>
    /// Only stores the values, so it has to run before Start, which reads the year once; a later
    /// call does not rebuild the rows.
    /// </summary>
    public void InitWithData(int year, CollectGroupSAComponent? collectGroupItem)
    {
        _year = year;
        _collectGroupItem = collectGroupItem;
    }

    protected override void Start()
    {
        if (Text_Year != null) Text_Year.text = _year.ToString(CultureInfo.InvariantCulture);
        var datas = GlobalGameConfig.GetConfig()?.mDailyChallengeConfig?.mDatas_ ?? [];
        var start = DailyChallengeManager.Instance.GetStartDate();
        foreach (var months in CollectMonthRows.Rows(_year, start, WallClock.LocalNow))
        {
            var entries = new List<DailyChallengeData>();
            // Months count from 1 and the config list from 0, so March reads entry 2. Months
            // beyond the list are left out: with 10 entries, November and December are skipped.
            // Without a config the list is empty, and the rows are still made, with no entries.
            foreach (var month in months)
                if (month - 1 < datas.Count) entries.Add(datas[month - 1]);
            var row = MetaWindowParts.Copy<CollectGroupSAComponent>(CollectGroupSAComponent.Template(), Transform);
            row.InitWithData(_year, entries);
        }
    }
}
