/*
 * Checks how world renderers and canvases come together in one frame: drawing order, layer
 * culling, submeshes, materials and particles. Quad and Sparks build objects whose material bears
 * a known name, the host steps one frame, and the tests read that name, the vertices and the blend
 * mode from the recorded draws. World objects need a camera, so tests that draw them call
 * MakeCamera first. Positions assume the screen centre at (360, 640) and 100 pixels per world
 * unit.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class WorldRendererTests : UiFixture
{
    private Camera MakeCamera() => new SceneObject("Camera").AddComponent<Camera>();

    /// <summary>A one-quad mesh of 1 x 1 world units at <paramref name="position"/>, drawn with one material.</summary>
    private static MeshRenderer Quad(string name, int order, Vector3 position = default, Material? material = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var mesh = new Mesh();
        // Vertex order is top left, top right, bottom left, bottom right; the uvs and triangle
        // indices below depend on it.
        mesh.SetVertices([new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0)]);
        mesh.SetUVs([new(0, 1), new(1, 1), new(0, 0), new(1, 0)]);
        mesh.SetTriangles(new[] { 0, 2, 1, 2, 3, 1 }, 0);
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        // Draw records carry the material's name, so a material passed in replaces the object's
        // name in the results.
        renderer.SharedMaterial = material ?? new Material(name);
        renderer.SortingOrder = order;
        return renderer;
    }

    private ParticleRenderer Sparks(string name, int order, float fudge)
    {
        var obj = new SceneObject(name);
        var effect = obj.AddComponent<ParticleEffect>();
        // Particles have to exist before the frame is stepped, or there would be nothing to draw;
        // two of them give eight vertices.
        effect.Emit(2);
        var renderer = obj.AddComponent<ParticleRenderer>();
        renderer.SharedMaterial = new Material(name);
        (renderer.SortingOrder, renderer.SortingFudge) = (order, fudge);
        return renderer;
    }

    /// <summary>
    /// UI images are recorded as quads and world renderers as meshes, so both kinds are kept, in
    /// the order they were drawn.
    /// </summary>
    private List<string> Drawn()
    {
        Host.Step();
        return Backend.Records.Where(r => r.Kind is DrawKind.Quad or DrawKind.Mesh).Select(r => r.Name ?? "(plain)").ToList();
    }

    [Fact]
    public void Renderers_DrawInOneOrderWithCanvases_FudgeBreakingTies()
    {
        MakeCamera();
        var window = CreateCanvas("Window", 5);
        window.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        CreateImage(window.Transform, "panel", Vector2.Zero, new Vector2(10, 10), new Sprite(CreateTexture("kit"), new RectF(0, 0, 8, 8), "panel"));
        var overlay = CreateCanvas("Overlay", -100);
        CreateImage(overlay.Transform, "top", ScreenCentre, new Vector2(10, 10), new Sprite(CreateTexture("kit2"), new RectF(0, 0, 8, 8), "overlay"));
        Quad("above", 6);
        Sparks("glow", 5, -0.3f);
        Sparks("spark", 5, 0f);
        Quad("below", 4);
        // An unknown sorting layer does not drop the object; it still sorts by its order of 0.
        Quad("elsewhere", 0).SortingLayerName = "Missing";

        // At order 5 the canvas comes first, then the larger fudge: "spark" (0) precedes "glow"
        // (-0.3), although "glow" was created earlier. The overlay canvas comes last despite its
        // order of -100, because it lies over the camera's picture.
        Assert.Equal(["elsewhere", "below", "panel", "spark", "glow", "above", "overlay"], Drawn());
    }

    [Fact]
    public void Camera_DrawsOnlyTheLayersOfItsCullingMask()
    {
        LayerMask.SetLayerName(8, "Effects");
        try
        {
            var camera = MakeCamera();
            var hidden = Quad("hidden", 0);
            hidden.SceneObject.Layer = LayerMask.NameToLayer("Effects");
            Quad("shown", 0);
            // Inverting the mask leaves each layer visible except "Effects".
            camera.CullingMask = ~LayerMask.GetMask("Effects");

            Assert.Equal(["shown"], Drawn());
            Assert.Equal(("Effects", 5, -1), (LayerMask.LayerToName(8), LayerMask.NameToLayer("UI"), LayerMask.NameToLayer("Nope")));
        }
        finally { LayerMask.ResetNames(); }
    }

    [Fact]
    public void MeshRenderer_DrawsEachSubmeshWithItsMaterial_ThroughTheCamera()
    {
        MakeCamera();
        var tinted = new Material("tinted") { Color = new Color(1, 1, 1, 0.5f), MainTexture = CreateTexture("face", 64, 32) };
        var renderer = Quad("q", 0, new Vector3(1, 2, 0), tinted);
        var mesh = renderer.SceneObject.GetComponent<MeshFilter>()!.Mesh!;
        mesh.SetColors([new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(255, 0, 0)]);
        // The count is raised first so that slots 1 and 2 exist when their triangles are set.
        mesh.SubMeshCount = 3;
        mesh.SetTriangles(new[] { 0, 2, 1 }, 1);
        mesh.SetTriangles(new[] { 2, 3, 1 }, 2);
        renderer.SharedMaterials = [tinted, null, new Material("second")];

        Host.Step();

        var meshes = Backend.Records.Where(r => r.Kind == DrawKind.Mesh).ToList();
        // The submesh whose material is null is skipped without shifting the others: slot 2 is
        // still drawn with "second". That material has no texture, hence the null name.
        Assert.Equal([("tinted", "face", 6), ("second", null, 3)], meshes.Select(r => (r.Name, r.TextureName, r.IndexCount)));
        // World (1, 2) is 100 px right of and 200 px above the screen centre; mesh uvs count rows from the bottom.
        var first = meshes[0].Vertices[0];
        // The top-left vertex is at world (0.5, 2.5), so 360 + 50 = 410 and 640 - 250 = 390. Its v
        // of 1 turns into 0, and vertex red times the material's alpha gives the colour.
        Assert.Equal(new Vector2(410, 390), first.Position);
        Assert.Equal(new Vector2(0, 0), first.UV);
        Assert.Equal(new Color(1, 0, 0, 0.5f), first.Color);
    }

    [Fact]
    public void Materials_CopiedPerRenderer_LeaveTheSharedOneAlone()
    {
        var shared = new Material("shared") { Color = Color.Red };
        shared.SetFloat("_Speed", 2f);
        var renderer = Quad("q", 0, material: shared);

        // Reading Material makes this renderer's own copy and keeps it, so the second read returns
        // the same object and SharedMaterial now points to it too.
        var own = renderer.Material!;
        own.Color = Color.Blue;
        own.SetFloat("_Speed", 5f);

        Assert.NotSame(shared, own);
        Assert.Same(own, renderer.Material);
        Assert.Equal((Color.Red, 2f), (shared.Color, shared.GetFloat("_Speed")));
        Assert.Equal(own, renderer.SharedMaterial);
        var grey = new Material(Material.Gray);
        // A copy of a built-in material takes over its settings but not its built-in mark.
        Assert.Equal((true, true, false), (Material.Gray.IsBuiltIn, grey.Desaturate, grey.IsBuiltIn));
        Assert.Same(Material.StencilWrite, Material.GetBuiltIn("__UI__/__StencilWrite__"));
        Assert.True(Material.StencilWrite.WritesStencil);
        Assert.Equal((0, 0), (shared.MainTextureWidth, shared.MainTextureHeight));
    }

    [Fact]
    public void ParticleRenderer_BlendsAdditively_AndScrollsByItsNamedFloat()
    {
        MakeCamera();
        var sparks = Sparks("spark", 0, 0f);
        (sparks.BlendMode, sparks.UvScrollProperty, sparks.UvScrollSpeed) = (BlendMode.Additive, "_Clock", new Vector2(0.5f, 0f));
        var block = new MaterialPropertyBlock();
        // The value sits in the renderer's property block, not in the material, and still drives
        // the scroll.
        block.SetFloat("_Clock", 0.25f);
        sparks.SetPropertyBlock(block);
        Quad("after", 1);

        Host.Step();

        var records = Backend.Records.Where(r => r.Kind == DrawKind.Mesh).ToList();
        // The additive mode must not leak into the quad drawn afterwards.
        Assert.Equal([BlendMode.Additive, BlendMode.Alpha], records.Select(r => r.Blend));
        Assert.Equal(8, records[0].Vertices.Length);
        // The shift is speed times the named float: 0.5 * 0.25 = 0.125, added to a u of 0.
        Assert.Equal(0.125f, records[0].Vertices[0].UV.X, 5);
    }

    [Fact]
    public void MaterialColour_MultipliesAUiGraphic_SoAlphaZeroFadesIt()
    {
        var canvas = CreateCanvas("C");
        var image = CreateImage(canvas.Transform, "mask", ScreenCentre, new Vector2(10, 10));
        image.Color = new Color(0, 0, 0, 0.8f);
        image.Material = new Material(Material.StencilWrite) { Color = new Color(1, 1, 1, 0f) };

        Host.Step();

        // 0.8 * 0 = 0. The quad is still sent to the back end, with zero alpha.
        Assert.Equal(0f, Assert.Single(Backend.Quads).Color.A);
        // The colour was set on a copy, so the shared built-in keeps its full alpha.
        Assert.Equal(1f, Material.StencilWrite.Color.A);
    }
}
