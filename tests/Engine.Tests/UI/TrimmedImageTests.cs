/*
 * Draws one 80 x 80 image of a 40 x 40 texel picture and reads back the quad that reached the
 * recording back end. The constructor writes and loads the picture and switches trimming on. Each
 * test may then change the image before it calls Face, which runs a frame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>An image told to trim its sprite's clear margin draws only the texels that show, mapped as before.</summary>
public sealed class TrimmedImageTests : UiFixture, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("trimmed-").FullName;
    private readonly Image _image;

    public TrimmedImageTests()
    {
        // 40 x 40 texels, see-through outside 8..32.
        var path = Path.Combine(_dir, "atlas.png");
        // Trimming depends on the picture's pixels, so a real file is written and loaded; the
        // fixture's CreateTexture passes none.
        Engine.Tests.Rendering.TestPng.Write(path, 40, 40, 8);
        var texture = Backend.LoadTexture(path)!;
        var canvas = CreateCanvas("Board");
        _image = CreateImage(canvas.Transform, "Face", ScreenCentre, new Vector2(80, 80), new Sprite(texture, new RectF(0, 0, 40, 40), "face"));
        _image.TrimsClearMargin = true;
    }

    private DrawRecord Face()
    {
        Host.Step();
        return Assert.Single(Backend.Quads, q => q.Name == "face");
    }

    [Fact]
    public void ClearMargin_IsLeftOut_KeepingOneClearTexelAndTheQuadsMapping()
    {
        var face = Face();

        // Texels 7..33 (one see-through texel kept each side), 2 reference pixels a texel.
        Assert.Equal(new RectF(7, 7, 26, 26), face.Source);
        // 26 of the 40 texels take 26 / 40 of the 80 px side, which is 52; a stretched quad would
        // still be 80 wide.
        Assert.Equal(52f, face.Corners.Bounds.Width, 0.01f);
        Assert.Equal(52f, face.Corners.Bounds.Height, 0.01f);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("keeps its aspect")]
    [InlineData("sliced")]
    public void ImageThatCannotTrim_DrawsWhole(string change)
    {
        switch (change)
        {
            case "switch off": _image.TrimsClearMargin = false; break;
            case "keeps its aspect": _image.PreserveAspect = true; break;
            case "sliced": _image.Type = ImageType.Sliced; break;
        }

        Assert.Equal(new RectF(0, 0, 40, 40), Face().Source);
    }

    /// <summary>
    /// Naming IDisposable again on the class makes this method, rather than the base one, answer a
    /// call through the interface.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dir, true);
    }
}
