/*
 * Checks where the layout groups, the grid and the content fitter put and size their children, and
 * which size an image asks for. The constructor makes one panel, AddChildren fills it, and a test
 * adds a layout component and then runs layout. Group tests force an immediate rebuild of the
 * panel, while the fitter test steps whole frames. Box turns a child's rect into coordinates from
 * the panel's top-left corner, so the expected numbers read like a drawing.
 */
using System.Numerics;
using Engine.Text;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    private readonly RectTransform _panel;

    /// <summary>A 300 x 400 panel; children ask for 50 x 40 (or are 60 x 30 when the group does not size them).</summary>
    public LayoutTests()
    {
        var canvas = CreateCanvas("C");
        _panel = CreateRect(canvas.Transform, "Panel", ScreenCentre, new Vector2(300, 400));
    }

    private List<RectTransform> AddChildren(int count)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            // The rect's own 60 x 30 differs from the preferred 50 x 40 set below, so a result
            // shows which of the two the group used.
            var rt = CreateRect(_panel, $"Child{i}", Vector2.Zero, new Vector2(60, 30));
            var le = rt.SceneObject.AddComponent<LayoutElement>();
            le.PreferredWidth = 50;
            le.PreferredHeight = 40;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>The child's box from the panel's top-left corner, y down: (x, y, width, height).</summary>
    private (float, float, float, float) Box(RectTransform child)
    {
        // A child's rect is relative to its own pivot, so its local position is added first. With
        // centred pivots, a 50 x 40 child at (-115, 170) gives x = -115 - 25 + 150 = 10 and y =
        // 200 - (170 + 20) = 10.
        var panel = _panel.Rect;
        var p = child.LocalPosition;
        var r = child.Rect;
        // Rounding to two decimals lets the tests compare whole tuples exactly, thirds such as
        // 138.33 included.
        return (MathF.Round(p.X + r.XMin - panel.XMin, 2), MathF.Round(panel.YMax - (p.Y + r.YMax), 2),
            MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
    }

    [Theory]
    // group, control w/h, expand w/h, alignment, child, expected box (padding 10, spacing 5)
    [InlineData('V', true, true, false, false, TextAnchor.UpperLeft, 2, 10f, 100f, 50f, 40f)]
    [InlineData('V', true, true, true, false, TextAnchor.UpperLeft, 0, 10f, 10f, 280f, 40f)] // expand across fills the width
    [InlineData('V', true, true, false, true, TextAnchor.UpperLeft, 1, 10f, 138.33f, 50f, 123.33f)] // 250 px surplus shared by three
    [InlineData('V', true, true, false, false, TextAnchor.MiddleCenter, 0, 125f, 135f, 50f, 40f)]
    [InlineData('V', false, false, false, false, TextAnchor.UpperLeft, 1, 10f, 45f, 60f, 30f)] // sizes kept
    [InlineData('V', false, false, false, true, TextAnchor.UpperLeft, 1, 10f, 138.33f, 60f, 30f)] // slots expand, sizes kept
    [InlineData('H', true, true, false, false, TextAnchor.UpperLeft, 1, 65f, 10f, 50f, 40f)]
    [InlineData('H', true, true, false, false, TextAnchor.LowerRight, 0, 130f, 350f, 50f, 40f)]
    [InlineData('H', true, true, true, true, TextAnchor.UpperLeft, 2, 200f, 10f, 90f, 380f)] // 120 px surplus: 40 each
    public void LinearGroups_PlaceTheirChildren(char kind, bool controlW, bool controlH, bool expandW, bool expandH,
        TextAnchor alignment, int index, float x, float y, float w, float h)
    {
        var children = AddChildren(3);
        // Both kinds share this base type, so one set of assignments serves the vertical and
        // horizontal cases.
        HorizontalOrVerticalLayoutGroup group = kind == 'V'
            ? _panel.SceneObject.AddComponent<VerticalLayoutGroup>()
            : _panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 10, 10);
        group.Spacing = 5;
        group.ChildControlWidth = controlW;
        group.ChildControlHeight = controlH;
        group.ChildForceExpandWidth = expandW;
        group.ChildForceExpandHeight = expandH;
        group.ChildAlignment = alignment;

        // Runs after the settings are in place and lays the panel out at once, without a frame.
        LayoutRebuilder.ForceRebuildLayoutImmediate(_panel);

        // With expanded height, 400 - 20 leaves 380 and three children want 3 * 40 + 2 * 5 = 130.
        // Of the 250 spare each gets 83.33, so child 1 starts at 10 + 123.33 + 5 = 138.33. Unsized
        // children of 30 leave 280 spare, which again makes slots of 123.33. Lower-right alignment
        // in a row starts at 10 + (280 - 160) = 130 and ends at the bottom padding: 400 - 10 - 40
        // = 350.
        Assert.Equal((x, y, w, h), Box(children[index]));
    }

    [Theory]
    // constraint, count, start corner, start axis, child, expected box (cells 80 x 50, spacing 10, padding 10)
    [InlineData(GridLayoutGroup.GridConstraint.Flexible, 0, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 4, 100f, 70f)]
    [InlineData(GridLayoutGroup.GridConstraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 0, 100f, 10f)]
    [InlineData(GridLayoutGroup.GridConstraint.FixedRowCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 3, 100f, 70f)]
    [InlineData(GridLayoutGroup.GridConstraint.FixedColumnCount, 3, GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, 0, 10f, 70f)]
    public void Grid_PlacesChildrenInCells(GridLayoutGroup.GridConstraint constraint, int count, GridLayoutGroup.Corner corner,
        GridLayoutGroup.Axis axis, int index, float x, float y)
    {
        var children = AddChildren(5);
        var grid = _panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(10, 10, 10, 10);
        grid.CellSize = new Vector2(80, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        // The flexible case passes 0, which leaves the count unset; there the width decides the
        // columns.
        if (count > 0) grid.ConstraintCount = count;
        grid.StartCorner = corner;
        grid.StartAxis = axis;

        LayoutRebuilder.ForceRebuildLayoutImmediate(_panel);

        // Three cells need 3 * 80 + 2 * 10 = 260 of the 280 free, so child 4 falls in column 1,
        // row 1: x = 10 + 90, y = 10 + 60. Starting from a right or lower corner reverses the
        // order within the block of cells, which itself stays at the upper left.
        Assert.Equal((x, y, 80f, 50f), Box(children[index]));
    }

    [Fact]
    public void InactiveAndIgnoredChildren_AreLeftOut()
    {
        var children = AddChildren(3);
        children[0].SceneObject.SetActive(false);
        children[1].SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var group = _panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Expansion is turned off so that the one remaining child keeps its preferred size instead
        // of filling the panel.
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;

        LayoutRebuilder.ForceRebuildLayoutImmediate(_panel);

        // The third child takes the first slot, with no gap for the two left out. Its 50 x 40
        // shows that the group sizes children without being told to.
        Assert.Equal((0f, 0f, 50f, 40f), Box(children[2]));
    }

    [Fact]
    public void ContentSizeFitter_SizesAListToItsRows_AndATextToItsString_EachFrame()
    {
        AddChildren(4);
        var group = _panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 20, 20);
        group.Spacing = 10;
        _panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The label is a sibling of the panel, not a child, so the vertical group neither moves
        // nor counts it.
        var label = CreateRect(_panel.Parent!, "Label", ScreenCentre, new Vector2(10, 10));
        var text = label.SceneObject.AddComponent<UiText>();
        text.FontSize = 20;
        text.text = "abcd";
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        Host.Step();
        // Padding, rows and gaps come to 230, so the panel shrinks from its initial 400.
        Assert.Equal(40f + 4 * 40f + 3 * 10f, _panel.Rect.Height, 2);
        Assert.Equal(text.PreferredWidth, label.Rect.Width, 2);
        // Taken before the text changes, as the label's rect is resized by the next step.
        var shortWidth = label.Rect.Width;

        text.text = "abcdefgh";
        // No rebuild is requested here: the frame itself must pick up the new string.
        Host.Step();
        Assert.Equal(2 * shortWidth, label.Rect.Width, 2); // fixed-advance test metrics
    }

    [Fact]
    public void ImagesAskForTheirSpriteSize_AndSetNativeSizeAppliesIt()
    {
        var sprite = new Engine.Rendering.Sprite(CreateTexture("t"), new Engine.Rendering.RectF(0, 0, 64, 32), "s", pixelsPerUnit: 200f);
        var image = CreateImage(_panel, "Icon", Vector2.Zero, new Vector2(5, 5), sprite);

        // At 200 pixels per unit the 64 x 32 texels count for half, 32 x 16. Axis 0 is the width.
        Assert.Equal(32f, LayoutUtility.GetPreferredSize(image.RectTransform!, 0));
        // Until this call the rect keeps the 5 x 5 it was created with; asking for a size does not
        // apply it.
        image.SetNativeSize();
        Assert.Equal(new Vector2(32, 16), image.RectTransform!.Rect.Size);
    }
}
