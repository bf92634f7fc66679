using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The reward window's template: a card with the title, one box group per box type (each with its pictures, one
/// shown at a time), the two prop items under the box, the ad button and the two styles of the plain claim, and
/// the fly area over everything that the items leave through.
/// </summary>
public static class UI_RewardTemplate
{
    public const string TitleTerm = "Reward_Title", CollectTerm = "Reward_Collect", AdTerm = "Reward_AdClaim";
    public const float Height = 860f;
    public static readonly Vector2 BoxSize = new(300f, 300f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Reward>(UILayers.PopUp);
        SwallowBackKey(window);
        var card = Frame(window, Height, TitleTerm);
        window.MainCanvas = card.SceneObject.GetComponent<CanvasGroup>();
        var groups = new RectTransform[RewardBoxTable.Groups.Length];
        var pictures = new List<SkeletonGraphic>();
        for (var g = 0; g < groups.Length; g++)
        {
            groups[g] = Rect(RewardBoxTable.Groups[g], card, BoxSize, new Vector2(0f, 150f));
            foreach (var name in RewardBoxTable.Pictures[g]) pictures.Add(RewardBoxArt.Box(name, groups[g].Transform, BoxSize));
        }
        (window.BoxShow, window.TourBoxShow, window.RankingBoxShow, window.DailyTaskBoxShow, window.DailyChallengeBoxShow) =
            (groups[0], groups[1], groups[2], groups[3], groups[4]);
        window.SkeletonBox = pictures[0];
        window.SkeletonBoxTour = pictures[1];
        (window.RankingBox1, window.RankingBox2, window.RankingBox3, window.RankingBox4) = (pictures[2], pictures[3], pictures[4], pictures[5]);
        (window.DailyTaskBox1, window.DailyTaskBox2, window.DailyTaskBox3) = (pictures[6], pictures[7], pictures[8]);
        (window.DailyChallengeBox1, window.DailyChallengeBox2, window.DailyChallengeBox3) = (pictures[9], pictures[10], pictures[11]);

        window.RewardItem1 = Item("RewardItem1", card, "prop_shuffle", new Vector2(-110f, -60f), "Text_Level_1", out window.Text_Level_1);
        window.RewardItem2 = Item("RewardItem2", card, "prop_hint", new Vector2(110f, -60f), "Text_Level_2", out window.Text_Level_2);

        window.Btn_AD = Button("Btn_AD", card, new Vector2(440f, 110f), new Vector2(0f, -210f), null);
        window.Text_Level = AdCaption(window.Btn_AD.Transform, AdTerm);
        window.Btn_Collect = WideButton("Btn_Collect", card, CollectTerm, new Vector2(0f, -335f), primary: false);
        window.Btn_Collect_1 = PlainCollect("Btn_Collect_1", card, CollectTerm, new Vector2(0f, -335f));
        window.Btn_Collect_1.SceneObject.SetActive(false);

        var fly = Rect("FlyArea", window.Transform, new Vector2(720f, 1280f));
        fly.SceneObject.SetActive(false);
        window.FlyArea = fly.SceneObject;
        return window.SceneObject;
    }

    /// <summary>A prop picture with its count under it, hidden until the box has that prop.</summary>
    public static SceneObject Item(string name, Transform parent, string sprite, Vector2 at, string countName, out UiText count)
    {
        var item = Rect(name, parent, new Vector2(160f, 170f), at).SceneObject;
        Icon("Icon", item.Transform, Prop(sprite), new Vector2(120f, 120f), new Vector2(0f, 20f));
        count = Fit(Label(countName, item.Transform, "x0", 40, new Vector2(0f, -60f), new Vector2(160f, 56f), Ink));
        count.Wrap = false;
        item.SetActive(false);
        return item;
    }

    /// <summary>The ad button's caption: the window writes it from the term with the factor, so it carries no term of its own.</summary>
    public static UiText AdCaption(Transform button, string term)
    {
        var caption = Fit(Label("Text_Level", button, Term(term), 36, Vector2.Zero, new Vector2(390f, 90f), Ink));
        caption.Wrap = false;
        caption.RaycastTarget = false;
        return caption;
    }

    /// <summary>The weak claim style: a plain underlined-looking text link instead of a button plate.</summary>
    public static Button PlainCollect(string name, Transform parent, string term, Vector2 at)
    {
        var button = UiBlocks.Button(name, parent, new Vector2(400f, 80f), Clear);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        var caption = Fit(Caption("Caption", button.Transform, term, 34, Vector2.Zero, new Vector2(380f, 70f), Ink));
        caption.Wrap = false;
        caption.RaycastTarget = false;
        return button;
    }
}
