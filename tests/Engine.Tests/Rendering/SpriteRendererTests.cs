/*
 * Checks where a sprite renderer puts its quad, which part of the texture it shows, how it is
 * tinted and when it draws nothing. Make builds a camera and one sprite object, Meshes steps the
 * host one frame and returns the mesh draws the back end recorded, and the tests compare vertices
 * in screen pixels. The expected numbers rest on a screen centre of (360, 640) and 100 pixels per
 * world unit, with screen y growing downwards. The mask test builds its own canvas instead and
 * reads the clip records around the sprite.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests : UiFixture
{
    /// <summary>
    /// The camera is made here as well, so a test that calls Make needs no other set-up before
    /// stepping a frame.
    /// </summary>
    private SpriteRenderer Make(string name, Vector2 pivot, Vector3 position = default, float scale = 1f)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // 64 x 32 texels at 100 per unit: 0.64 x 0.32 world units, 64 x 32 px at the default camera.
        renderer.Sprite = new Sprite(CreateTexture("sheet", 128, 64), new RectF(64, 0, 64, 32), name, pivot);
        return renderer;
    }

    /// <summary>
    /// Each call runs a new frame. The Empty checks after an earlier draw rely on Records holding
    /// the latest frame alone.
    /// </summary>
    private List<DrawRecord> Meshes()
    {
        Host.Step();
        return Backend.Records.Where(r => r.Kind == DrawKind.Mesh).ToList();
    }

    [Theory]
    // Centre pivot at the origin: the quad straddles the screen centre.
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 328f, 624f)]
    // Bottom-left pivot: the quad's top-left corner is a sprite height above the object's point.
    [InlineData(0f, 0f, 0f, 0f, 1f, 360f, 608f)]
    // One world unit right and up is 100 px right and 100 px up; scale 2 doubles the reach from the pivot.
    [InlineData(0.5f, 0.5f, 1f, 1f, 2f, 396f, 508f)]
    public void Quad_IsPlacedByPivotTransformAndPixelsPerUnit(float px, float py, float x, float y, float scale, float left, float top)
    {
        Make("frame", new Vector2(px, py), new Vector3(x, y, 0f), scale);

        var mesh = Assert.Single(Meshes());
        Assert.Equal("frame", mesh.Name);
        // Vertex 0 is the top-left corner and vertex 2 the opposite one, so these two fix the
        // whole rectangle.
        Assert.Equal(new Vector2(left, top), mesh.Vertices[0].Position);
        Assert.Equal(new Vector2(left + 64f * scale, top + 32f * scale), mesh.Vertices[2].Position);
        Assert.Equal(6, mesh.IndexCount);
    }

    /// <summary>
    /// The sprite's rectangle covers the right half and upper half of a 128 x 64 sheet: u from
    /// 64/128 to 1, v from 0 to 32/64. A flip swaps the two ends of its axis and leaves the
    /// position alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(true, false, 1f, 0f, 0.5f, 0.5f)]
    [InlineData(false, true, 0.5f, 0.5f, 1f, 0f)]
    public void Uvs_TakeTheSpritesRect_FlippedOnRequest(bool flipX, bool flipY, float u0, float v0, float u1, float v1)
    {
        var renderer = Make("frame", new Vector2(0.5f, 0.5f));
        (renderer.FlipX, renderer.FlipY) = (flipX, flipY);

        var mesh = Assert.Single(Meshes());
        Assert.Equal(new Vector2(u0, v0), mesh.Vertices[0].UV);
        Assert.Equal(new Vector2(u1, v1), mesh.Vertices[2].UV);
    }

    [Fact]
    public void Tint_IsTheColourTimesTheMaterials_AndNoSpriteOrAClearColourDrawsNothing()
    {
        var renderer = Make("frame", new Vector2(0.5f, 0.5f));
        renderer.Color = new Color(1f, 0f, 0f, 0.5f);
        renderer.SharedMaterial = new Material("m") { Color = new Color(1f, 1f, 1f, 0.5f) };
        // The alphas multiply too: 0.5 x 0.5 = 0.25.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), Assert.Single(Meshes()).Vertices[0].Color);

        renderer.Color = new Color(1f, 1f, 1f, 0f);
        Assert.Empty(Meshes());
        renderer.Color = Color.White;
        renderer.Sprite = null;
        Assert.Empty(Meshes());
        Assert.Equal(Vector2.Zero, renderer.Size);
    }

    [Fact]
    public void UnderARectMask_TheSpriteIsCutToTheMask_AsAGraphicWouldBe()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var canvas = CreateCanvas("Window");
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var view = CreateRect(canvas.Transform, "View", ScreenCentre, new Vector2(200f, 100f));
        view.SceneObject.AddComponent<RectMask>();
        var page = CreateRect(view, "Page", new Vector2(300f, 0f), new Vector2(100f, 100f));
        var obj = SceneObject.CreateUI("Clip", page);
        // Scale 100 cancels the 100 texels per unit, so the 64-texel sprite is 64 units wide
        // inside the canvas.
        obj.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        obj.AddComponent<SpriteRenderer>().Sprite = new Sprite(CreateTexture("sheet"), new RectF(0, 0, 64, 64), "frame");

        Host.Step();

        var records = Backend.Records.ToList();
        var at = records.FindIndex(r => r.Name == "frame");
        // FindIndex gives -1 when the sprite is missing, and index 0 would leave no record before
        // it to hold the clip.
        Assert.True(at > 0, "the sprite is drawn");
        // The clip is the 200 x 100 view around the screen centre: 360 - 100 = 260 and 640 - 50 =
        // 590.
        Assert.Equal((DrawKind.PushClip, new RectF(260f, 590f, 200f, 100f)), (records[at - 1].Kind, records[at - 1].Clip));
        Assert.Equal(DrawKind.PopClip, records[at + 1].Kind);
    }
}
