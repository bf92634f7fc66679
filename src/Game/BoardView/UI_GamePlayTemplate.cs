using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The play screen's template: background, header (back, options, level or date, score, matches, ranking
/// counter), the journey target panel, the board area with its grid, blockers and effect layer, and the prop bar.
/// </summary>
public static class UI_GamePlayTemplate
{
    public const string UiKit = "Atlas/UI/UICommon";
    public const string PropsAtlas = "Atlas/Props";
    public const float HeaderHeight = 230f, BottomHeight = 200f;

    private static readonly Color _ivory = Color.FromBytes(0xF4, 0xEC, 0xD8);
    private static readonly Color _gold = Color.FromBytes(0xE8, 0xB9, 0x4A);

    private static Sprite? Kit(string name) => ResourceManager.GetSpriteFromSpriteAtlas(UiKit, name);

    private static Sprite? Prop(string name) => ResourceManager.GetSpriteFromSpriteAtlas(PropsAtlas, name);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_GamePlay>(UI_GamePlay.LayerName);
        var root = window.Transform;
        UI_GamePlayBackGround.BuildTemplate(root);
        BuildBoard(window, root);
        BuildHeader(window, root);
        BuildBottomBar(window, root);
        return window.SceneObject;
    }

    private static void BuildBoard(UI_GamePlay window, Transform root)
    {
        var content = UiBlocks.Stretch("ContentTrans", root);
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
        gridContent.OffsetMin = new Vector2(16f, 16f);
        gridContent.OffsetMax = new Vector2(-16f, -16f);
        var grid = SceneObject.CreateUI("Grid", gridContent).RectTransform!;
        var effects = UiBlocks.Stretch("Effects", board);
        var shuffle = SceneObject.CreateUI("ShuffleEffect", board).RectTransform!;

        anim.gridRT = grid;
        anim.gridContentRT = gridContent;
        anim.contentRT = content;
        anim.effectTransform = effects;
        anim.shuffleEffect = shuffle;
        anim.leftToRightAnimCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        view.gridGo = grid.SceneObject;
        view.disableView = Blocker("DisableView", board);
        view.winDisableView = Blocker("WinDisableView", board);
        view.cellTemplate = Templates.Contains(BlockViewTemplate.Path) ? Templates.Get(BlockViewTemplate.Path) : null;
        view.shadowTemplate = Templates.Contains(TileShadowViewTemplate.Path) ? Templates.Get(TileShadowViewTemplate.Path) : null;
    }

    // A clear cover over the board that takes the pointer while it is shown.
    private static SceneObject Blocker(string name, Transform parent)
    {
        var image = UiBlocks.Panel(name, parent, Vector2.Zero, new Color(0f, 0f, 0f, 0f));
        UiBlocks.Fill(image.RectTransform!);
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    private static void BuildHeader(UI_GamePlay window, Transform root)
    {
        var header = TopBand("Header", root, HeaderHeight);
        window.Btn_Back = RoundButton("Btn_Back", header, new Vector2(-300f, 40f), Kit("icon_back"));
        window.Btn_Option = RoundButton("Btn_Option", header, new Vector2(300f, 40f), Prop("prop_highlight"));

        var info = SceneObject.CreateUI("Img_Info", header);
        info.RectTransform!.SizeDelta = new Vector2(360f, 90f);
        info.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        window.Img_Info = info;
        window.Text_Level = Label(info.Transform, "Text_Level", "Level", 34, new Vector2(-70f, 0f), new Vector2(180f, 60f));
        window.Text_Level_Value = Label(window.Text_Level.Transform, "Text_Level_Value", "1", 40, new Vector2(150f, 0f), new Vector2(120f, 60f));
        window.Text_Date = Label(info.Transform, "Text_Date", "Daily", 34, new Vector2(-70f, 0f), new Vector2(180f, 60f));
        window.Text_Level_date = Label(window.Text_Date.Transform, "Text_Level_date", string.Empty, 40, new Vector2(150f, 0f), new Vector2(120f, 60f));
        window.Text_Date.SceneObject.SetActive(false);

        // HOLE: the score and match views (and the combo and screen effects) come with the HUD work.
        window.Text_Score = Label(header, "Text_Score", "0", 44, new Vector2(-170f, -50f), new Vector2(240f, 60f));
        window.Text_Matches = Label(header, "Text_Matches", "0", 44, new Vector2(170f, -50f), new Vector2(240f, 60f));
        BuildRankCounter(window, header);

        window.levelInfoView = UI_GamePlayTypesInfoView.BuildTemplate(root);
        var panel = window.levelInfoView.SceneObject.RectTransform!;
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = new Vector2(0f, -HeaderHeight - UI_GamePlayTypesInfoView.PanelSize.Y / 2f);
        window.UI_GamePlayTypesInfoView = window.levelInfoView.SceneObject;
    }

    // The ranking collect counter: an animated holder with the ranking icon and the count.
    private static void BuildRankCounter(UI_GamePlay window, Transform header)
    {
        var coin = SceneObject.CreateUI("GoldCoin", header);
        coin.RectTransform!.SizeDelta = new Vector2(160f, 64f);
        coin.RectTransform.AnchoredPosition = new Vector2(270f, -50f);
        var icon = UiBlocks.Panel("RankIcon", coin.Transform, new Vector2(56f, 56f), Color.White);
        icon.RectTransform!.AnchoredPosition = new Vector2(-40f, 0f);
        icon.RaycastTarget = false;
        window.RankIcon = icon;
        window.Text_Num = Label(coin.Transform, "Text_Num", string.Empty, 36, new Vector2(30f, 0f), new Vector2(90f, 56f));
        coin.SetActive(false);
        window.GoldCoin = coin;
    }

    // HOLE: the prop bar's view (badges, get-item pop-up) comes with the HUD work; the three buttons stand here.
    private static void BuildBottomBar(UI_GamePlay window, Transform root)
    {
        var bar = UiBlocks.Stretch("Bottombar", root);
        bar.AnchorMin = new Vector2(0f, 0f);
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, BottomHeight);
        bar.AnchoredPosition = Vector2.Zero;
        window.Bottombar = bar.SceneObject;
        window.Btn_Shuffle = PropButton("Btn_Shuffle", bar, new Vector2(-200f, 0f), "prop_shuffle");
        window.Btn_Recycle = PropButton("Btn_Recycle", bar, Vector2.Zero, "prop_hint");
        window.Btn_Rollback = PropButton("Btn_Rollback", bar, new Vector2(200f, 0f), "prop_undo");
    }

    private static RectTransform TopBand(string name, Transform root, float height)
    {
        var band = SceneObject.CreateUI(name, root).RectTransform!;
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        band.Pivot = new Vector2(0.5f, 1f);
        band.SizeDelta = new Vector2(0f, height);
        band.AnchoredPosition = Vector2.Zero;
        var inner = SceneObject.CreateUI(name + "Centre", band).RectTransform!;
        inner.AnchoredPosition = Vector2.Zero;
        return inner;
    }

    private static Button RoundButton(string name, Transform parent, Vector2 at, Sprite? icon)
    {
        var button = UiBlocks.Button(name, parent, new Vector2(96f, 96f), Kit("btn_round_normal") is null ? _gold : Color.White, Kit("btn_round_normal"));
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        if (icon is not null)
        {
            var image = UiBlocks.Panel("Icon", button.Transform, new Vector2(56f, 56f), Color.White, icon);
            image.RaycastTarget = false;
        }

        return button;
    }

    private static Button PropButton(string name, Transform parent, Vector2 at, string icon)
    {
        var button = UiBlocks.Button(name, parent, new Vector2(150f, 150f), Kit("btn_round_normal") is null ? _gold : Color.White, Kit("btn_round_normal"));
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        var image = UiBlocks.Panel("Icon", button.Transform, new Vector2(100f, 100f), Color.White, Prop(icon));
        image.RaycastTarget = false;
        return button;
    }

    private static UiText Label(Transform parent, string name, string text, float size, Vector2 at, Vector2 box)
    {
        var label = UiBlocks.Label(name, parent, text, size, _ivory, box);
        label.RectTransform!.AnchoredPosition = at;
        return label;
    }
}
