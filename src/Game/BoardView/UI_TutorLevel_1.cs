using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Text;
using Engine.UI;
using Game.Core.Controls;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The match guide's tip window: one instruction picture per guide step. It also carries a drag-and-overlap test
/// for a tutorial item dragged over other UI elements, which nothing in the game calls yet.
/// </summary>
[UIWindow]
public class UI_TutorLevel_1 : UI_WindowBase
{
    public static readonly Vector2 StepImageSize = new(440, 275);
    public static readonly Vector2 CaptionSize = new(640, 84);
    public const float CaptionFontSize = 30f, CaptionMinFontSize = 22f;

    // Reference pixels from the screen top: the card's centre, the caption's centre, the end of the tip's band.
    public const float CardCentreTop = 148f;
    public const float CaptionCentreTop = 334f;
    public const float TipBandBottom = 380f;

    public Image? Image_Step01;
    public Image? Image_Step02;
    public Image? Image_Step03;
    public EventSystem? eventSystem;
    public readonly List<RaycastResult> raycastResults = new();
    public bool IsDragging;
    public SceneObject? mDraggingItem;
    public SceneObject? mMatchItem;

    public int ShownStep { get; private set; } = -1;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_TutorLevel_1>(UILayers.PopUp);
        window.Image_Step01 = StepImage(window.Transform, 1);
        window.Image_Step02 = StepImage(window.Transform, 2);
        window.Image_Step03 = StepImage(window.Transform, 3);
        return window.SceneObject;
    }

    // The card lies over the header, which the guide leaves empty; the caption has its own band under it, and
    // the board area starts below that band (see BoardTopBand).
    private static Image StepImage(Transform parent, int step)
    {
        var image = PlayScreenParts.Picture("Image_Step0" + step, parent, PlayScreenParts.TutorTipAtlas, "tutor_step_" + step,
            StepImageSize, new Color(0, 0, 0, 0.6f));
        image.RectTransform!.AnchoredPosition = new Vector2(0, Screen.ReferenceHeight / 2f - CardCentreTop);
        var caption = PlayScreenParts.Label("Text_Step", image.Transform, PlayScreenParts.Term("TutorLevel_Step" + step), CaptionFontSize,
            new Vector2(0, CardCentreTop - CaptionCentreTop), CaptionSize, Color.White, rich: true, wrap: true);
        caption.Overflow = TextOverflow.Shrink;
        caption.MinFontSize = CaptionMinFontSize;
        image.SceneObject.SetActive(false);
        return image;
    }

    public override string GetWindowName() => nameof(UI_TutorLevel_1);

    public override void Init() => eventSystem ??= EventSystem.Current;

    /// <summary>Exactly the picture of <paramref name="tutorStep"/> shows; any other step hides all three.</summary>
    public virtual void ShowTutorStepTip(int tutorStep)
    {
        ShownStep = tutorStep;
        Image_Step01?.SceneObject.SetActive(tutorStep == 1);
        Image_Step02?.SceneObject.SetActive(tutorStep == 2);
        Image_Step03?.SceneObject.SetActive(tutorStep == 3);
    }

    public void RefreshDragging(bool state) => IsDragging = state;

    /// <summary>
    /// The first UI element under the pointer, other than the dragged item, whose rectangle overlaps the dragged
    /// item's (both must be draggable) becomes <see cref="mMatchItem"/>.
    /// </summary>
    public void GetOverlappingUI(PointerEventData eventData)
    {
        raycastResults.Clear();
        (eventSystem ?? EventSystem.Current)?.RaycastAll(eventData.Position, raycastResults);
        mMatchItem = null;
        var dragged = mDraggingItem?.RectTransform;
        var tools = ToolsManager.Instance;
        if (dragged == null || tools == null) return;
        foreach (var hit in raycastResults)
        {
            var rect = hit.Object?.RectTransform;
            if (rect == null || ReferenceEquals(rect, dragged)) continue;
            if (!tools.IsOverlapping(dragged, rect)) continue;
            mMatchItem = hit.Object;
            return;
        }
    }
}
