/*
 * Builds the object tree of the theme window and fills the component fields that UI_Theme works
 * with, so a field left out here stays null there and its feature is silently skipped. Positions
 * are worked out from the card's height downwards: title, tabs, then one area shared by both
 * views.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>
/// The theme window's template: the dim cover (a tap closes), a card with the title, two tabs, and under them the
/// tile list or the background grid, each holding its hidden entry template first.
/// </summary>
public static class UI_ThemeTemplate
{
    public const string TitleTerm = "MainMenu_Themes", TilesTerm = "Theme_Tab_Tiles", BackgroundTerm = "Theme_Tab_Background";
    public const float CardHeight = 1120f;
    public static readonly Vector2 ViewSize = new(600f, 820f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Theme>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(window);
        var root = window.Transform;
        var dim = Dim(root);
        // The dim picture doubles as the button's target; with the tint off it keeps its colour
        // when pressed.
        window.Btn_Bg = dim.SceneObject.AddComponent<Button>();
        window.Btn_Bg.TargetGraphic = dim;
        window.Btn_Bg.UseColorTint = false;

        var card = Card("Panel", root, new Vector2(SmallWindowParts.CardWidth + 40f, CardHeight), Vector2.Zero).Transform;
        SmallWindowParts.Fit(Caption("Text_Title", card, TitleTerm, 50, new Vector2(0f, CardHeight / 2f - 80f), new Vector2(420f, 80f), Felt)).Wrap = false;
        window.Close = SmallWindowParts.CloseCross(card, CardHeight);
        // The card is 40 wider than CardWidth, so its edge lies 20 further out and the cross
        // follows. Change both numbers together.
        window.Close.SceneObject.RectTransform!.AnchoredPosition += new Vector2(20f, 0f);

        window.Btn_CheckBox = card.SceneObject.AddComponent<UI_CheckBoxGroup>();
        var tabY = CardHeight / 2f - 180f;
        window.Btn_Tiles = MetaWindowParts.Tab("Btn_Tiles", card, window.Btn_CheckBox, new Vector2(280f, 90f), new Vector2(-150f, tabY), TilesTerm);
        window.Btn_Background = MetaWindowParts.Tab("Btn_Background", card, window.Btn_CheckBox, new Vector2(280f, 90f), new Vector2(150f, tabY), BackgroundTerm);

        // With a height of 1120 the tabs sit at 380 and the view's centre at 380 - 70 - 410 =
        // -100. It then spans 310 to -510, inside the card's lower edge at -560.
        var viewAt = new Vector2(0f, tabY - 70f - ViewSize.Y / 2f);
        window.Tiles_Root = Group("Tiles_Root", card, ViewSize, viewAt);
        window.ScrollViewTile = MetaWindowParts.ScrollView("ScrollViewTile", window.Tiles_Root.Transform, ViewSize, Vector2.Zero, out var tiles);
        // Stays hidden; UI_Theme takes its parent as the place for the real entries.
        window.Theme_TilesItem = Theme_ItemSAComponent.Build(tiles, true);
        window.Theme_TilesItem.SceneObject.SetActive(false);

        window.Background_Root = Group("Background_Root", card, ViewSize, viewAt);
        // The column count comes from ThemeScrollPositions, which also works out the scroll
        // position, so grid and scrolling agree on the rows.
        window.ScrollViewBg = MetaWindowParts.ScrollView("ScrollViewBg", window.Background_Root.Transform, ViewSize, Vector2.Zero, out var grid,
            spacing: 20f, gridCell: Theme_ItemSAComponent.BackgroundSize, columns: ThemeScrollPositions.BackgroundColumns);
        window.Theme_BGItem = Theme_ItemSAComponent.Build(grid, false);
        window.Theme_BGItem.SceneObject.SetActive(false);
        return window.SceneObject;
    }
}
