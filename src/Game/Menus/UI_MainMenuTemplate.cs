/*
 * Builds the home screen's object tree in code and stores the views in the fields of a new
 * UI_MainMenu, which is how the window finds them. Build makes the full-screen background, then
 * one panel that carries the fade and the in and out actions, and lets PlayerCorner, Columns,
 * LevelButton and TravelButtons fill it. The lists at the end read fields those methods set, so
 * they come last. The small helpers make one piece each, in its starting state. Positions are
 * offsets from the parent, on a screen of 720 by 1280.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.UI;
using Game.BoardView;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MainMenuArt;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The home screen's template: the background and its skeleton under a panel that fades and slides as a whole.
/// On the panel: the player's corner and settings at the top, the logo, the daily, task, ranking, theme and album
/// buttons in two columns, the large level button in the middle of the lower half and the travel button under it.
/// The panel's out action ends by calling <see cref="UI_MainMenu.SmallComponentOutCallBack"/>.
/// </summary>
public static class UI_MainMenuTemplate
{
    public const string EnterAction = "MainMenuIn", OutAction = "MainMenuOut";
    /// <summary>
    /// The columns stand at x -250 and 250, the rows at y 150 and 150 - 210 = -60. A round button
    /// of 132 in the right column reaches from 184 to 316, inside the half width of 360.
    /// </summary>
    public const float RoundSize = 132f, ColumnX = 250f, RowTop = 150f, RowStep = 210f, TravelY = -480f;

    private static readonly Color _cream = Color.FromBytes(0xFF, 0xF7, 0xE6);

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_MainMenu>(UILayers.Common);
        var root = w.Transform;
        w.firstEnterPanelDelayTime = 0.5f;
        // Passed to the travel part's PlaceButtons at the end of the window's Init.
        w.btnOffsetWithoutBanner = 40f;
        // The background pieces hang on the root and not on the panel, so they stay in place when
        // the panel fades and slides.
        var cover = Picture("Cover_B", root, Atlas, BackgroundSprite, new Vector2(720f, 1280f), Felt);
        w.Cover_B = cover.SceneObject;
        w.SkeletonBG_B = MenuSkeletons.Graphic("SkeletonBG_B", root, new Vector2(720f, 1280f));
        w.Cover2 = Hidden("Cover2", root);
        var fx = Picture("FX_Default", root, Atlas, CoverFx, new Vector2(720f, 1280f), Clear);
        fx.SceneObject.SetActive(false);
        w.effList.Add(fx.SceneObject);

        var panel = Rect("Panel", root, new Vector2(720f, 1280f));
        // One group over the whole panel lets it fade as a single piece.
        panel.SceneObject.AddComponent<CanvasGroup>();
        var element = panel.SceneObject.AddComponent<UI_Base>();
        element.enterActionDescription_ = EnterAction;
        element.outActionDescription_ = OutAction;
        // Links the end of the out action back to the window. Without it, PanelOut would go on
        // only after the window's time-out of 3 seconds, with a warning each time.
        element.SetOutActionEndCallBack(w.SmallComponentOutCallBack);
        var p = panel.Transform;
        w.effList.AddRange(MainMenuCoverFx.Build(root, p));

        w.Logo = Icon("Logo", p, Sprite(Atlas, LogoSprite), new Vector2(440f, 280f), new Vector2(0f, 345f));
        PlayerCorner(w, p);
        Columns(w, p);
        LevelButton(w, p);
        TravelButtons(w, p);
        w.DebugTest = Hidden("DebugTest", p);
        w.btn_Strategy = UiBlocks.Button("btn_Strategy", p, new Vector2(10f, 10f), Clear);
        w.btn_Strategy.SceneObject.SetActive(false);
        // Must follow PlayerCorner, which sets this field; the lists take the objects themselves,
        // so a field still null would be added as null or throw here.
        w.titleObjs.Add(w.Text_PlayerLevel!.SceneObject);
        // The window blanks these dots by alpha at Init and whenever the panel goes out. A new dot
        // has to be added here to take part in that.
        w.redTipObjs.AddRange([w.Obj_DailyTaskRed!, w.Zo_ThemePoint!, w.Zo_EventCollectPoint!, w.Obj_PlayerInfoRed!]);
        return w.SceneObject;
    }

    private static void PlayerCorner(UI_MainMenu w, Transform p)
    {
        var plate = Icon("NamePlate", p, Sprite(Atlas, NamePlate), new Vector2(330f, 110f), new Vector2(-150f, 552f));
        // The texts sit 40 to the right of the plate's middle because the avatar covers the
        // plate's left end.
        w.Text_PlayerName = Fit(Label("Text_PlayerName", plate.Transform, string.Empty, 32, new Vector2(40f, 18f), new Vector2(220f, 44f), _cream));
        w.Text_PlayerLevel = Fit(Label("Text_PlayerLevel", plate.Transform, "Lv.1", 26, new Vector2(40f, -22f), new Vector2(220f, 36f), Gold));
        // The button's own graphic is clear and gives the tap area of 124 by 124; what the player
        // sees are the picture and the frame, its children.
        var avatar = UiBlocks.Button("Btn_Avatar", p, new Vector2(124f, 124f), Clear);
        avatar.SceneObject.RectTransform!.AnchoredPosition = new Vector2(-272f, 552f);
        w.Btn_Avatar = avatar;
        w.Zo_Options = Icon("Zo_Options", avatar.Transform, Sprite(Atlas, Avatar), new Vector2(100f, 100f), Vector2.Zero);
        w.Zo_Frame = Icon("Zo_Frame", avatar.Transform, Sprite(Atlas, AvatarFrame), new Vector2(124f, 124f), Vector2.Zero);
        w.Obj_PlayerInfoRed = Dot("Obj_PlayerInfoRed", avatar.Transform, new Vector2(46f, 46f));
        // No term is passed, so this button gets no caption.
        w.Btn_Options = Round("Btn_Options", p, new Vector2(282f, 552f), SettingsIcon, 104f);
    }

    private static void Columns(UI_MainMenu w, Transform p)
    {
        // Daily and tasks on the left, ranking and themes on the right.
        var daily = Round("Btn_Daily", p, new Vector2(-ColumnX, RowTop), DailyIcon, RoundSize, DailyTerm);
        w.Btn_Daily = daily;
        w.Skeleton_Icon_Daily = IconSkeleton("Skeleton_Icon_Daily", daily.Transform);
        // The starting text is replaced by the day of the month in the window's InitUI.
        w.Text_Daily = Label("Text_Daily", daily.Transform, "01", 40, new Vector2(0f, -10f), new Vector2(80f, 50f), Ink);
        w.Daily_Text_Lv = HiddenLabel("Daily_Text_Lv", daily.Transform);

        var task = Round("Btn_Task", p, new Vector2(-ColumnX, RowTop - RowStep), TaskIcon, RoundSize, TaskTerm);
        w.Btn_Task = task;
        w.Skeleton_Icon_Task = IconSkeleton("Skeleton_Icon_Task", task.Transform);
        w.Obj_DailyTaskRed = Dot("Obj_DailyTaskRed", task.Transform, new Vector2(48f, 48f));
        w.Task_Text_Lv = HiddenLabel("Task_Text_Lv", task.Transform);
        w.FadeObj = Hidden("FadeObj", task.Transform);

        // The album of the travel collections sits beside the travel button; both show once travel opens.
        var collect = Round("Btn_EventCollect", p, new Vector2(-272f, TravelY), CollectIcon, 112f, CollectTerm);
        w.Btn_EventCollect = collect;
        // Starts inactive; the window's RefreshRedDots switches it together with the theme
        // button's dot.
        w.Zo_EventCollectPoint = Dot("Zo_EventCollectPoint", collect.Transform, new Vector2(48f, 48f));

        RankingButton(w, p);
        var theme = Round("Btn_Theme", p, new Vector2(ColumnX, RowTop - RowStep), ThemeIcon, RoundSize, ThemeTerm);
        w.Btn_Theme = theme;
        w.Zo_ThemePoint = Dot("Zo_ThemePoint", theme.Transform, new Vector2(48f, 48f));
    }

    private static void RankingButton(UI_MainMenu w, Transform p)
    {
        var b = Round("Btn_Ranking", p, new Vector2(ColumnX, RowTop), RankingIcon, RoundSize, RankingTerm);
        w.Btn_Ranking = b;
        var t = b.Transform;
        w.RankIcon = Icon("RankIcon", t, null, new Vector2(72f, 72f), new Vector2(0f, 4f));
        // With no sprite yet the image would be a plain square, so it is kept clear; whoever sets
        // the sprite must also set the colour.
        w.RankIcon.Color = Clear;
        w.Skeleton_Icon_Ranking = IconSkeleton("Skeleton_Icon_Ranking", t);
        var box = Sprite(Atlas, RankBox);
        // The boxes lie on top of each other and differ only in tint, so one should be active at a
        // time; Box makes them inactive.
        w.RankBox01 = Box("RankBox01", t, box, Color.FromBytes(0xFF, 0xD2, 0x4A));
        w.RankBox02 = Box("RankBox02", t, box, Color.FromBytes(0xD8, 0xDE, 0xE8));
        w.RankBox03 = Box("RankBox03", t, box, Color.FromBytes(0xE0, 0x9A, 0x5A));
        w.RankBox04 = Box("RankBox04", t, box, Color.FromBytes(0xB8, 0xD8, 0xC8));
        w.RankGetReward = Icon("RankGetReward", t, box, new Vector2(96f, 96f), new Vector2(0f, 6f)).SceneObject;
        w.RankGetReward.SetActive(false);
        // Although named for an event, this group belongs to the ranking button and sits at its
        // upper left corner.
        w.Icon_Event = Group("Icon_Event", t, new Vector2(52f, 52f), new Vector2(-50f, 50f));
        w.Icon_1 = Icon("Icon_1", w.Icon_Event.Transform, null, new Vector2(52f, 52f), Vector2.Zero);
        w.Icon_1.Color = Clear;
        w.Text_Ranking = Fit(Label("Text_Ranking", t, string.Empty, 26, new Vector2(0f, 56f), new Vector2(110f, 36f), Gold));
        // Under the caption: the countdown while the ranking runs, the opening level while it is locked.
        // One of the two always shows, so they share a plate below the caption's.
        CaptionPlate(t, -136f);
        // The caption's plate is centred at -132 / 2 - 22 = -88 and this one at -136. Both are 42
        // high, which leaves 6 between them.
        w.Text_Time = Fit(Label("Text_Time", t, "00:00:00", 24, new Vector2(0f, -136f), new Vector2(150f, 32f), _cream));
        w.Ranking_Text_Lv = Fit(Label("Ranking_Text_Lv", t, "Lv.20", 24, new Vector2(0f, -136f), new Vector2(150f, 32f), _cream));
        w.Ranking_Lock = Icon("Ranking_Lock", t, Sprite(Atlas, LockIcon), new Vector2(44f, 52f), new Vector2(44f, -36f)).SceneObject;
    }

    private static void LevelButton(UI_MainMenu w, Transform p)
    {
        // Made before the button and centred on the same point, but larger: 560 by 250 against 470
        // by 170, so 45 shows at each side and 40 above and below.
        var glow = Picture("FX_MainMenu_button", p, Atlas, IdleGlow, new Vector2(560f, 250f), Clear);
        glow.RectTransform!.AnchoredPosition = new Vector2(0f, -300f);
        glow.SceneObject.SetActive(false);
        w.FX_MainMenu_button = glow.SceneObject;
        // Qualified with its class because the plain name would mean this method.
        var sprite = Sprite(Atlas, MainMenuArt.LevelButton);
        // White leaves the sprite's own colours alone; without a sprite the button is a plain gold
        // block and can still be used.
        var b = UiBlocks.Button("Btn_Level", p, new Vector2(470f, 170f), sprite is null ? Gold : Color.White, sprite);
        b.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, -300f);
        w.Btn_Level = b;
        var level = Caption("Text_Level", b.Transform, LevelTerm, 64, new Vector2(0f, 6f), new Vector2(400f, 110f), _cream);
        // Kept on one line, so a long level text shrinks from 64 instead of breaking.
        level.Wrap = false;
        w.Text_Level = Fit(FormatOnly(level));
        // The three badges share one place, so the window should show one at a time. Hard and
        // SuperHard also use the same sprite and term.
        w.Hard = Badge("Hard", b.Transform, HardBadge, HardTerm, out var hardText);
        w.Text_Hard = hardText;
        w.Zen = Badge("Zen", b.Transform, ZenBadge, ZenTerm, out var zenText);
        w.Text_Zen = zenText;
        w.SuperHard = Badge("SuperHard", b.Transform, HardBadge, HardTerm, out var superText);
        w.Text_SuperHard = superText;
        w.SuperHard.SetActive(false);
    }

    private static void TravelButtons(UI_MainMenu w, Transform p)
    {
        // The travel button and the locked one have the same place and size; the window is to show
        // one or the other.
        var at = new Vector2(0f, TravelY);
        var size = new Vector2(340f, 104f);
        var sprite = Sprite(Atlas, TravelButton);
        var ev = UiBlocks.Button("Btn_Event", p, size, sprite is null ? Amber : Color.White, sprite);
        ev.SceneObject.RectTransform!.AnchoredPosition = at;
        w.Btn_Event = ev;
        w.Zo_Event_Border = Icon("Zo_Event_Border", ev.Transform, null, size, Vector2.Zero);
        w.Zo_Event_Border.SceneObject.SetActive(false);
        Icon("Icon_Travel", ev.Transform, Sprite(Atlas, TravelIcon), new Vector2(80f, 80f), new Vector2(-118f, 0f));
        w.Text_Event = Fit(Caption("Text_Event", ev.Transform, TravelTerm, 36, new Vector2(36f, 16f), new Vector2(226f, 48f), _cream));
        // The time row and the waiting line below are both centred at (36, -24), so they take
        // turns; the waiting line starts inactive.
        var group = Group("LayoutGroup", ev.Transform, new Vector2(226f, 36f), new Vector2(36f, -24f));
        w.LayoutGroup = group;
        w.Icon_EventTime = Icon("Icon_EventTime", group.Transform, Sprite(Atlas, ClockIcon), new Vector2(30f, 30f), new Vector2(-92f, 0f));
        w.Text_EventTime = Fit(Label("Text_EventTime", group.Transform, string.Empty, 26, new Vector2(16f, 0f), new Vector2(180f, 34f), _cream));
        var wait = Fit(Caption("Text_EventDownload", ev.Transform, TravelWaitTerm, 26, new Vector2(36f, -24f), new Vector2(226f, 34f), _cream));
        wait.SceneObject.SetActive(false);
        w.Text_EventDownload = wait.SceneObject;

        var lockButton = UiBlocks.Button("Btn_Event_Lock", p, size, sprite is null ? Amber : Color.White, sprite);
        lockButton.SceneObject.RectTransform!.AnchoredPosition = at;
        w.Btn_Event_Lock = lockButton;
        Icon("Icon_Lock", lockButton.Transform, Sprite(Atlas, LockIcon), new Vector2(52f, 60f), new Vector2(-124f, 0f));
        var unlock = Caption("Text_Countdown", lockButton.Transform, TravelUnlockTerm, 30, new Vector2(28f, 0f), new Vector2(250f, 84f), _cream);
        unlock.Wrap = true;
        unlock.BalanceLines = true;
        // The term is wrapped and balanced as the window fills it in; the unlock level arrives
        // through RefreshUnlockText.
        w.Text_Countdown = Fit(FormatOnly(unlock));
    }

    private static Button Round(string name, Transform parent, Vector2 at, string icon, float size, string? term = null)
    {
        var plate = Sprite(Atlas, RoundButton);
        var b = UiBlocks.Button(name, parent, new Vector2(size, size), plate is null ? Gold : Color.White, plate);
        b.SceneObject.RectTransform!.AnchoredPosition = at;
        // The icon takes 70 percent of the plate: 92.4 on a button of 132.
        Icon("Icon", b.Transform, Sprite(Atlas, icon), new Vector2(size * 0.7f, size * 0.7f), Vector2.Zero);
        if (term is not null)
        {
            // On a dark plate: the backdrop behind the buttons is pale sky and bamboo, where cream text alone is lost.
            CaptionPlate(b.Transform, -size * 0.5f - 22f);
            // Made after its plate, so the text lies over it. The offset follows the size: -88 for
            // a button of 132, -78 for one of 112.
            var caption = Caption("Caption", b.Transform, term, 28, new Vector2(0f, -size * 0.5f - 22f), new Vector2(160f, 40f), _cream);
            caption.Wrap = false;
            // The caption hangs below the button's edge; with the flag off it does not catch taps
            // there.
            Fit(caption).RaycastTarget = false;
        }
        return b;
    }

    private static void CaptionPlate(Transform parent, float y)
    {
        var plate = Icon("CaptionPlate", parent, Sprite("Atlas/UI/UICommon", "progress_bg"), new Vector2(176f, 42f), new Vector2(0f, y));
        // Slicing keeps the sprite's corners undistorted at 176 by 42. The plate is 16 wider and 2
        // higher than the caption box in Round.
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
    }

    private static SkeletonGraphic IconSkeleton(string name, Transform parent) =>
        MenuSkeletons.Graphic(name, parent, new Vector2(RoundSize, RoundSize));

    private static Image Box(string name, Transform parent, Engine.Rendering.Sprite? sprite, Color tint)
    {
        // Inactive from the start, and slightly above the button's middle.
        var box = Image(name, parent, new Vector2(92f, 92f), sprite, tint, active: false);
        box.RectTransform!.AnchoredPosition = new Vector2(0f, 6f);
        return box;
    }

    private static SceneObject Badge(string name, Transform parent, string sprite, string term, out UiText text)
    {
        var badge = Icon(name, parent, Sprite(Atlas, sprite), new Vector2(150f, 64f), new Vector2(170f, 84f));
        // The text is a sibling of the badge, not its child, so switching the badge leaves the
        // text alone: both must be switched. It sits 22 to the right of the badge's middle.
        var label = Caption("Text_" + name, parent, term, 28, new Vector2(192f, 84f), new Vector2(98f, 44f), _cream);
        label.Wrap = false;
        text = Fit(label);
        badge.SceneObject.SetActive(false);
        text.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject Dot(string name, Transform parent, Vector2 at)
    {
        var dot = Icon(name, parent, Sprite(Atlas, RedDot), new Vector2(34f, 34f), at);
        // Without the sprite the dot becomes a small red square, so it can still be noticed.
        if (dot.Sprite is null) dot.Color = Color.FromBytes(0xE0, 0x3A, 0x3A);
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    private static SceneObject Hidden(string name, Transform parent)
    {
        // An empty group of no size, inactive: it gives the window's field an object without
        // drawing anything.
        var obj = Group(name, parent, Vector2.Zero, Vector2.Zero);
        obj.SetActive(false);
        return obj;
    }

    private static UiText HiddenLabel(string name, Transform parent)
    {
        var label = Label(name, parent, string.Empty, 20, Vector2.Zero, Vector2.Zero);
        label.SceneObject.SetActive(false);
        return label;
    }

    // The window writes these with their number; the term they carry is only their format, never shown as it is.
    private static UiText FormatOnly(UiText label)
    {
        // Left enabled, the component could write the bare term over the window's text. The label
        // must carry a TermLabel, as those from Caption do here; otherwise this throws.
        label.GetComponent<TermLabel>()!.Enabled = false;
        label.text = string.Empty;
        return label;
    }

    private static UiText Fit(UiText label)
    {
        // Text too large for its box shrinks, but not below 16. The same label is returned, so the
        // call can wrap the one that makes it.
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = 16f;
        return label;
    }
}
