/*
 * Builds the level-complete window's object tree in code and stores in the window component the
 * parts that are later filled, shown or hidden. Build makes the window and its card, then passes
 * both to one builder per section; each builder hangs its groups on the card and assigns them to
 * the window's fields. Several alternatives share one place on the card, such as the normal, daily
 * and tour results, so they would cover each other if shown together. Some alternatives start
 * hidden here, while the result groups do not, so the choice between those has to be made before
 * the window is seen.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The level-complete window's template: the victory title, one result group per mode, the reward row with its
/// bars, boxes and collection markers, the hard and Zen markers, the next-level and back rows. The back key does
/// nothing while it is open.
/// </summary>
public static class UI_GameCompleteTemplate
{
    public const string ScoreTerm = "Complete_Score", EvaluateFullTerm = "Complete_EvaluateFull", DailyTerm = "Complete_Daily";
    public const string ContinueTerm = "Complete_Continue", NextTerm = "Complete_Next", BackTerm = "Complete_Back";
    public const string LevelHardTerm = "Complete_LevelHard", LevelZenTerm = "Complete_LevelZen";
    /// <summary>
    /// A prefix, not a whole term: BuildTour appends 1 to 3, and "_Reward" for the reward lines,
    /// giving for example "Complete_TargetEvaluate_2_Reward".
    /// </summary>
    public const string TargetEvaluateTerm = "Complete_TargetEvaluate_";
    public const string AppearClip = "Anim/GameComplete/Appear", LoopClip = "Anim/GameComplete/Loop", PickUpClip = "Anim/GameComplete/pick_up";
    /// <summary>
    /// Each entry serves twice: as the child object's name and, lower-cased, as the end of its
    /// sprite name, so "Lid" loads "reward_box_lid". Renaming an entry changes both.
    /// </summary>
    public static readonly string[] OpeningParts = ["Rays", "Glow", "Base", "Lid", "Sparkle"];

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_GameComplete>(UILayers.Common);
        SwallowBackKey(window);
        var root = window.Transform;
        // The play screen is hidden behind this window: felt under the dim, not the clear colour.
        UiBlocks.Cover("Backdrop", root, Felt).RaycastTarget = false;
        Dim(root);
        // Offsets on the card count from its centre, so 1040 units of height reach from 520 to
        // -520. The title's top edge lies at 440 + 70 = 510 and the back row's bottom edge at -450
        // - 60 = -510, which leaves 10 units at either end for any change of layout.
        var card = Card("Panel", root, new Vector2(660f, 1040f), Vector2.Zero).Transform;
        BuildTitle(window, card);
        BuildNormal(window, card);
        BuildDaily(window, card);
        BuildTour(window, card);
        BuildReward(window, card);
        BuildMarkers(window, card);
        var level = Group("Result_Level", card, new Vector2(560f, 130f), new Vector2(0f, -330f));
        window.Result_Level = level;
        // The null leaves the button without a caption of its own, because two separate labels are
        // laid over it below.
        window.Btn_Level = Button("Btn_Level", level.Transform, new Vector2(440f, 120f), Vector2.Zero, null);
        window.Text_Level = Label("Text_Level", window.Btn_Level.Transform, "{0}", 40, Vector2.Zero, new Vector2(420f, 110f), Ink);
        // The label covers most of the button; with raycasts off, a press on the text reaches the
        // button beneath.
        window.Text_Level.RaycastTarget = false;
        // A daily game has no next level: the same button reads "Continue" and leads back to where it came from.
        window.Text_Continue = Caption("Text_Continue", window.Btn_Level.Transform, ContinueTerm, 40, Vector2.Zero, new Vector2(420f, 110f), Ink);
        window.Text_Continue.RaycastTarget = false;
        // Both labels fill the same rectangle on the button, so one must be off whenever the other
        // shows; the level label is the one that starts visible.
        window.Text_Continue.SceneObject.SetActive(false);
        var back = Group("Result_Back", card, new Vector2(560f, 120f), new Vector2(0f, -450f));
        window.Result_Back = back;
        window.Btn_Back = Button("Btn_Back", back.Transform, new Vector2(360f, 100f), Vector2.Zero, BackTerm, primary: false);
        return window.SceneObject;
    }

    private static void BuildTitle(UI_GameComplete window, Transform card)
    {
        var title = Group("VictoryTitle", card, new Vector2(560f, 140f), new Vector2(0f, 440f));
        Icon("Ribbon", title.Transform, Kit("ribbon"), new Vector2(560f, 140f), Vector2.Zero);
        window.Text_Victory = Label("Text_Victory", title.Transform, string.Empty, 56, new Vector2(0f, 8f), new Vector2(500f, 90f), Ivory);
        window.VictoryTitle = title;
        // The clips sit on the group rather than on the ribbon or the text, so both children move
        // together.
        AddClips(title, AppearClip, LoopClip);
    }

    // The clips come with the content; without them the window tweens instead.
    private static void AddClips(SceneObject target, params string[] paths)
    {
        // The player is added even when no clip loads, so its presence on a target does not prove
        // that there is anything to play.
        var player = target.AddComponent<ClipPlayer>();
        foreach (var path in paths)
            if (Resources.Load<AnimationClip>(path) is { } clip) player.AddClip(clip);
    }

    private static void BuildNormal(UI_GameComplete window, Transform card)
    {
        var normal = Group("Result_Normal", card, new Vector2(600f, 260f), new Vector2(0f, 230f));
        window.Result_Normal = normal;
        var t = normal.Transform;
        Caption("Text_Score", t, ScoreTerm, 34, new Vector2(0f, 100f), new Vector2(400f, 50f));
        window.Text_ScoreValue = Label("Text_ScoreValue", t, "0", 72, new Vector2(0f, 30f), new Vector2(400f, 90f), Amber);
        window.Text_Evaluate = Label("Text_Evaluate", t, "{0}", 30, new Vector2(0f, -50f), new Vector2(560f, 50f));
        // Lies exactly over Text_Evaluate, so it starts hidden and showing it means hiding the
        // other.
        window.Text_EvaluateFull = Shrink(Caption("Text_EvaluateFull", t, EvaluateFullTerm, 30, new Vector2(0f, -50f), new Vector2(560f, 50f)));
        window.Text_EvaluateFull.SceneObject.SetActive(false);
        var icon = Group("Icon_Event", t, new Vector2(90f, 90f), new Vector2(240f, 60f));
        window.Icon_1 = Icon("Icon_1", icon.Transform, null, new Vector2(80f, 80f), Vector2.Zero);
        // Hidden until it has something to show: the icon inside is created without a sprite.
        icon.SetActive(false);
        window.Icon_Event = icon;
    }

    private static void BuildDaily(UI_GameComplete window, Transform card)
    {
        // Same size and place as Result_Normal, so the two groups cannot be shown together.
        var daily = Group("Result_Daily", card, new Vector2(600f, 260f), new Vector2(0f, 230f));
        window.Result_Daily = daily;
        var t = daily.Transform;
        Shrink(Caption("Text_Daily", t, DailyTerm, 34, new Vector2(0f, 100f), new Vector2(400f, 50f)));
        window.Text_DailyScoreValue = Label("Text_DailyScoreValue", t, "0", 72, new Vector2(0f, 30f), new Vector2(400f, 90f), Amber);
        window.Text_DailyDate = Label("Text_DailyDate", t, string.Empty, 34, new Vector2(0f, -50f), new Vector2(400f, 50f));
    }

    private static void BuildTour(UI_GameComplete window, Transform card)
    {
        var tour = Group("Result_Tour", card, new Vector2(600f, 300f), new Vector2(0f, 220f));
        window.Result_Tour = tour;
        var t = tour.Transform;
        // The single card, the second card and the group row below are three ways to show the
        // target, all centred on the same point; only one of them can be visible at a time.
        var single = Group("Zo_TourTaget_1", t, new Vector2(140f, 170f), new Vector2(0f, 60f));
        window.Zo_TagetItem = TileCard("Zo_TagetItem", single.Transform);
        window.Zo_TourTaget_1 = single;
        var back = Group("Zo_TourTaget_2", t, new Vector2(140f, 170f), new Vector2(0f, 60f));
        window.Zo_TagetItem_2 = TileCard("Zo_TagetItem_2", back.Transform);
        window.Zo_TourTaget_2 = back;
        // A suit task names up to nine faces: small cards in one row, placed when the window knows how many.
        var group = Group("Zo_TourTaget_3", t, new Vector2(600f, 170f), new Vector2(0f, 60f));
        // The window's own array decides how many cards are made. TileCard sets no position, so
        // they all start stacked on one spot; nine at full size would need 9 x 136.8 = 1231 units
        // in a 600-unit group, so they have to be scaled as well as spread.
        for (var i = 0; i < window.Zo_TagetGroupItems.Length; i++)
        {
            window.Zo_TagetGroupItems[i] = TileCard("Item_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), group.Transform);
        }
        window.Zo_TourTaget_3 = group;
        // One pair of lines per grade, plain and with reward, all six on the same spot. Index 0
        // holds the line numbered 1, and both window arrays need at least three slots. The font
        // may shrink to 16 here instead of the usual 18.
        for (var i = 0; i < 3; i++)
        {
            var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            window.Text_TagetEvaluate[i] = Shrink(Caption("Text_TagetEvaluate_" + n, t, TargetEvaluateTerm + n, 28, new Vector2(0f, -50f), new Vector2(560f, 44f)), 16f);
            window.Text_TagetEvaluate_Reward[i] = Shrink(Caption("Text_TagetEvaluate_" + n + "_Reward", t, TargetEvaluateTerm + n + "_Reward", 28, new Vector2(0f, -50f), new Vector2(560f, 44f)), 16f);
        }
        window.Text_TourLevel_1 = Label("Text_TourLevel_1", t, "{0} {1}", 30, new Vector2(0f, -100f), new Vector2(560f, 44f));
        window.Text_TourLevel_2 = Label("Text_TourLevel_2", t, "{0} {1}", 30, new Vector2(0f, -100f), new Vector2(560f, 44f));
        // Heads the next-level button, below the hard-level marker.
        window.Text_Next = Caption("Text_Next", t, NextTerm, 30, new Vector2(0f, -462f), new Vector2(560f, 44f));
    }

    private static void BuildReward(UI_GameComplete window, Transform card)
    {
        var reward = Group("Result_Reward", card, new Vector2(600f, 200f), new Vector2(0f, -40f));
        window.Result_Reward = reward;
        var t = reward.Transform;
        // Both bars take the same place, reaching from -270 to 150 across. The boxes at 230 are
        // 140 wide and start at 160, so a bar can grow by only 10 units before it touches them.
        window.Reward_Slider = Bar("Reward_Slider", t, new Vector2(420f, 36f), new Vector2(-60f, 0f));
        window.Reward_Slider_1 = Bar("Reward_Slider_1", t, new Vector2(420f, 36f), new Vector2(-60f, 0f));
        window.Text_ReachLevel = Label("Text_ReachLevel", t, "{0}", 28, new Vector2(-60f, -50f), new Vector2(420f, 40f));

        var box = RewardButton("Reward_Item", t, Reward("reward_box"));
        window.Reward_Item = box;
        // Beside the box, not under it: the box hides while it opens.
        var opening = Group("Reward_ItemOpen", t, new Vector2(140f, 140f), box.SceneObject.RectTransform!.AnchoredPosition);
        foreach (var part in OpeningParts)
            Icon(part, opening.Transform, Reward("reward_box_" + part.ToLowerInvariant()), new Vector2(140f, 140f), Vector2.Zero);
        AddClips(opening, PickUpClip);
        window.Reward_ItemOpen = opening.AddComponent<CanvasGroup>();
        // The parts lie over the box's place, and this keeps the whole stack from catching presses
        // while it is visible.
        window.Reward_ItemOpen.BlocksRaycasts = false;
        opening.SetActive(false);
        window.Reward_TourItem = RewardButton("Reward_TourItem", t, Reward("reward_box_tour"));
        window.Reward_TourCollect = Icon("Reward_TourCollect", t, null, new Vector2(120f, 120f), new Vector2(230f, 0f));
        window.Reward_TourCollect.SceneObject.SetActive(false);
        // Larger than the 120-unit collect icon and centred on the same point, so it shows 35
        // units beyond it on each side.
        window.Reward_TourCollect_Sp = Icon("Reward_TourCollect_Sp", t, Reward("reward_collect_sp"), new Vector2(190f, 190f), new Vector2(230f, 0f));
        window.Reward_TourCollect_Sp.SceneObject.SetActive(false);
    }

    private static void BuildMarkers(UI_GameComplete window, Transform card)
    {
        var hard = Group("level_Hard", card, new Vector2(300f, 60f), new Vector2(0f, -190f));
        window.level_Hard = hard;
        // The caption's parent is the card, not the marker group, so switching level_Hard does not
        // switch its text; both must be toggled. The Zen pair works the same way.
        window.Text_levelHard = Shrink(Caption("Text_levelHard", card, LevelHardTerm, 30, new Vector2(0f, -190f), new Vector2(300f, 50f), Color.FromBytes(0xE0, 0x4A, 0x3A)));
        var zen = Group("level_Zen", card, new Vector2(300f, 60f), new Vector2(0f, -240f));
        window.level_Zen = zen;
        window.Text_levelZen = Shrink(Caption("Text_levelZen", card, LevelZenTerm, 30, new Vector2(0f, -240f), new Vector2(300f, 50f), Color.FromBytes(0x7F, 0xD6, 0xA8)));
        foreach (var part in new Component?[] { window.Text_levelHard, window.Text_levelZen }) part?.SceneObject.SetActive(false);
        hard.SetActive(false);
        zen.SetActive(false);
    }

    // One line that shrinks for the longer languages rather than running past its band.
    private static UiText Shrink(UiText label, float minFontSize = 18f)
    {
        // Wrapping has to be off, or a long text could take a second line instead of shrinking.
        // The same label comes back, so the call can wrap a Caption inside an assignment.
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = minFontSize;
        return label;
    }

    /// <summary>
    /// Every reward box starts hidden at the same place right of the bars. Without a sprite the
    /// button is tinted gold so that it can still be seen; with one, white leaves the picture's own
    /// colours unchanged.
    /// </summary>
    private static Button RewardButton(string name, Transform parent, Sprite? sprite)
    {
        var button = UiBlocks.Button(name, parent, new Vector2(140f, 140f), sprite is null ? Gold : Color.White, sprite);
        button.SceneObject.RectTransform!.AnchoredPosition = new Vector2(230f, 0f);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Both images start without a sprite, and the caller or the window must place the card. The
    /// face is inset by 8.4 units at the sides and 10 at top and bottom, so the background shows as
    /// a rim.
    /// </summary>
    private static CardView TileCard(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = new Vector2(136.8f, 170f);
        var view = obj.AddComponent<CardView>();
        view.bgImage = Icon("Bg", obj.Transform, null, new Vector2(136.8f, 170f), Vector2.Zero);
        view.faceImage = Icon("Face", obj.Transform, null, new Vector2(120f, 150f), Vector2.Zero);
        return view;
    }
}
