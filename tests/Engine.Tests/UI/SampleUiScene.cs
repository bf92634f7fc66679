/*
 * Builds a complete small window in one call and hands back the parts a test wants to click, drag
 * or read. Build creates the camera and canvas first and then hangs the background, title, control
 * column and list under the canvas. Control makes a box whose height a layout group reads, Label
 * makes centred text of a fixed size, and Stretch makes a rect fill its parent. The returned
 * object only holds references; layout and drawing happen when the host steps frames.
 */
using System.Numerics;
using Engine.Text;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Engine.Tests.UI;

/// <summary>
/// A small UI scene built from code, the way a window template will be: a screen-space camera canvas with a
/// background, a title, a column of controls (button, toggle, slider) and a masked scrolling list of rows.
/// </summary>
public sealed class SampleUiScene
{
    public required Canvas Canvas { get; init; }
    public required UiText Title { get; init; }
    public required Button PlayButton { get; init; }
    public required Toggle SoundToggle { get; init; }
    public required Slider VolumeSlider { get; init; }
    public required ScrollRect List { get; init; }
    public required IReadOnlyList<UiText> Rows { get; init; }

    /// <summary>
    /// The default of 12 rows at 80 each asks for 960, more than twice the 400 high viewport, so
    /// the list has something to scroll. With 0 the list is empty and Rows has no entries.
    /// </summary>
    public static SampleUiScene Build(int rowCount = 12)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        var canvasObj = SceneObject.CreateUI("Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;

        var background = Stretch(SceneObject.CreateUI("Background", canvasObj.Transform).RectTransform!);
        background.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.3f, 0.2f);

        var title = Label(canvasObj.Transform, "Title", "Jade Terrace", 64, new Vector2(0, 450), new Vector2(600, 100));

        var column = SceneObject.CreateUI("Column", canvasObj.Transform).RectTransform!;
        column.SizeDelta = new Vector2(400, 300);
        column.AnchoredPosition = new Vector2(0, 150);
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20;
        // Without forced expansion the controls keep their preferred heights: 100 + 60 + 40 plus
        // two gaps of 20 is 240, which fits the column's 300.
        layout.ChildForceExpandHeight = false;

        var play = Control(column, "Play", 100).AddComponent<Button>();
        // The label lies over the button, so it is taken out of raycasts and the pointer meets the
        // button's own image.
        Label(play.Transform, "Label", "Play", 40, Vector2.Zero, new Vector2(300, 80)).RaycastTarget = false;

        var toggleObj = Control(column, "Sound", 60);
        var check = SceneObject.CreateUI("Check", toggleObj.Transform).AddComponent<Image>();
        check.RectTransform!.SizeDelta = new Vector2(40, 40);
        var toggle = toggleObj.AddComponent<Toggle>();
        // The mark is assigned before IsOn, so the toggle already has its graphic when it is
        // switched on.
        toggle.Graphic = check;
        toggle.IsOn = true;

        var sliderObj = Control(column, "Volume", 40);
        var fill = Stretch(SceneObject.CreateUI("Fill", sliderObj.Transform).RectTransform!);
        fill.SceneObject.AddComponent<Image>().Color = Color.Green;
        var slider = sliderObj.AddComponent<Slider>();
        // Assigned before Value for the same reason: the slider then has a rect to size when 0.8
        // arrives.
        slider.FillRect = fill;
        slider.Value = 0.8f;

        var viewport = SceneObject.CreateUI("Viewport", canvasObj.Transform).RectTransform!;
        viewport.SizeDelta = new Vector2(500, 400);
        viewport.AnchoredPosition = new Vector2(0, -300);
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.3f);
        // Clips the rows outside the viewport; without it the rows below would be drawn over the
        // rest of the scene.
        viewport.SceneObject.AddComponent<RectMask>();
        var content = SceneObject.CreateUI("Content", viewport).RectTransform!;
        // Anchored along the viewport's top edge with its pivot at the top, the content is as wide
        // as the viewport and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var rowsLayout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rowsLayout.ChildForceExpandHeight = false;
        // Takes the content's height from the rows' preferred heights. Without it the height would
        // stay at the zero set above and the list would have no length to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = new List<UiText>();
        for (var i = 0; i < rowCount; i++)
        {
            var row = Control(content, $"Row{i}", 80);
            // Object names count from 0 and the shown text from 1, so Row11 reads "Row 12".
            rows.Add(Label(row.Transform, "Text", $"Row {i + 1}", 32, Vector2.Zero, new Vector2(460, 70)));
        }
        var list = viewport.SceneObject.AddComponent<ScrollRect>();
        list.Content = content;
        list.Horizontal = false;
        // Clamped, so a drag far past the end stops with the last row at the bottom instead of
        // overshooting.
        list.MovementType = ScrollMovement.Clamped;

        return new SampleUiScene
        {
            Canvas = canvas, Title = title, PlayButton = play, SoundToggle = toggle, VolumeSlider = slider, List = list, Rows = rows,
        };
    }

    /// <summary>
    /// Anchors on opposite corners with no size difference make the rect as large as its parent and
    /// keep it so when the parent is resized. The same rect is returned to allow chaining.
    /// </summary>
    private static RectTransform Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// The height is only a wish that a layout group on the parent reads, so the parent needs one
    /// for it to take effect.
    /// </summary>
    private static SceneObject Control(RectTransform parent, string name, float height)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.AddComponent<Image>().Color = new Color(0.9f, 0.85f, 0.7f);
        obj.AddComponent<LayoutElement>().PreferredHeight = height;
        return obj;
    }

    /// <summary>
    /// The box is fixed and does not grow with the text. Raycasts are left at their default, so a
    /// caller that lays a label over a control has to switch them off.
    /// </summary>
    private static UiText Label(Transform parent, string name, string content, float size, Vector2 position, Vector2 box)
    {
        var rt = SceneObject.CreateUI(name, parent).RectTransform!;
        rt.SizeDelta = box;
        rt.AnchoredPosition = position;
        var text = rt.SceneObject.AddComponent<UiText>();
        text.text = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
