/*
 * Checks the shapes and texels that UiGeometry writes into a UiMesh for filled, sliced and
 * aspect-preserving images. No fixture or frame is needed: a test makes a mesh, calls one builder
 * and reads back Quads, Vertices or Area. Local rects have y up while texture rects have y down,
 * so many expected values flip between the two.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// Centred on the origin, so local coordinates run from -50 to 50 and a share of 0.01 is one
    /// unit.
    /// </summary>
    private static readonly Rect _square = new(-50, -50, 100, 100);
    /// <summary>
    /// The size matters to the UV test: texel positions are divided by 256 to give UVs.
    /// </summary>
    private static readonly Texture _atlas = new(1, 256, 256, "atlas");

    /// <summary>
    /// X and Z of the border are the side widths, Y and W the heights at top and bottom. The
    /// default of zero gives a sprite without borders.
    /// </summary>
    private static Sprite SpriteAt(float x, float y, float w, float h, Vector4 border = default) =>
        new(_atlas, new RectF(x, y, w, h), "s", border: border);

    [Theory]
    // method, origin, amount, expected local rect of the one quad
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -50f, -50f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 25f, -50f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, -50f, -50f, 100f, 60f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, -50f, -10f, 100f, 60f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, -50f, -50f, 100f, 100f)] // amounts clamp to 1
    public void LinearFill_ShowsThatShareOfTheRect(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var mesh = new UiMesh();
        // Origin 0 fills from the left or the bottom, 1 from the right or the top. Vertical from
        // the top at 0.6 starts at 50 - 60 = -10 and is 60 high. A null sprite still yields a
        // quad.
        UiGeometry.Filled(mesh, _square, null, method, origin, amount, true);

        var quad = Assert.Single(mesh.Quads);
        AssertRect(new Rect(x, y, w, h), quad.Local);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compared to three decimals, because amounts such as 0.6f are not exact in binary.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    [Fact]
    public void LinearFill_TakesTheMatchingTexels()
    {
        var mesh = new UiMesh();
        // Left quarter and top 60 %: texel rows run down, so the top of the picture is the texture rect's top.
        UiGeometry.Filled(mesh, _square, SpriteAt(100, 20, 40, 80), FillMethod.Horizontal, 0, 0.25f, true);
        // The second fill is appended to the same mesh, so it is read as Quads[1] below.
        UiGeometry.Filled(mesh, _square, SpriteAt(100, 20, 40, 80), FillMethod.Vertical, 1, 0.6f, true);

        Assert.Equal(new RectF(100, 20, 10, 80), mesh.Quads[0].Source);
        var top = mesh.Quads[1].Source;
        // 0.6 of 80 texel rows is 48, rounded because of float error. Y stays 20, since the fill
        // hangs from the top.
        Assert.Equal((100f, 20f, 40f, 48f), (top.X, top.Y, top.Width, MathF.Round(top.Height, 3)));
    }

    [Theory]
    // Areas on a 100 x 100 square: a sweep through a corner or edge centre covers the matching share.
    [InlineData(FillMethod.Radial360, 0, 0.25f, 2500f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 5000f)]
    [InlineData(FillMethod.Radial360, 1, 0.125f, 1250f)]
    [InlineData(FillMethod.Radial360, 3, 1f, 10000f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 5000f)]
    [InlineData(FillMethod.Radial180, 1, 0.25f, 1250f)] // 45 degrees from the left edge's centre: a corner triangle
    [InlineData(FillMethod.Radial90, 0, 0.5f, 5000f)]
    [InlineData(FillMethod.Radial90, 2, 1f, 10000f)]
    [InlineData(FillMethod.Radial90, 3, 0f, 0f)]
    public void RadialFill_CoversTheExpectedArea(FillMethod method, int origin, float amount, float area)
    {
        var mesh = new UiMesh();
        UiGeometry.Filled(mesh, _square, null, method, origin, amount, true);

        // An eighth of a full turn from the middle of an edge cuts a triangle with two sides of
        // 50, so its area is 50 * 50 / 2 = 1250.
        Assert.Equal(area, mesh.Area, 1);
        foreach (var v in mesh.Vertices)
        {
            // Sweep points must be cut at the square's edge. The small margin allows for float
            // error. With an amount of 0 the area check above carries the case.
            Assert.InRange(v.Position.X, -50.001f, 50.001f);
            Assert.InRange(v.Position.Y, -50.001f, 50.001f);
        }
    }

    [Theory]
    // Radial360 from the bottom, a quarter turn: clockwise covers the lower-left quarter, counter-clockwise the lower-right.
    [InlineData(true, -25f)]
    [InlineData(false, 25f)]
    public void RadialFill_TurnsTheWayAsked(bool clockwise, float centroidX)
    {
        var mesh = new UiMesh();
        UiGeometry.Filled(mesh, _square, null, FillMethod.Radial360, 0, 0.25f, clockwise);

        var xs = mesh.Vertices.Select(v => v.Position.X).ToArray();
        // This is the middle of the horizontal extent, not a true centroid: a quarter spanning -50
        // to 0 gives -25.
        Assert.Equal(centroidX, (xs.Min() + xs.Max()) / 2f, 1);
        Assert.True(mesh.Vertices.All(v => v.Position.Y <= 0.001f));
    }

    [Fact]
    public void RadialFill_UvsFollowThePositions()
    {
        var mesh = new UiMesh();
        UiGeometry.Filled(mesh, _square, SpriteAt(0, 0, 128, 256), FillMethod.Radial360, 0, 1f, true);

        foreach (var v in mesh.Vertices)
        {
            // The sprite is 128 texels wide in a 256 atlas, so U ends at 0.5. V is flipped: y = 50
            // gives 0 and y = -50 gives 1.
            Assert.Equal((v.Position.X + 50f) / 100f * 0.5f, v.UV.X, 3);
            Assert.Equal(1f - (v.Position.Y + 50f) / 100f, v.UV.Y, 3);
        }
    }

    [Fact]
    public void Sliced_KeepsCornersAtTheirSize_AndStretchesTheRest()
    {
        var mesh = new UiMesh();
        var sprite = SpriteAt(0, 0, 30, 30, new Vector4(10, 5, 10, 5));
        UiGeometry.Sliced(mesh, new Rect(0, 0, 200, 100), sprite);

        // Quads run row by row from the bottom left, so index 0 is the bottom-left corner, 4 the
        // centre and 8 the top right.
        Assert.Equal(9, mesh.Quads.Count);
        var bottomLeft = mesh.Quads[0];
        Assert.Equal(new Rect(0, 0, 10, 5), bottomLeft.Local);
        // The bottom corner takes the last five of the 30 texel rows, from 25, as texel y runs
        // down.
        Assert.Equal(new RectF(0, 25, 10, 5), bottomLeft.Source);
        var centre = mesh.Quads[4];
        // The centre gets what the borders leave: 200 - 20 = 180 by 100 - 10 = 90, drawn from just
        // 10 x 20 texels.
        Assert.Equal(new Rect(10, 5, 180, 90), centre.Local);
        Assert.Equal(new RectF(10, 5, 10, 20), centre.Source);
        var topRight = mesh.Quads[8];
        Assert.Equal(new Rect(190, 95, 10, 5), topRight.Local);
        Assert.Equal(new RectF(20, 0, 10, 5), topRight.Source);
        // A gap or an overlap between slices would change this sum.
        Assert.Equal(200f * 100f, mesh.Area, 1);
    }

    [Fact]
    public void Sliced_BordersWiderThanTheRect_ShrinkInProportion_AndCentreCanBeLeftOut()
    {
        var mesh = new UiMesh();
        var sprite = SpriteAt(0, 0, 30, 30, new Vector4(10, 10, 10, 10));
        UiGeometry.Sliced(mesh, new Rect(0, 0, 10, 40), sprite, 1f, fillCenter: false);

        // Borders of 10 + 10 on a width of 10 are halved, leaving two columns of 5 and a middle
        // column of zero width.
        Assert.All(mesh.Quads, q => Assert.True(q.Local.Width <= 5.0001f));
        Assert.Equal(6, mesh.Quads.Count); // no centre column left at width 10, no centre slice
    }

    [Fact]
    public void PreserveAspect_FitsTheSpriteShapeByThePivot()
    {
        var mesh = new UiMesh();
        UiGeometry.Simple(mesh, new Rect(0, 0, 200, 100), SpriteAt(0, 0, 50, 50), true, new Vector2(0f, 0.5f));

        // The scale is the smaller of 200 / 50 and 100 / 50, so the image is 100 square. Pivot x 0
        // leaves the spare 100 on the right; 0.5 would start it at 50.
        Assert.Equal(new Rect(0, 0, 100, 100), mesh.Quads.Single().Local);
    }
}
