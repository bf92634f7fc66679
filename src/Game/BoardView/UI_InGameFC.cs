using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Text;
using Engine.Tweening;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The end-of-level celebration: best score, top player, perfect combo or, every third all-combo level in a row,
/// the big victory. It closes itself with its out action <see cref="waitTime"/> seconds after it opened; the
/// opener's callback runs 2 s after the show, whether the window is still there or not.
/// </summary>
[UIWindow]
public class UI_InGameFC : UI_WindowBase
{
    public const string BestScoreAnimation = "BestScore2";
    public const string TopPlayerAnimation = "TopPlayer2";
    public const string PerfectComboAnimation = "PerfetCombo2";
    public const string BigVictoryAnimation = "BigVictory2";
    public const float EndCallbackDelay = 2f;
    public const int BigVictoryStreak = 3;
    private const string LogPrefix = "[ UI_InGameFC:]";

    public float waitTime = 1f;
    public SkeletonGraphic? Spine_FC;
    public UiText? Text_Title;

    public const string RibbonBone = "ribbon";
    public const float TitleFontSize = 40f, TitleMinFontSize = 20f;

    /// <summary>The flat face of the ribbon picture, between its folded ends: the title is written on it.</summary>
    public static readonly Vector2 TitleSize = new(290, 54);

    // Where the ribbon lies when the skeleton data is missing.
    private static readonly Vector2 _defaultRibbonCentre = new(0, -125);

    private TweenHandle _tween;

    /// <summary>The animation the last show chose.</summary>
    public string PlayedAnimation { get; private set; } = string.Empty;

    public override string GetWindowName() => nameof(UI_InGameFC);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameFC>(UILayers.PopUp);
        PlayScreenParts.SwallowBackKey(window);
        // Long enough for the fade to end with the two-second animation.
        window.waitTime = 1.75f;
        var panel = PlayScreenParts.FadingPanel("Zo_FC", window.Transform, new Vector2(720, 600), "FadeIn", "FadeOut");
        window.Spine_FC = PlayScreenParts.Skeleton("Spine_FC", panel, PlayScreenParts.CelebrationSkeleton, new Vector2(720, 500));
        window.Text_Title = PlayScreenParts.Label("Text_Title", panel, string.Empty, TitleFontSize, RibbonCentre(window.Spine_FC), TitleSize, PlayScreenParts.Ivory, rich: true, wrap: true);
        window.Text_Title.Overflow = TextOverflow.Shrink;
        window.Text_Title.MinFontSize = TitleMinFontSize;
        return window.SceneObject;
    }

    /// <summary>
    /// The middle of the ribbon picture in the skeleton (its bone plus the picture's offset), which one UI pixel per
    /// unit puts around the panel's centre.
    /// </summary>
    public static Vector2 RibbonCentre(SkeletonGraphic? skeleton)
    {
        var data = skeleton?.SkeletonDataAsset;
        if (data?.FindBone(RibbonBone) is not { } bone) return _defaultRibbonCentre;
        var centre = new Vector2(bone.X, bone.Y);
        foreach (var slot in data.Slots)
        {
            if (slot.Bone != bone || data.DefaultSkin?.GetAttachment(slot.Index, slot.AttachmentName) is not { } picture) continue;
            return centre + new Vector2(picture.X, picture.Y);
        }

        return centre;
    }

    public override void Init()
    {
        var close = Tweens.Sequence();
        close.AppendInterval(waitTime);
        close.AppendCallback(RunOut);
        _tween = close.Handle;
    }

    private void RunOut()
    {
        _tween = default;
        GetUIWindowComponent()?.RunOutAction();
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        base.OnDestroy();
    }

    public void ShowCelebration(bool isAllCombo, bool isBestScore, bool isTopPlayer, Action? endCB)
    {
        var manager = GameManager.Instance;
        PlayedAnimation = ChooseAnimation(ref manager.mAllComboCount, isAllCombo, isBestScore, isTopPlayer);
        if (Text_Title != null) Text_Title.text = PlayScreenParts.Term(TitleTerm(PlayedAnimation));
        if (!PlayScreenParts.PlayOnce(Spine_FC, PlayedAnimation))
            EngineLog.Warning(LogPrefix + " no animation " + PlayedAnimation);
        if (endCB == null) return;
        // Not bound to the window: the win flow goes on after the celebration has closed.
        var later = Tweens.Sequence();
        later.AppendInterval(EndCallbackDelay);
        later.AppendCallback(endCB);
    }

    /// <summary>The celebration to play; counts the all-combo streak, which the big victory starts again.</summary>
    public static string ChooseAnimation(ref int allComboStreak, bool isAllCombo, bool isBestScore, bool isTopPlayer)
    {
        if (isAllCombo) allComboStreak++;
        if (isBestScore) return BestScoreAnimation;
        if (isTopPlayer) return TopPlayerAnimation;
        if (allComboStreak < BigVictoryStreak) return PerfectComboAnimation;
        allComboStreak = 0;
        return BigVictoryAnimation;
    }

    private static string TitleTerm(string animation) => animation switch
    {
        BestScoreAnimation => "InGameFC_BestScore",
        TopPlayerAnimation => "InGameFC_TopPlayer",
        BigVictoryAnimation => "InGameFC_BigVictory",
        _ => "InGameFC_PerfectCombo",
    };
}
