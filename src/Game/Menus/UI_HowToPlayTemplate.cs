using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Sorting;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The rules window's template: a panel with the title, a masked view of the strip <c>Zo_HowToPlay</c> that holds
/// both pages (first: how to match, which tiles are free; second: a blocked tile, clearing the board), each rule a
/// picture or frame animation above its text, and next, back and got-it under it.
/// </summary>
public static class UI_HowToPlayTemplate
{
    public const string TitleTerm = "HowToPlay_Title", NextTerm = "HowToPlay_Next", BackTerm = "HowToPlay_Back", GetItTerm = "HowToPlay_GetIt";
    public static readonly string[] RuleTerms = ["HowToPlay_Rule1", "HowToPlay_Rule2", "HowToPlay_Rule3", "HowToPlay_Rule4"];

    /// <summary>The rule pictures: the second is a still, the others frame clips.</summary>
    public const string MatchClip = "rule_match_", FreePicture = "rule_free", BlockedClip = "rule_blocked_", ClearClip = "rule_clear_";
    public const int ClipFrames = 4;

    public static readonly Vector2 PanelSize = new(640f, 1100f), PictureSize = new(360f, 220f);

    /// <summary>World units are drawn at a hundred reference pixels, so a frame's texels are the window's pixels.</summary>
    public const float PixelsPerUnit = 100f;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_HowToPlay>(UILayers.PopUp);
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;
        var root = window.Transform;
        Dim(root);
        var panel = Panel("Panel", root, PanelSize, "PopIn", "PopOut").Transform;
        Title(panel, TitleTerm, 470f);
        window.Btn_Close = Close("Close", panel, new Vector2(262f, 480f));

        var view = Rect("View", panel, new Vector2(600f, 820f), new Vector2(0f, -10f));
        view.SceneObject.AddComponent<RectMask>();
        var strip = Rect("Zo_HowToPlay", view, new Vector2(600f, 820f), new Vector2(UI_HowToPlay.FirstPageX, 0f));
        window.Zo_HowToPlay = strip;
        var first = Rect("Page_1", strip, new Vector2(600f, 820f), new Vector2(-UI_HowToPlay.FirstPageX, 0f)).Transform;
        var second = Rect("Page_2", strip, new Vector2(600f, 820f), new Vector2(-UI_HowToPlay.SecondPageX, 0f)).Transform;

        window.Rule_1 = Clip("Rule_1", first, 220f, MatchClip, enabled: false);
        window.Text_Rule_1 = RuleText("Text_Rule_1", first, 40f, RuleTerms[0]);
        var still = Picture("Rule_2", first, HowToPlayAtlas, FreePicture, PictureSize, Ivory);
        still.RectTransform!.AnchoredPosition = new Vector2(0f, -160f);
        window.Text_Rule_2 = RuleText("Text_Rule_2", first, -340f, RuleTerms[1]);
        window.Rule_3 = Clip("Rule_3", second, 220f, BlockedClip, enabled: false);
        window.Text_Rule_3 = RuleText("Text_Rule_3", second, 40f, RuleTerms[2]);
        window.Rule_4 = Clip("Rule_4", second, -160f, ClearClip, enabled: true);
        window.Text_Rule_4 = RuleText("Text_Rule_4", second, -340f, RuleTerms[3]);

        window.Btn_Next = TextButton("Btn_Next", panel, new Vector2(320f, 104f), new Vector2(0f, -485f), NextTerm);
        window.Btn_Back = TextButton("Btn_Back", panel, new Vector2(250f, 104f), new Vector2(-145f, -485f), BackTerm, primary: false);
        window.Btn_Back.SceneObject.SetActive(false);
        window.Btn_GetIt = TextButton("Btn_GetIt", panel, new Vector2(250f, 104f), new Vector2(145f, -485f), GetItTerm);
        window.Btn_GetIt.SceneObject.SetActive(false);
        return window.SceneObject;
    }

    // Three lines at most in the longest language; a longer translation shrinks rather than spill.
    private static UiText RuleText(string name, Transform page, float y, string term)
    {
        var text = Caption(name, page, term, 32, new Vector2(0f, y), new Vector2(540f, 130f));
        text.Wrap = true;
        text.BalanceLines = true;
        text.Overflow = Engine.Text.TextOverflow.Shrink;
        text.MinFontSize = 20f;
        return text;
    }

    // A frame clip on a world sprite, drawn at the window's sorting just above it.
    private static SpriteAnimator Clip(string name, Transform page, float y, string prefix, bool enabled)
    {
        var obj = SceneObject.CreateUI(name, page);
        obj.RectTransform!.SizeDelta = PictureSize;
        obj.RectTransform.AnchoredPosition = new Vector2(0f, y);
        obj.Transform.LocalScale = new Vector3(PixelsPerUnit, PixelsPerUnit, 1f);
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<UI_RendererSortingLayerOption>().mFindUIWindowCanvas_ = true;
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.m_clips = new Sprite?[ClipFrames];
        for (var i = 0; i < ClipFrames; i++)
            animator.m_clips[i] = Sprite(HowToPlayAtlas, prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A slower beat than the default: each picture of a rule is a step the eye follows.
        animator.timer = 0.5f;
        animator.Enabled = enabled;
        return animator;
    }
}
