/*
 * Stacks two 80 x 80 images in one tile, links the lower to the upper through CoveredBy, and
 * checks which quads the lower one sends to the backend. The constructor builds the scene afresh
 * for every case, since xUnit creates an instance per test case. A test may first change the cover
 * or the group, then calls Shade, which runs a frame and picks out the lower image's quads by
 * sprite name.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>An image under an opaque cover leaves out what the cover hides, and only while it hides it.</summary>
public sealed class CoveredImageTests : UiFixture, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("covered-").FullName;
    private readonly Image _under;
    private readonly Image _cover;
    private readonly CanvasGroup _group;

    public CoveredImageTests()
    {
        // 40 x 40 texels, opaque from 8 to 32: the hole is 9..31 (one texel in), about 55% of each side.
        var path = Path.Combine(_dir, "atlas.png");
        Engine.Tests.Rendering.TestPng.Write(path, 40, 40, 8);
        var texture = Backend.LoadTexture(path)!;
        var sprite = new Sprite(texture, new RectF(0, 0, 40, 40), "front");
        var shade = new Sprite(texture, new RectF(0, 0, 40, 40), "shade");
        var canvas = CreateCanvas("Board");
        var tile = CreateRect(canvas.Transform, "Tile", ScreenCentre, new Vector2(80, 80));
        _group = tile.SceneObject.AddComponent<CanvasGroup>();
        _under = CreateImage(tile, "Shade", Vector2.Zero, new Vector2(80, 80), shade);
        _cover = CreateImage(tile, "Front", Vector2.Zero, new Vector2(80, 80), sprite);
        _under.CoveredBy = _cover;
    }

    private List<DrawRecord> Shade()
    {
        Host.Step();
        return Backend.Quads.Where(q => q.Name == "shade").ToList();
    }

    [Fact]
    public void OpaqueCoverOnTheSameQuad_LeavesOutItsOpaqueMiddle_DrawingTheRingWithMatchingTexels()
    {
        var ring = Shade();

        Assert.Equal(4, ring.Count);
        // The ring fills the quad less the hole: 80 x 80 minus 44 x 44 reference pixels.
        Assert.Equal(80f * 80f - 44f * 44f, ring.Sum(q => q.Corners.Bounds.Width * q.Corners.Bounds.Height), 1f);
        var hole = new RectF(ScreenCentre.X - 22f, 1280f - ScreenCentre.Y - 22f, 44f, 44f);
        Assert.All(ring, q =>
        {
            var b = q.Corners.Bounds;
            Assert.True(b.Intersect(hole).Width * b.Intersect(hole).Height < 0.01f, $"{b} overlaps the hole");
            // Texels keep the whole quad's mapping: 2 reference pixels a texel.
            Assert.Equal(b.Width / 2f, q.Source.Width, 0.01f);
            Assert.Equal(b.Height / 2f, q.Source.Height, 0.01f);
        });
    }

    /// <summary>
    /// Each name must match a case in the switch below. An unmatched one would leave the cover in
    /// place, so the four-quad ring would come back and Assert.Single would fail.
    /// </summary>
    public static TheoryData<string> Uncovering => ["cover faded", "cover off", "cover moved", "group faded", "cover tinted see-through"];

    [Theory]
    [MemberData(nameof(Uncovering))]
    public void CoverThatDoesNotHideIt_LeavesTheImageWhole(string change)
    {
        switch (change)
        {
            case "cover faded": _cover.Color = _cover.Color with { A = 0.5f }; break;
            case "cover off": _cover.SceneObject.SetActive(false); break;
            // The shift is just 3 pixels, so much of the image is still behind the cover, yet the
            // whole quad is expected.
            case "cover moved": _cover.RectTransform!.AnchoredPosition = new Vector2(3f, 0f); break;
            // The group sits on the tile, the parent of both images, so the cover's own colour
            // stays opaque here.
            case "group faded": _group.Alpha = 0.99f; break;
            case "cover tinted see-through": _cover.Color = new Color(0.2f, 0.2f, 0.2f, 0.9f); break;
        }

        var whole = Assert.Single(Shade());
        Assert.Equal(new RectF(0, 0, 40, 40), whole.Source);
    }

    /// <summary>
    /// This hides the base method. Naming IDisposable again on the class makes xUnit's interface
    /// call land here, so the temporary folder is removed too.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dir, true);
    }
}
