using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core.Controls;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class RectGeometryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A root UI rectangle of the given size centred on (x, y) in world units.</summary>
    private static RectTransform Box(float x, float y, float w, float h, bool draggable = true)
    {
        var obj = SceneObject.CreateUI("Box");
        var rect = obj.RectTransform!;
        rect.SizeDelta = new Vector2(w, h);
        rect.Position = new Vector3(x, y, 0);
        if (draggable) obj.AddComponent<UIDragManager>();
        return rect;
    }

    [Theory]
    [InlineData(-5f, 0f, 1f, true)]    // left edge belongs to the rectangle
    [InlineData(0f, -5f, 1f, true)]    // bottom edge too
    [InlineData(5f, 0f, 1f, false)]    // right edge does not
    [InlineData(0f, 5f, 1f, false)]    // nor the top
    [InlineData(-2.4f, 2.4f, 0.5f, true)]
    [InlineData(-3f, 0f, 0.5f, false)] // half scale keeps only the middle half
    public void InRect_IncludesLeftAndBottomEdgesOnly(float x, float y, float scale, bool inside) =>
        Assert.Equal(inside, Box(0, 0, 10, 10).InRect(new Vector3(x, y, 0), true, scale));

    [Theory]
    [InlineData(20f, 15f, 50f)] // 10 apart in x, 5 in y: the product is positive though they do not overlap
    [InlineData(8f, 7f, 6f)]    // overlapping by 2 x 3
    public void Intersect_IsTheProductOfTheAxisOverlaps(float x, float y, float expected) =>
        Assert.Equal(expected, Box(0, 0, 10, 10).Intersect(Box(x, y, 10, 10)), 3);

    [Fact]
    public void SharedEdge_OverlapsInclusivelyButNotForDragging()
    {
        var a = Box(0, 0, 10, 10);
        var b = Box(10, 0, 10, 10);
        var tools = ToolsManager.GetInstance()!;

        Assert.True(a.IsOverlap(b));
        Assert.False(tools.IsOverlapping(a, b));
        Assert.True(tools.IsOverlapping(a, Box(5, 0, 10, 10)));
        Assert.False(tools.IsOverlapping(a, Box(5, 0, 10, 10, draggable: false)));
    }

    [Fact]
    public void OffsetForm_MatchesTheCornerForm()
    {
        var a = Box(0, 0, 10, 10);
        var b = Box(10, 0, 10, 10);
        a.GetRectOffset(out var oa);
        b.GetRectOffset(out var ob);

        Assert.Equal((5f, 5f, 5f, 5f), (oa.mOffsetMinX_, oa.mOffsetMaxX_, oa.mOffsetMinY_, oa.mOffsetMaxY_));
        Assert.True(RectOverlapExtention.IsOverlap(a.Position, oa, b.Position, ob));
        Assert.False(RectOverlapExtention.IsOverlap(a.Position, oa, b.Position + new Vector3(0.1f, 0, 0), ob));
    }

    [Fact]
    public void ScreenToWorldPointExt_WithoutACamera_IsZero() =>
        Assert.Equal(Vector3.Zero, ((Camera?)null).ScreenToWorldPointExt(new Vector3(5, 5, 0)));
}
