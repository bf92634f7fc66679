using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The lock tip: a bubble with a line of text above the tile the player pressed, kept inside the window. The
/// bubble's own animation closes the window when it ends.
/// </summary>
[UIWindow]
public class UI_InGamePop : UI_WindowBase
{
    public const string PopClipName = "InGamePop";
    public const float PopSeconds = 1.6f;
    public static readonly Vector2 BubbleSize = new(420, 120);

    /// <summary>The tile the tip points at; set by the opener before <see cref="ShowLockPop"/>.</summary>
    public BlockView? mBlockViewItem;
    public RectTransform? Zo_InGamePop;
    public UiText? Text_Tips;

    private static AnimationClip? _popClip;

    public override string GetWindowName() => nameof(UI_InGamePop);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGamePop>(UILayers.PopUp);
        var bubble = SceneObject.CreateUI("Zo_InGamePop", window.Transform).RectTransform!;
        // Anchored to the window's left edge, so its anchored x is the distance from that edge.
        bubble.AnchorMin = bubble.AnchorMax = new Vector2(0, 0.5f);
        bubble.SizeDelta = BubbleSize;
        bubble.SceneObject.AddComponent<CanvasGroup>();
        var plate = PlayScreenParts.Picture("Img_Bubble", bubble, PlayScreenParts.UiKit, "panel_popup", Vector2.Zero, PlayScreenParts.Ivory);
        UiBlocks.Fill(plate.RectTransform!);
        window.Text_Tips = PlayScreenParts.Label("Text_Tips", bubble, string.Empty, 30, Vector2.Zero, BubbleSize - new Vector2(30, 20), PlayScreenParts.Ink, rich: true, wrap: true);
        var animator = bubble.SceneObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("InGamePop");
        animator.Controller.AddClip(PopClip());
        bubble.SceneObject.AddComponent<GamePopAnimatorEvent>();
        window.Zo_InGamePop = bubble;
        return window.SceneObject;
    }

    public override void Init() => Zo_InGamePop?.SceneObject.GetComponent<Animator>()?.Play(PopClipName);

    public void ShowLockPop(string content)
    {
        if (Text_Tips != null) Text_Tips.text = content;
        if (!Exists(mBlockViewItem) || Zo_InGamePop == null) return;
        // A tip opened this frame has not been placed on the screen yet; place the canvases now.
        UiService.Current?.UpdateDrawOrder();
        var tile = mBlockViewItem!.Transform.Position;
        Zo_InGamePop.Position = new Vector3(tile.X, tile.Y + 1f, Zo_InGamePop.Position.Z);
        ClampInside(Zo_InGamePop, SceneObject.RectTransform!.Rect.Width);
    }

    /// <summary>Moves the bubble along x so that it lies within the window's width.</summary>
    public static void ClampInside(RectTransform bubble, float windowWidth)
    {
        var p = bubble.AnchoredPosition;
        var half = bubble.SizeDelta.X / 2f;
        if (p.X - half < 0f) p.X = half;
        if (p.X + half > windowWidth) p.X = windowWidth - half;
        bubble.AnchoredPosition = p;
    }

    // Pops in, holds, fades; the end event closes the tip.
    private static AnimationClip PopClip()
    {
        if (_popClip != null) return _popClip;
        var clip = new AnimationClip(PopClipName, PopSeconds);
        var scale = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.2f, 1.08f), new Keyframe(0.3f, 1f), new Keyframe(PopSeconds, 1f));
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleX, scale);
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleY, scale);
        clip.SetCurve(string.Empty, AnimatedProperty.Alpha,
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(PopSeconds - 0.3f, 1f), new Keyframe(PopSeconds, 0f)));
        clip.AddEvent(new AnimationEvent { Time = PopSeconds, FunctionName = GamePopAnimatorEvent.CompletedEvent });
        return _popClip = clip;
    }
}
