/*
 * Lays out one row of month cells in the album's daily tab. Build prepares the row with a hidden
 * cell, InitWithData stores the year and months, and Start then makes one cell per month, so the
 * data must be set before Start runs. Cells appear in list order; the row itself neither sorts nor
 * limits them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;

namespace Game.Menus;

/// <summary>A row of up to three months of one year, newest first.</summary>
public sealed class CollectGroupSAComponent : Component
{
    public const string Address = "Prefab/UI/Collect/CollectGroup";
    public static readonly Vector2 Size = new(600f, 246f);

    public int _year;
    public List<DailyChallengeData> _dataList = [];
    public Collect_ItemBgSAComponent? Collect_ItemBg;

    public static ObjectTemplate Template() => MetaWindowParts.TemplateOf(Address, () => Build(null).SceneObject);

    public static CollectGroupSAComponent Build(Transform? parent)
    {
        var obj = SceneObject.CreateUI("CollectGroup", parent);
        obj.RectTransform!.SizeDelta = Size;
        var row = obj.AddComponent<CollectGroupSAComponent>();
        var layout = obj.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        // Cells keep their own size: three of 186 with two gaps of 16 take 590 of the row's 600.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = Engine.Text.TextAnchor.MiddleCenter;
        row.Collect_ItemBg = Collect_ItemBgSAComponent.Build(obj.Transform);
        row.Collect_ItemBg.SceneObject.SetActive(false);
        return row;
    }

    public void InitWithData(int year, List<DailyChallengeData> dataList)
    {
        _year = year;
        _dataList = dataList;
    }

    protected override void Start()
    {
        if (Collect_ItemBg == null) return;
        foreach (var data in _dataList)
        {
            // The hidden cell only supplies the parent here; the copies come from the cell's own
            // template.
            var cell = MetaWindowParts.Copy<Collect_ItemBgSAComponent>(Collect_ItemBgSAComponent.Template(), Collect_ItemBg.Transform.Parent);
            cell.InitWithData(_year, data);
        }
    }
}
