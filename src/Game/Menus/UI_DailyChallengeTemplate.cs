/*
 * Builds the calendar page in code and stores its working parts in the fields of
 * UI_DailyChallenge. The day cell is registered apart as a template, which the window copies into
 * the two roots and places with CellAt. Weekday heads and cells share CellSize, so their columns
 * line up. Several parts turn to a plain colour when their sprite is missing; with a sprite the
 * tint is white, which leaves the art's own colours.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The calendar's template: a full page with back and album buttons, the month title between its arrows, the
/// weekday heads over a masked view holding the two sliding roots of day cells, the month slider with its flower,
/// three boxes and badge, and the start button with its three captions.
/// </summary>
public static class UI_DailyChallengeTemplate
{
    public const string Atlas = "Atlas/UI/DailyChallenge", BadgeAtlas = "Atlas/DailyBadges";
    public const string CellOpen = "day_open", CellFuture = "day_future", CellComplete = "day_complete", CellRing = "day_ring";
    public const string Flower = "flower", Tick = "tick", Trophy = "trophy";
    public const string TitleTerm = "common_dc", StartTerm = "common_play", ContinueTerm = "common_continue", RestartTerm = "common_replay";
    public const string WeekTermPrefix = "DC_Week_";

    /// <summary>
    /// Seven columns by six rows make 644 by 504. GridSize repeats the cell's numbers, so both must
    /// change together. Its width is also the distance a month slides.
    /// </summary>
    public static readonly Vector2 CellSize = new(92f, 84f), GridSize = new(7 * 92f, 6 * 84f);
    public const float GridY = 90f;

    private static readonly Color _paper = Color.FromBytes(0xFB, 0xF5, 0xE6);

    /// <summary>The anchored place of cell <paramref name="i"/> in its root: rows from the top, Sunday first.</summary>
    public static Vector2 CellAt(int i) =>
        new((i % 7 - 3) * CellSize.X, (2.5f - i / 7) * CellSize.Y);

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_DailyChallenge>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(w);
        var root = w.Transform;
        var page = UiBlocks.Cover("Page", root, Felt);
        // The group and the enter and exit actions belong to the page, not to the window's root.
        page.SceneObject.AddComponent<CanvasGroup>();
        var fade = page.SceneObject.AddComponent<UI_Base>();
        fade.enterActionDescription_ = "PopIn";
        fade.outActionDescription_ = "PopOut";
        var p = page.Transform;

        w.Btn_Back = UiBlocks.Button("Btn_Back", p, new Vector2(88f, 88f), Kit("icon_back") is null ? Amber : Color.White, Kit("icon_back"));
        w.Btn_Back.SceneObject.RectTransform!.AnchoredPosition = new Vector2(-300f, 570f);
        Fit(Caption("Text_Title", p, TitleTerm, 50, new Vector2(0f, 570f), new Vector2(460f, 80f), Ivory), 26f);
        BuildAlbum(w, p);

        var sheet = Card("Sheet", p, new Vector2(700f, 720f), new Vector2(0f, 150f));
        sheet.Color = sheet.Sprite is null ? _paper : Color.White;
        var s = sheet.Transform;
        w.Btn_MonthLeft = Arrow("Btn_MonthLeft", s, -270f, "<");
        w.Btn_MonthRight = Arrow("Btn_MonthRight", s, 270f, ">");
        // The date is a filler until RefreshDays writes the selected month.
        w.Text_DateNew = Label("Text_DateNew", s, "01/2025", 48, new Vector2(0f, 300f), new Vector2(360f, 70f), Ink);
        // Uses the same column formula as CellAt: head 0 stands at -276 above the first column,
        // head 3 in the middle. The grid's top edge is at -50 + 252 = 202, just under the heads,
        // which reach down to 204.
        for (var d = 0; d < 7; d++)
            Fit(Caption("Week_" + d.ToString(CultureInfo.InvariantCulture), s, WeekTermPrefix + d.ToString(CultureInfo.InvariantCulture), 28,
                new Vector2((d - 3) * CellSize.X, 226f), new Vector2(CellSize.X - 6f, 44f), Amber), 14f);

        var view = Rect("View", s, GridSize, new Vector2(0f, -50f));
        // The view is as large as one root, so the mask hides the root waiting beside it and cuts
        // both off during a slide.
        view.SceneObject.AddComponent<RectMask>();
        // The order counts: the window draws into index 0 first, so that root has to be the one in
        // view, while the other waits one width to the right.
        w.refreshRootList_.Add(Rect("Root_0", view, GridSize));
        w.refreshRootList_.Add(Rect("Root_1", view, GridSize, new Vector2(GridSize.X, 0f)));
        w.Zo_Day = DayTemplate();

        BuildSlider(w, p);
        var start = Button("Btn_Start", p, new Vector2(420f, 120f), new Vector2(0f, -540f), null);
        w.Btn_Start = start;
        // The three captions share one place on the button; RefreshBtn leaves one active.
        w.Text_Start = StartCaption("Text_Start", start.Transform, StartTerm);
        w.Text_Continue = StartCaption("Text_Continue", start.Transform, ContinueTerm);
        w.Text_Restart = StartCaption("Text_Restart", start.Transform, RestartTerm);
        return w.SceneObject;
    }

    private static void BuildAlbum(UI_DailyChallenge w, Transform p)
    {
        var album = UiBlocks.Button("Btn_EventCollect", p, new Vector2(96f, 96f), Gold, Kit("btn_secondary_normal"));
        album.SceneObject.RectTransform!.AnchoredPosition = new Vector2(296f, 570f);
        w.Btn_EventCollect = album;
        // Button and icon each carry a UI_Gray, but only the button's is kept in a field.
        w.Zo_Collect = album.SceneObject.AddComponent<UI_Gray>();
        w.Collect_Item = Picture("Collect_Item", album.Transform, BadgeAtlas, "badge_01", new Vector2(72f, 72f), Amber);
        w.Collect_Item.SceneObject.AddComponent<UI_Gray>();
    }

    private static Button Arrow(string name, Transform sheet, float x, string glyph)
    {
        var button = Button(name, sheet, new Vector2(84f, 84f), new Vector2(x, 300f), null, primary: false);
        // The glyph ignores raycasts so that presses reach the button beneath it.
        Label("Glyph", button.Transform, glyph, 48, new Vector2(0f, 4f), new Vector2(70f, 70f), Ink).RaycastTarget = false;
        return button;
    }

    private static UiText StartCaption(string name, Transform button, string term)
    {
        var caption = Fit(Caption(name, button, term, 44, new Vector2(0f, 4f), new Vector2(360f, 90f), Ink), 22f);
        caption.RaycastTarget = false;
        return caption;
    }

    /// <summary>
    /// Key of the cell in Templates. A second build of the page finds it there and takes the same
    /// template, not a new registration.
    /// </summary>
    public const string DayAddress = "Prefab/UI/Zo_Day";

    /// <summary>The day cell the window copies into its roots, registered once.</summary>
    public static ObjectTemplate DayTemplate() =>
        Templates.Contains(DayAddress) ? Templates.Get(DayAddress)! : Templates.Register(DayAddress, () => DayCell().SceneObject);

    public static Zo_DaySAComponent DayCell()
    {
        var open = Sprite(Atlas, CellOpen);
        // Eight less than the grid step each way, so cells of 84 by 76 leave a gap of 8 between
        // neighbours. The cell has no parent here, as it is the root of a template.
        var button = UiBlocks.Button("Zo_Day", null!, CellSize - new Vector2(8f, 8f), open is null ? Ivory : Color.White, open);
        var t = button.Transform;
        // The selection ring is a bar whose fill carries the ring sprite. Without that sprite the
        // bar keeps its own fill.
        var ring = Bar("Zo_Selected_Day", t, CellSize - new Vector2(4f, 4f), Vector2.Zero);
        if (ring.FillRect?.SceneObject.GetComponent<Image>() is { } fill && Sprite(Atlas, CellRing) is { } ringSprite)
        {
            fill.Sprite = ringSprite;
            fill.Color = Color.White;
        }
        // Only the ring's fill shows: no track darkens the cell.
        if (ring.SceneObject.GetComponent<Image>() is { } track)
        {
            track.Sprite = null;
            track.Color = Clear;
        }
        // Ring, completion mark and effect start inactive, so a fresh copy shows only its plain
        // face.
        ring.SceneObject.SetActive(false);
        var mark = Picture("Zo_Day_Complate", t, Atlas, CellComplete, new Vector2(72f, 72f), Gold);
        mark.SceneObject.SetActive(false);
        var fx = Group("FX_DaliyChallengeComplate", t, CellSize, Vector2.Zero);
        Sparks(fx, "screen_sparkle", Gold, 0.08f, 0.2f);
        fx.SetActive(false);
        // Has to sit on the cell's root object, because FillCells looks for it there on each copy
        // and stops if it is missing.
        var cell = button.SceneObject.AddComponent<Zo_DaySAComponent>();
        cell.Btn_Root = button;
        cell.Text_Day = Label("Text_Day", t, "1", 36, Vector2.Zero, new Vector2(80f, 60f), Ink);
        // Same place and size as Text_Day but in a duller colour, so the two are meant to be shown
        // in turn.
        cell.Text_DayNone = Label("Text_DayNone", t, "1", 36, Vector2.Zero, new Vector2(80f, 60f), new Color(0.55f, 0.5f, 0.42f, 1f));
        cell.Text_Day.RaycastTarget = cell.Text_DayNone.RaycastTarget = false;
        cell.Zo_Day_Complate = mark;
        cell.FX_DaliyChallengeComplate = fx;
        cell.Zo_Selected_Day = ring;
        return cell;
    }

    private static void BuildSlider(UI_DailyChallenge w, Transform p)
    {
        var area = Rect("Zo_Reward", p, new Vector2(700f, 200f), new Vector2(0f, -330f)).Transform;
        // The bar is 480 wide around -20 and so runs from -260 to 220. The box offsets of 120
        // below are a quarter of that width and must change with it.
        w.Slider = Bar("Slider", area, new Vector2(480f, 30f), new Vector2(-20f, -30f));
        // With a range of 0 to 1 the slider's value is a fraction of the bar, not a count of days.
        w.Slider.MinValue = 0f;
        w.Slider.MaxValue = 1f;
        w.Image_Flower = Icon("Image_Flower", area, Sprite(Atlas, Flower), new Vector2(70f, 70f), new Vector2(-300f, -30f));
        w.Text_Count01 = Label("Text_Count01", area, "0/31", 34, new Vector2(-300f, 40f), new Vector2(120f, 50f), Ivory);
        w.Text_Count05 = Label("Text_Count05", area, "31", 26, new Vector2(220f, -76f), new Vector2(80f, 40f), Ivory);
        w.Image_Reward = Icon("Image_Reward", area, Sprite(BadgeAtlas, "badge_01"), new Vector2(96f, 96f), new Vector2(290f, -20f));
        w.Image_Reward.SceneObject.AddComponent<UI_Gray>();
        w.Image_Tick04 = Icon("Image_Tick04", area, Sprite(Atlas, Tick), new Vector2(48f, 48f), new Vector2(320f, -60f)).SceneObject;
        // Tick and opened boxes start hidden.
        w.Image_Tick04.SetActive(false);
        // The boxes sit over the bar at a quarter, a half and three quarters.
        (w.Image_Bag01, w.Image_Bag01Get) = Box("Image_Bag01", area, -20f - 120f);
        (w.Image_Bag02, w.Image_Bag02Get) = Box("Image_Bag02", area, -20f);
        (w.Image_Bag03, w.Image_Bag03Get) = Box("Image_Bag03", area, -20f + 120f);
    }

    private static (Button, SceneObject) Box(string name, Transform area, float x)
    {
        // Each box has a slot of its own because the window passes the button's parent to
        // CreateItemBox. The opened picture lies on the same spot and starts inactive.
        var slot = Rect(name + "_Slot", area, new Vector2(90f, 90f), new Vector2(x, 40f)).Transform;
        var closed = Reward("reward_box");
        var box = UiBlocks.Button(name, slot, new Vector2(90f, 90f), closed is null ? Amber : Color.White, closed);
        var got = Picture(name + "Get", slot, Reward("reward_box_base"), new Vector2(90f, 90f), Gold).SceneObject;
        got.SetActive(false);
        return (box, got);
    }
}
