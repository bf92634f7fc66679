/*
 * Checks the layout of UI rectangles: how anchors, pivot, position and size delta combine into a
 * rect, and how screen points map into it through a camera. Tests set these values on a parent and
 * child and read back the rect, the corners or the position. A rect is expressed relative to its
 * own pivot, while corners and positions are in world space, so the two differ even for the same
 * element.
 */
using System.Numerics;

namespace Engine.Tests.Scenes;

public sealed class RectTransformTests : HostFixture
{
    // Child of a 400 x 200 rect (pivot 0.5) placed at the world origin.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)] // centred, fixed size
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f)]    // stretched to fill
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, -190f, -80f, 50f, 30f)]      // bottom-left anchor and pivot
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 60f, 40f, 140f, 60f, 60f, 40f)]          // top-right anchor and pivot
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, -20f, 30f, -190f, -100f, 380f, 30f)]   // bottom strip, 10 px in each side
    public void RectAndWorldCorners_FollowAnchorsPivotAndSize(
        float minX, float minY, float maxX, float maxY, float pivX, float pivY, float posX, float posY,
        float sizeX, float sizeY, float cornerX, float cornerY, float width, float height)
    {
        var parent = SceneObject.CreateUI("parent");
        parent.RectTransform!.SizeDelta = new Vector2(400, 200);
        var child = SceneObject.CreateUI("child", parent.Transform).RectTransform!;
        // Size is the anchor span times the parent size plus the size delta, and the pivot sits at
        // the anchor point plus the anchored position. For the bottom strip, the width is 400 - 20
        // = 380 and the height 0 + 30. Its pivot lies at (0, -100), so the left edge is at -190.
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivX, pivY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(width, child.Rect.Width, 3);
        Assert.Equal(height, child.Rect.Height, 3);
        Span<Vector3> c = stackalloc Vector3[4];
        child.GetWorldCorners(c);
        // Corners run clockwise from the bottom left: bottom left, top left, top right, bottom
        // right.
        AssertNear(new Vector3(cornerX, cornerY, 0), c[0]);
        AssertNear(new Vector3(cornerX, cornerY + height, 0), c[1]);
        AssertNear(new Vector3(cornerX + width, cornerY + height, 0), c[2]);
        AssertNear(new Vector3(cornerX + width, cornerY, 0), c[3]);
    }

    [Fact]
    public void RootRect_HasSizeDeltaAsItsSize()
    {
        var root = SceneObject.CreateUI("root").RectTransform!;
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.SizeDelta = new Vector2(720, 1280);
        // Without a parent the stretched anchors add nothing, so the size delta is the whole size.
        // The centred pivot puts the lower corner at minus half of it.
        Assert.Equal(new Rect(-360, -640, 720, 1280), root.Rect);
    }

    [Fact]
    public void ResizingTheParent_MovesAndResizesStretchedChildren()
    {
        var parent = SceneObject.CreateUI("parent").RectTransform!;
        parent.SizeDelta = new Vector2(100, 100);
        var child = SceneObject.CreateUI("child", parent).RectTransform!;
        // Pins the child to the parent's right edge and stretches it vertically. Its x is
        // therefore half the parent's width, 50 and later 150, and its height follows the parent's
        // to 80.
        child.AnchorMin = new Vector2(1, 0);
        child.AnchorMax = new Vector2(1, 1);
        child.SizeDelta = new Vector2(10, 0);
        // Read before the resize, so a position cached here must be refreshed for the next check
        // to pass.
        Assert.Equal(50f, child.Position.X, 3);
        parent.SizeDelta = new Vector2(300, 80);
        Assert.Equal(150f, child.Position.X, 3);
        Assert.Equal(80f, child.Rect.Height, 3);
    }

    [Fact]
    public void Offsets_AndSetSizeWithCurrentAnchors_AgreeWithSizeDelta()
    {
        var parent = SceneObject.CreateUI("parent").RectTransform!;
        parent.SizeDelta = new Vector2(200, 100);
        var child = SceneObject.CreateUI("child", parent).RectTransform!;
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 5);
        child.OffsetMax = new Vector2(-30, -15);
        // The insets leave 200 - 10 - 30 = 160 by 100 - 5 - 15 = 80. The origin is half of that
        // from the centred pivot, not the inset edge in the parent's space.
        Assert.Equal(new Rect(-80, -40, 160, 80), child.Rect);
        Assert.Equal(new Vector2(10, 5), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -15), child.OffsetMax);

        // Sets the final width whatever the anchors are. As they span the parent's 200, the size
        // delta has to become -150 to give 50, and the height is left alone.
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 50);
        Assert.Equal(50f, child.Rect.Width, 3);
        Assert.Equal(80f, child.Rect.Height, 3);
    }

    [Fact]
    public void ScreenPoints_MapIntoRectsThroughTheCamera()
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        Assert.Same(cam, Camera.Main);
        var canvas = SceneObject.CreateUI("canvas").RectTransform!;
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1f); // 100 UI pixels per world unit
        canvas.SizeDelta = new Vector2(720, 1280);
        var button = SceneObject.CreateUI("button", canvas).RectTransform!;
        button.SizeDelta = new Vector2(100, 50);
        button.AnchoredPosition = new Vector2(100, 0);

        // The canvas centre is at screen (360, 640), and the button lies 100 pixels to its right,
        // so (460, 640) is its local origin. It covers x 410 to 510 and y 615 to 665, which takes
        // in (505, 660) but not the canvas centre.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(button, new Vector2(460, 640), cam, out var local));
        Assert.True(Vector2.Distance(new Vector2(0, 0), local) < 1e-3f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(button, new Vector2(505, 660), cam));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(button, new Vector2(360, 640), cam));

        // The top right corner of the 720 x 1280 screen lies 360 and 640 pixels from the centre.
        // At 100 pixels per world unit that makes 3.6 and 6.4.
        var world = cam.ScreenToWorldPoint(new Vector3(720, 1280, 0));
        Assert.Equal(3.6f, world.X, 3);
        Assert.Equal(6.4f, world.Y, 3);
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(720f, back.X, 2);
        Assert.Equal(1280f, back.Y, 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
