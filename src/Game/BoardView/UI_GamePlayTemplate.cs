/*
 * Builds the play screen's object tree in code and stores the pieces in the fields of its
 * UI_GamePlay window. Build makes the window, then runs one helper per area; each helper creates
 * its rects under the root, positions them and hands the references to the window. The call order
 * is also the sibling order, so later areas lie over earlier ones. HeaderHeight and BottomHeight
 * tie the areas together: the board fills whatever the header band and the prop bar leave.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.State;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.BoardView;

/// <summary>
/// The play screen's template: background, header (back, options, level or date, score, matches, ranking
/// counter), the journey target panel, the board area with its grid, blockers and effect layer, and the prop bar.
/// </summary>
public static class UI_GamePlayTemplate
{
    /// <summary>
    /// Changing a height moves both the band and the board's edge. On a root 1280 high the board
    /// area gets 1280 - 230 - 200 = 850, and the grid area 850 - 2 * 16 = 818.
    /// </summary>
    public const float HeaderHeight = 230f, BottomHeight = 200f, GridInset = 16f;

    // The theme's text colours are light: the plate under them is darkened.
    private static readonly Color _infoTint = new(0.16f, 0.36f, 0.29f, 0.85f);

    private static Sprite? Hud(string name) => Sprite(HudArt.HudAtlas, name);

    public static SceneObject Build()
    {
        // The window comes first because the helpers need its transform as parent and its fields
        // to fill.
        var window = WindowTemplate.NewWindow<UI_GamePlay>(UILayers.Common);
        var root = window.Transform;
        UI_GamePlayBackGround.BuildTemplate(root);
        BuildBoard(window, root);
        // Effects go in after the board and before the header and bar, so they cover the tiles but
        // leave the buttons on top.
        BuildEffects(window, root);
        BuildHeader(window, root);
        BuildBottomBar(window, root);
        return window.SceneObject;
    }

    private static void BuildBoard(UI_GamePlay window, Transform root)
    {
        var content = UiBlocks.Stretch("ContentTrans", root);
        // The rect is stretched, so offsets move its edges: a negative top offset pulls the upper
        // edge down below the header, a positive bottom offset lifts the lower edge above the bar.
        content.OffsetMax = new Vector2(0f, -HeaderHeight);
        content.OffsetMin = new Vector2(0f, BottomHeight);
        window.ContentTrans = content;

        var board = UiBlocks.Stretch("GameBoard", content);
        // A clear image makes the whole board area take the pointer.
        board.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var anim = board.SceneObject.AddComponent<GameBoardAnim>();
        var view = board.SceneObject.AddComponent<PlayBoardView>();
        window._gameBoardView = view;

        var gridContent = UiBlocks.Stretch("GridContent", board);
        gridContent.OffsetMin = new Vector2(GridInset, GridInset);
        gridContent.OffsetMax = new Vector2(-GridInset, -GridInset);
        // Unlike its stretched parent, the grid rect is given no size or offset here. Both the
        // animator and the board view get this same object.
        var grid = SceneObject.CreateUI("Grid", gridContent).RectTransform!;
        // Effects and the shuffle effect are siblings created after the grid content, so they are
        // drawn over the tiles.
        var effects = UiBlocks.Stretch("Effects", board);
        var shuffle = SceneObject.CreateUI("ShuffleEffect", board).RectTransform!;

        anim.gridRT = grid;
        anim.gridContentRT = gridContent;
        anim.contentRT = content;
        anim.effectTransform = effects;
        anim.shuffleEffect = shuffle;
        anim.leftToRightAnimCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        view.gridGo = grid.SceneObject;
        // The blockers are the last children of the board, which puts them above the grid and the
        // effects when they are switched on.
        view.disableView = Blocker("DisableView", board);
        view.winDisableView = Blocker("WinDisableView", board);
        // The template is fetched only when it is registered; otherwise the field is left null,
        // and the same holds for the shadow.
        view.cellTemplate = Templates.Contains(BlockViewTemplate.Path) ? Templates.Get(BlockViewTemplate.Path) : null;
        view.shadowTemplate = Templates.Contains(TileShadowViewTemplate.Path) ? Templates.Get(TileShadowViewTemplate.Path) : null;
    }

    // A clear cover over the board that takes the pointer while it is shown.
    private static SceneObject Blocker(string name, Transform parent)
    {
        var image = UiBlocks.Cover(name, parent, Clear);
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    private static void BuildHeader(UI_GamePlay window, Transform root)
    {
        var header = TopBand("Header", root, HeaderHeight);
        // A missing plate picture leaves nothing on screen rather than a white block.
        Picture("Img_Header", header, Hud("hud_header"), new Vector2(Screen.ReferenceWidth, 120f), Clear).RectTransform!.AnchoredPosition = new Vector2(0f, 40f);
        // The back button tries its own picture, then the kit's back icon; HeaderButton supplies
        // the round plate if both are null.
        window.Btn_Back = HeaderButton("Btn_Back", header, new Vector2(-300f, 40f), Hud("hud_btn_back") ?? Kit("icon_back"));
        window.Btn_Option = HeaderButton("Btn_Option", header, new Vector2(300f, 40f), Hud("hud_btn_option"));

        var info = Image("Img_Info", header, new Vector2(360f, 84f), Hud("hud_info_plate"), _infoTint);
        info.RectTransform!.AnchoredPosition = new Vector2(0f, 40f);
        window.Img_Info = info.SceneObject;
        // The level and date captions share one spot on the plate, so only one may be shown at a
        // time. Each value label is a child of its caption, so switching a caption off hides its
        // value too.
        window.Text_Level = Label("Text_Level", info.Transform, TextString.Localize("GamePlay_Level"), 34, new Vector2(-60f, 0f), new Vector2(180f, 60f), Ivory);
        window.Text_Level_Value = Label("Text_Level_Value", window.Text_Level.Transform, "1", 40, new Vector2(140f, 0f), new Vector2(120f, 60f), Ivory);
        window.Text_Date = Label("Text_Date", info.Transform, TextString.Localize("GamePlay_Date"), 34, new Vector2(-60f, 0f), new Vector2(180f, 60f), Ivory);
        window.Text_Level_date = Label("Text_Level_date", window.Text_Date.Transform, string.Empty, 40, new Vector2(140f, 0f), new Vector2(120f, 60f), Ivory);
        window.Text_Date.SceneObject.SetActive(false);

        window.scoreView = UI_GamePlayScoreView.BuildTemplate(header);
        window.scoreView.SceneObject.RectTransform!.AnchoredPosition = new Vector2(-170f, -55f);
        // The window's title fields point at the labels owned by the score and match views, not at
        // copies.
        window.Text_Score = window.scoreView.scoreTitle;
        window.matchView = UI_GamePlayMatchView.BuildTemplate(header);
        window.matchView.SceneObject.RectTransform!.AnchoredPosition = new Vector2(170f, -55f);
        window.Text_Matches = window.matchView.matchTitle;
        var coin = UI_GamePlay.BuildRankingCollectCounter(window, header).SceneObject.RectTransform!;
        coin.AnchoredPosition = new Vector2(0f, -55f);

        window.levelInfoView = UI_GamePlayTypesInfoView.BuildTemplate(root);
        var panel = window.levelInfoView.SceneObject.RectTransform!;
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        // The anchor is the root's top centre, so y counts down from the screen's top: -230 - 210
        // / 2 = -335. With a centred pivot the panel's upper edge meets the header's lower edge,
        // and the panel lies over the top of the board area.
        panel.AnchoredPosition = new Vector2(0f, -HeaderHeight - UI_GamePlayTypesInfoView.PanelSize.Y / 2f);
        window.UI_GamePlayTypesInfoView = window.levelInfoView.SceneObject;
    }

    private static void BuildBottomBar(UI_GamePlay window, Transform root)
    {
        var bar = UI_GamePlayPropView.BuildTemplate(root);
        var rect = bar.SceneObject.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        // Half the band's height, 100, centres the bar in the strip kept free below the board.
        rect.AnchoredPosition = new Vector2(0f, BottomHeight / 2f);
        window.propView = bar;
        window.Bottombar = bar.SceneObject;
        window.Btn_Shuffle = bar.Btn_Shuffle;
        window.Btn_Recycle = bar.Btn_Recycle;
        window.Btn_Rollback = bar.Btn_Rollback;
    }

    // Combo display in the band above the tiles, full-screen combo effect over everything but the buttons.
    private static void BuildEffects(UI_GamePlay window, Transform root)
    {
        window.ComboEff = ComboEffSAComponent.BuildTemplate(root);
        // Build receives no game mode, so the position is the one worked out for GameMode.Normal.
        window.ComboEff.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, BoardTopBand.ComboAnchoredY(GameMode.Normal));
        window.ScreenEffect = ScreenEffectSAComponent.BuildTemplate(root);
    }

    private static RectTransform TopBand(string name, Transform root, float height)
    {
        var band = SceneObject.CreateUI(name, root).RectTransform!;
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        band.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the full width, so a zero width delta means as wide as the root; the
        // top pivot makes the height grow downwards from the screen's edge.
        band.SizeDelta = new Vector2(0f, height);
        band.AnchoredPosition = Vector2.Zero;
        // Callers get this inner rect, not the band, so header positions are offsets from it and
        // do not depend on the band's stretched width.
        var inner = SceneObject.CreateUI(name + "Centre", band).RectTransform!;
        inner.AnchoredPosition = Vector2.Zero;
        return inner;
    }

    // The button's own picture when the art has one; else a round plate with the icon on it.
    private static Button HeaderButton(string name, Transform parent, Vector2 at, Sprite? picture)
    {
        var plate = Kit("btn_round_normal");
        // The given picture wins over the plate. Only when both are null is the button tinted
        // gold, so that it does not show as a plain white block.
        var button = UiBlocks.Button(name, parent, new Vector2(96f, 96f), picture is null && plate is null ? Gold : Color.White, picture ?? plate);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        return button;
    }
}
