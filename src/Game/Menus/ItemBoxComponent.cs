using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The preview of a reward box's contents: one cell per entry of <see cref="datas"/>, icon and count, laid out in
/// a row on a small plate. <see cref="RefreshUI"/> shows the current list.
/// </summary>
public sealed class ItemBoxComponent : Component
{
    public const string Address = "ItemBox";
    public const float CellSize = 110f, Spacing = 12f, Padding = 16f;

    private readonly List<SceneObject> _cells = new();

    public List<GamePropData>? datas;
    public RectTransform? Content;

    public int ShownCount { get; private set; }

    public static void Register()
    {
        if (!Templates.Contains(Address)) Templates.Register(Address, BuildTemplate);
    }

    public static SceneObject BuildTemplate()
    {
        var root = SceneObject.CreateUI(Address);
        var rect = root.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(CellSize + 2 * Padding, CellSize + 2 * Padding);
        var sprite = ResourceManager.GetSpriteFromSpriteAtlas("Atlas/UI/UICommon", "panel_popup");
        var plate = UiBlocks.Panel("Plate", root.Transform, Vector2.Zero, sprite is null ? new Color(0f, 0f, 0f, 0.75f) : Color.White, sprite);
        plate.RaycastTarget = false;
        UiBlocks.Fill(plate.RectTransform!);
        var box = root.AddComponent<ItemBoxComponent>();
        box.Content = UiBlocks.Stretch("Content", root.Transform);
        return root;
    }

    public void RefreshUI()
    {
        var list = datas;
        var n = list?.Count ?? 0;
        while (_cells.Count < n) _cells.Add(NewCell(_cells.Count));
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            var shown = i < n;
            cell.SetActive(shown);
            if (!shown) continue;
            var data = list![i];
            var icon = cell.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
            if (icon != null) icon.Sprite = IconOf(data);
            var count = cell.Transform.Find("Count")?.SceneObject.GetComponent<UiText>();
            if (count != null) count.text = "x" + data.GetPropCountShowInfo();
            cell.RectTransform!.AnchoredPosition = new Vector2((i - (n - 1) / 2f) * (CellSize + Spacing), 0f);
        }
        ShownCount = n;
        if (SceneObject.RectTransform is { } rect)
            rect.SizeDelta = new Vector2(Math.Max(1, n) * (CellSize + Spacing) - Spacing + 2 * Padding, CellSize + 2 * Padding);
    }

    private SceneObject NewCell(int index)
    {
        var cell = SceneObject.CreateUI("Item_" + index.ToString(CultureInfo.InvariantCulture), Content ?? Transform);
        cell.RectTransform!.SizeDelta = new Vector2(CellSize, CellSize);
        var icon = UiBlocks.Panel("Icon", cell.Transform, new Vector2(CellSize - 20f, CellSize - 20f), Color.White);
        icon.RaycastTarget = false;
        var count = UiBlocks.Label("Count", cell.Transform, string.Empty, 28, Color.White, new Vector2(CellSize, 36f));
        count.RectTransform!.AnchoredPosition = new Vector2(0f, -CellSize / 2f + 14f);
        return cell;
    }

    // Icons are named "atlas:sprite" in the prop list.
    private static Sprite? IconOf(GamePropData data)
    {
        var name = data.GetPropConfig()?.mIcon_;
        if (string.IsNullOrEmpty(name)) return null;
        var split = name.IndexOf(':');
        return split <= 0 ? null : ResourceManager.GetSpriteFromSpriteAtlas(name[..split], name[(split + 1)..]);
    }
}
