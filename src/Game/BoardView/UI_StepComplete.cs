/*
 * Shows a skeleton animation and a title, then closes itself by one of two routes. OnEnable hides
 * the pop, shows it at once or after a delay, and requests the sound. Init subscribes to the
 * skeleton's Complete event, or starts a timer when the animation cannot be found; both routes end
 * in CloseSelf.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The pop-up of a cleared step of a multi-step level: its pop shows after <see cref="waitTime"/> with the step
/// sound, and the window closes when the skeleton's animation completes.
/// </summary>
[UIWindow]
public class UI_StepComplete : UI_WindowBase
{
    public const string PopAnimation = "Pop";
    // Without its skeleton the pop-up still goes, after about the animation's length.
    public const float FallbackCloseSeconds = 1.5f;
    private const string LogPrefix = "[ UI_StepComplete:]";
    private const string ShowPopCall = "ShowPop";

    public float waitTime;
    public SceneObject? go_Pop;
    public SkeletonGraphic? Spine_StepComplete;

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same state object that Init subscribed to.
    /// </summary>
    private AnimationState? _listened;

    public override string GetWindowName() => nameof(UI_StepComplete);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_StepComplete>(UILayers.PopUp);
        PlayScreenParts.SwallowBackKey(window);
        var pop = PlayScreenParts.FadingPanel("go_Pop", window.Transform, new Vector2(720, 520), "FadeIn", string.Empty);
        window.go_Pop = pop.SceneObject;
        var spine = PlayScreenParts.Skeleton("Spine_StepComplete", pop, PlayScreenParts.StepCompleteSkeleton, new Vector2(600, 420));
        spine.StartingAnimation = PopAnimation;
        window.Spine_StepComplete = spine;
        PlayScreenParts.Label("Text_Title", pop, PlayScreenParts.Term("StepComplete_Title"), 56, new Vector2(0, -200), new Vector2(640, 90), PlayScreenParts.Ivory, rich: true, wrap: true);
        return window.SceneObject;
    }

    public override void Init()
    {
        var graphic = Spine_StepComplete;
        if (graphic != null && !graphic.IsValid) graphic.Initialize(false);
        _listened = graphic?.AnimationState;
        // The animation is looked up as well as the state: waiting for Complete without a Pop
        // animation could leave the window open.
        if (_listened != null && graphic!.SkeletonDataAsset?.FindAnimation(PopAnimation) != null)
        {
            _listened.Complete += OnAnimationComplete;
            return;
        }
        EngineLog.Warning(LogPrefix + " no " + PopAnimation + " animation; closing on a timer");
        // Counted from Init, not from the moment the pop appears, so a longer waitTime leaves less
        // time to see it.
        Invoke(nameof(CloseSelf), CloseSelf, FallbackCloseSeconds);
    }

    protected override void OnEnable()
    {
        go_Pop?.SetActive(false);
        // With the default waitTime of 0 the pop is switched back on in this same call; 0.5 keeps
        // it hidden for half a second.
        if (waitTime <= 0f) ShowPop();
        else Invoke(ShowPopCall, ShowPop, waitTime);
        // The sound does not wait for waitTime. A missing config or sound entry only means
        // silence.
        var sound = SoundRef.Of(GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_?.mStepCompleteSound_);
        if (sound != null) GameModuleManager.Instance?.SoundManager?.PlayReference(sound);
    }

    private void ShowPop() => go_Pop?.SetActive(true);

    /// <summary>
    /// The entry is not examined, so the first completion on any track closes the window.
    /// </summary>
    private void OnAnimationComplete(TrackEntry entry) => CloseSelf();

    private void CloseSelf() => UI_Manager.Instance?.CloseWindowByName(nameof(UI_StepComplete));

    protected override void OnDestroy()
    {
        // On the timer route nothing was subscribed; removing an absent handler does nothing.
        if (_listened != null) _listened.Complete -= OnAnimationComplete;
        _listened = null;
        base.OnDestroy();
    }
}
