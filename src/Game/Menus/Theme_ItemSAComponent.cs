/*
 * Builds and runs one selectable entry of the theme window, in a wide tile layout or a tall
 * background layout. Build creates the object tree and fills the component's fields, Awake wires
 * the button, and SetItem binds the entry to its data and window. Until SetItem has run, OnSelect
 * and OnClick return without effect. The selection itself lives in GameManager: a click is only
 * passed to the window, and OnSelect redraws the marks from the current index.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>One entry of the theme window: a tile theme row or a background cell, selected when its id is the one in use.</summary>
public sealed class Theme_ItemSAComponent : Component
{
    public const string TileAddress = "Prefab/UI/Theme/Theme_TilesItem", BackgroundAddress = "Prefab/UI/Theme/Theme_BGItem";
    public static readonly Vector2 TileSize = new(560f, 200f), BackgroundSize = new(180f, 300f);

    public bool isTitleItem;
    public ThemeItemConfigData? itemData;
    public UI_Theme? uiTheme;

    public UiText? Text_TilesName;
    public SceneObject? SelectedState, UnselectedState;
    public Image? icon;
    public Button? btn_Click;

    public static ObjectTemplate TileTemplate() => MetaWindowParts.TemplateOf(TileAddress, () => Build(null, true).SceneObject);

    public static ObjectTemplate BackgroundTemplate() => MetaWindowParts.TemplateOf(BackgroundAddress, () => Build(null, false).SceneObject);

    public static Theme_ItemSAComponent Build(Transform? parent, bool tile)
    {
        var size = tile ? TileSize : BackgroundSize;
        var obj = SceneObject.CreateUI(tile ? "Theme_TilesItem" : "Theme_BGItem", parent);
        obj.RectTransform!.SizeDelta = size;
        var item = obj.AddComponent<Theme_ItemSAComponent>();
        var plate = UiBlocks.Panel("Plate", obj.Transform, size, Color.White, Sprite(MetaArt.Atlas, MetaArt.CardPlate));
        item.btn_Click = plate.SceneObject.AddComponent<Button>();
        item.btn_Click.TargetGraphic = plate;
        item.UnselectedState = Picture("UnselectedState", obj.Transform, MetaArt.Atlas, MetaArt.CardFrame, size, Clear).SceneObject;
        // Twelve units larger than the entry, so the highlight shows 6 units beyond each edge: 572
        // by 212 round a 560 by 200 tile.
        item.SelectedState = Picture("SelectedState", obj.Transform, MetaArt.Atlas, MetaArt.CardSelected, size + new Vector2(12f, 12f), Gold).SceneObject;
        item.SelectedState.SetActive(false);
        var iconSize = tile ? new Vector2(300f, 160f) : new Vector2(150f, 220f);
        // Has no sprite yet, so the Felt colour fills in until SetItem receives the picture.
        item.icon = Picture("icon", obj.Transform, null, iconSize, Felt);
        item.icon.RectTransform!.AnchoredPosition = tile ? new Vector2(-110f, 0f) : new Vector2(0f, 25f);
        item.icon.PreserveAspect = true;
        // In a tile the icon spans -260 to 40 across and the name 45 to 265, leaving 5 units
        // between them; widening either box makes them overlap.
        var nameAt = tile ? new Vector2(155f, 0f) : new Vector2(0f, -120f);
        var nameBox = tile ? new Vector2(220f, 150f) : new Vector2(160f, 50f);
        item.Text_TilesName = SmallWindowParts.Fit(Label("Text_TilesName", obj.Transform, string.Empty, 32, nameAt, nameBox, Ink, wrap: tile));
        // A child of SelectedState, so it appears and disappears with the highlight.
        Picture("Tick", item.SelectedState.Transform, MetaArt.Atlas, MetaArt.Tick, new Vector2(56f, 56f), Felt)
            .RectTransform!.AnchoredPosition = new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f);
        return item;
    }

    protected override void Awake()
    {
        // Clearing first keeps one click from reporting twice, but also drops listeners added from
        // code before this point.
        btn_Click?.OnClick.RemoveAllListeners();
        btn_Click?.OnClick.AddListener(OnClick);
    }

    public void SetItem(ThemeItemConfigData data, UI_Theme theme, bool isTile)
    {
        itemData = data;
        uiTheme = theme;
        isTitleItem = isTile;
        SceneObject.SetActive(true);
        // When no translation is found, the text already on the label stays.
        if (Text_TilesName != null && LocalizationPackage.GetTranslation(data.mDescription_) is { } name) Text_TilesName.text = name;
        // The sprite arrives through a callback, so the icon is checked there, at the moment of
        // use. White removes the Felt tint, which would otherwise colour the picture.
        theme.GetIcon(data.icon, sprite =>
        {
            if (icon == null) return;
            icon.Sprite = sprite;
            icon.Color = Color.White;
        });
        // Must come after the assignments above, since it reads both the data and the tile flag.
        OnSelect();
    }

    public void OnSelect()
    {
        if (itemData is null) return;
        var gm = GameManager.Instance;
        // Compares the data's own index, not the entry's place in the list; the flag decides which
        // of the two stored choices applies.
        var selected = itemData.index == (isTitleItem ? gm.ThemeCardIndex : gm.ThemeBgIndex);
        SelectedState?.SetActive(selected);
        UnselectedState?.SetActive(!selected);
    }

    public void OnClick()
    {
        if (itemData is null || uiTheme == null) return;
        uiTheme.OnClickItem(isTitleItem, itemData.index, true);
    }
}
