/*
 * Builds small UI trees and checks what reaches the back end: order, clip, position, colour and
 * texture. Canvases and graphics come from the UiFixture helpers, MakeSprite gives them names to
 * be told apart by, and DrawnNames turns the latest frame into a list of those names. Reference
 * pixels run y down while the helpers take screen points with y up, so expected positions are
 * flipped within a height of 1280. The last test swaps in ShadingBackend, a back end that accepts
 * materials.
 */
using System.Numerics;
using UiText = Engine.UI.Text;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiDrawTests : UiFixture
{
    private Sprite MakeSprite(string name, Vector4 border = default) =>
        new(CreateTexture("atlas"), new RectF(0, 0, 64, 64), name, border: border);

    /// <summary>
    /// Steps one frame first, so it shows the changes made since the last call. Clip records are
    /// left out, and a graphic with neither name nor text appears as "(plain)".
    /// </summary>
    private List<string> DrawnNames()
    {
        Host.Step();
        return Backend.Records.Where(r => r.Kind is DrawKind.Quad or DrawKind.Mesh or DrawKind.Text)
            .Select(r => r.Name ?? r.Text ?? "(plain)").ToList();
    }

    [Fact]
    public void Canvases_DrawBySortingLayerThenOrder_AndInHierarchyOrderWithin()
    {
        // The order of this list is the drawing order of the layers. It outranks SortingOrder:
        // Board on Default with 3 comes before Hud on UI with 1, and Popup comes last although it
        // was made first.
        Ui.Ui.SortingLayers.SetLayers(["Default", "UI", "UI_PopUp"]);
        var popup = CreateCanvas("Popup", 0, "UI_PopUp");
        var board = CreateCanvas("Board", 3);
        var hud = CreateCanvas("Hud", 1, "UI");
        CreateImage(popup.Transform, "p", ScreenCentre, new Vector2(10, 10), MakeSprite("popup"));
        var bg = CreateImage(board.Transform, "bg", ScreenCentre, new Vector2(10, 10), MakeSprite("board_bg"));
        // A child of bg, so it draws straight after its parent and before bg's next sibling, the
        // frame.
        CreateImage(bg.Transform, "tile", Vector2.Zero, new Vector2(10, 10), MakeSprite("board_tile"));
        CreateImage(board.Transform, "frame", ScreenCentre, new Vector2(10, 10), MakeSprite("board_frame"));
        CreateImage(hud.Transform, "h", ScreenCentre, new Vector2(10, 10), MakeSprite("hud"));

        Assert.Equal(["board_bg", "board_tile", "board_frame", "hud", "popup"], DrawnNames());
    }

    [Fact]
    public void OverlayCanvas_DrawsOverCameraCanvases_WhateverTheirOrder()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var window = CreateCanvas("Window", 500);
        window.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        // Order 0 against the window's 500: the render mode decides before the sorting order does.
        var overlay = CreateCanvas("Overlay", 0);
        CreateImage(overlay.Transform, "o", ScreenCentre, new Vector2(10, 10), MakeSprite("overlay"));
        CreateImage(window.Transform, "w", Vector2.Zero, new Vector2(10, 10), MakeSprite("window"));

        Assert.Equal(["window", "overlay"], DrawnNames());
        Assert.Equal("o", Events.Raycast(ScreenCentre).Object?.Name);
    }

    [Fact]
    public void ContentChanges_AreReportedAtOnce_OnlyWhenSomethingChanged()
    {
        var c = CreateCanvas("C");
        var image = CreateImage(c.Transform, "img", ScreenCentre, new Vector2(10, 10));
        var text = CreateRect(c.Transform, "t", ScreenCentre, new Vector2(10, 10)).SceneObject.AddComponent<UiText>();
        var changes = 0;
        image.ContentChanged += _ => changes++;
        text.ContentChanged += _ => changes++;

        // No frame is stepped in this test, so the events must come from the setters themselves.
        image.Sprite = MakeSprite("a");
        image.FillAmount = 0.5f;
        image.FillAmount = 0.5f;
        text.text = "x";
        text.text = "x";

        // The sprite, the first fill and the first text make three; setting 0.5 or "x" again
        // raises nothing.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void NestedCanvas_DrawsInlineUntilItOverridesSorting()
    {
        var board = CreateCanvas("Board", 0);
        var top = CreateCanvas("Top", 5);
        var tile = CreateImage(board.Transform, "tile", ScreenCentre, new Vector2(10, 10), MakeSprite("tile"));
        CreateImage(board.Transform, "after", ScreenCentre, new Vector2(10, 10), MakeSprite("after"));
        CreateImage(top.Transform, "top", ScreenCentre, new Vector2(10, 10), MakeSprite("top"));
        // A nested canvas on its own does not change the order: the tile keeps its place in Board,
        // before its sibling.
        var nested = tile.SceneObject.AddComponent<Canvas>();
        Assert.Equal(["tile", "after", "top"], DrawnNames());

        // A dragged tile lifts above the other windows.
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        Assert.Equal(["after", "top", "tile"], DrawnNames());

        // Disabling the canvas hides the image on the same object too, rather than returning it to
        // Board's sequence.
        nested.Enabled = false;
        Assert.Equal(["after", "top"], DrawnNames());
    }

    [Fact]
    public void CanvasGroupAlpha_MultipliesDownTheTree_AndReachesNestedCanvases()
    {
        var c = CreateCanvas("C");
        var panel = CreateImage(c.Transform, "panel", ScreenCentre, new Vector2(100, 100), MakeSprite("panel"));
        panel.Color = new Color(1, 1, 1, 0.8f);
        var icon = CreateImage(panel.Transform, "icon", Vector2.Zero, new Vector2(10, 10), MakeSprite("icon"));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = icon.SceneObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        // The override lifts the icon out of the panel's drawing order, but its alpha still comes
        // down through the hierarchy.
        var lifted = icon.SceneObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 1;

        Host.Step();

        var quads = Backend.Quads.ToDictionary(q => q.Name!);
        // Panel: its colour's 0.8 x its group's 0.5 = 0.4. Icon: 0.5 x 0.5 from the two groups =
        // 0.25; the panel's own 0.8 is not handed down, or the result would be 0.2.
        Assert.Equal(0.4f, quads["panel"].Color.A, 4);
        Assert.Equal(0.25f, quads["icon"].Color.A, 4);
    }

    [Fact]
    public void RectMask_ClipsChildrenButNotItself_AndSkipsWhatIsOutside()
    {
        var c = CreateCanvas("C");
        var viewport = CreateImage(c.Transform, "viewport", new Vector2(360, 640), new Vector2(200, 100), MakeSprite("viewport"));
        viewport.SceneObject.AddComponent<RectMask>();
        CreateImage(viewport.Transform, "in", Vector2.Zero, new Vector2(50, 50), MakeSprite("in"));
        // Placed 300 px above the viewport's centre, the image spans 275..325, past the mask's
        // half height of 50, so it is skipped rather than drawn under the clip.
        CreateImage(viewport.Transform, "out", new Vector2(0, 300), new Vector2(50, 50), MakeSprite("out"));

        Host.Step();

        var kinds = Backend.Records.Select(r => r.Kind == DrawKind.Quad ? r.Name : r.Kind.ToString()).ToList();
        Assert.Equal(["viewport", "PushClip", "in", "PopClip"], kinds);
        // Reference pixels are y down: the viewport spans y 590..690.
        Assert.Equal(new RectF(260, 590, 200, 100), Backend.Records[1].Clip);
    }

    [Fact]
    public void ImageQuad_LandsOnItsRectInReferencePixels()
    {
        var c = CreateCanvas("C");
        CreateImage(c.Transform, "img", new Vector2(100, 1200), new Vector2(40, 20), MakeSprite("img"));

        Host.Step();

        var quad = Backend.Quads.Single();
        // Left is 100 - 20 = 80; top is 1280 - 1200 - 10 = 70, as y is flipped.
        Assert.Equal(new RectF(80, 70, 40, 20), quad.Corners.Bounds);
        Assert.Equal("atlas", quad.TextureName);
    }

    [Fact]
    public void TextComponent_ShowsItsStringAtItsRect_AndRelaysOutAfterASet()
    {
        var c = CreateCanvas("C");
        var text = CreateRect(c.Transform, "Label", new Vector2(360, 1000), new Vector2(400, 100)).SceneObject.AddComponent<UiText>();
        text.text = "Level <color=#ff0000>12</color>";
        text.FontSize = 40;
        text.Color = Color.Yellow;
        text.Alignment = TextAnchor.UpperLeft;

        Host.Step();
        var drawn = Backend.FindText("Level 12");
        Assert.NotNull(drawn);
        // The rect's upper left corner: 360 - 200 = 160 across and 1280 - (1000 + 50) = 230 down.
        Assert.Equal(new Vector2(160, 230), drawn!.Position);
        Assert.Equal(40f, drawn.FontSize);
        Assert.Equal(Color.Yellow, drawn.Color);

        text.text = "Level 13";
        Host.Step();
        Assert.NotNull(Backend.FindText("Level 13"));
        Assert.Null(Backend.FindText("Level 12"));
    }

    [Fact]
    public void EmptyOrTransparentGraphics_DrawNothing()
    {
        var c = CreateCanvas("C");
        var shield = CreateImage(c.Transform, "shield", ScreenCentre, new Vector2(720, 1280));
        shield.Color = Color.Clear;
        CreateRect(c.Transform, "Empty", ScreenCentre, new Vector2(10, 10)).SceneObject.AddComponent<UiText>();

        Host.Step();

        Assert.Empty(Backend.Records);
    }

    [Fact]
    public void GrayMaterial_DrawsADesaturatedCopyOfThePicture_MadeOnce()
    {
        var path = Path.Combine(Path.GetTempPath(), $"ui-gray-{Guid.NewGuid():N}.png");
        Engine.Tests.Rendering.TestPng.Write(path, 8, 4);
        try
        {
            var texture = Backend.LoadTexture(path)!;
            var c = CreateCanvas("C");
            var img = CreateImage(c.Transform, "locked", ScreenCentre, new Vector2(10, 10),
                new Sprite(texture, new RectF(0, 0, 8, 4), "locked"));
            img.Color = new Color(1f, 0.5f, 0f);
            img.Material = Engine.Assets.Resources.Load<Material>(Material.GrayPath);
            Assert.Same(Material.Gray, img.Material);
            // Counted before the first frame, because the grey copy is made while drawing; the
            // three frames together may add just one texture.
            var loaded = Backend.LoadedTextureCount;

            Host.Step(3);

            var quad = Backend.Quads.Single();
            Assert.Equal(path + "#gray", quad.TextureName);
            // The tint (1, 0.5, 0) has to turn grey as well, or it would colour the grey picture
            // again.
            Assert.Equal(quad.Color.R, quad.Color.G, 4);
            Assert.Equal(quad.Color.G, quad.Color.B, 4);
            Assert.Equal(loaded + 1, Backend.LoadedTextureCount);

            // Without the material the image goes back to the loaded texture, which its sprite
            // still refers to.
            img.Material = null;
            Host.Step();
            Assert.Equal(path, Backend.Quads.Single().TextureName);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void GrayMaterial_OnAPictureThatCannotBeRead_FallsBackToAGreyTint_WithOneWarning()
    {
        var c = CreateCanvas("C");
        var img = CreateImage(c.Transform, "locked", ScreenCentre, new Vector2(10, 10), MakeSprite("locked"));
        img.Material = Material.Gray;

        // Two frames, so that a warning repeated on each draw would show up as a second one. The
        // sprite's texture was created without pixels, so there is nothing to make a grey copy
        // from.
        Host.Step(2);

        var quad = Backend.Quads.Single();
        Assert.Equal("atlas", quad.TextureName);
        Assert.True(quad.Color.R < 1f);
        Assert.Single(Log.Of(Engine.Diagnostics.LogType.Warning), w => w.Contains("grey copy"));
    }

    [Fact]
    public void ShadingBackEnd_GetsTheMaterialAroundTheGraphicsThatUseIt()
    {
        // A host of its own, since the fixture's already draws through a RecordingRenderBackend.
        // The back end is registered before the UI is installed.
        using var host = new Hosting.HeadlessHost();
        var backend = new ShadingBackend();
        host.SetService<IRenderBackend>(backend);
        var ui = UiRenderSystem.Install(host);
        var c = CreateCanvas("C");
        CreateImage(c.Transform, "plain", ScreenCentre, new Vector2(10, 10));
        CreateImage(c.Transform, "grey", ScreenCentre, new Vector2(10, 10)).Material = Material.Gray;

        ui.Render(backend);

        // The material is set just before the grey image and cleared with null after it, so that
        // it does not reach later graphics. The plain quad causes no material call.
        Assert.Equal(["quad", Material.GrayPath, "quad", "null"], backend.Calls);
    }

    /// <summary>
    /// Writes draws and material changes into one list so that their relative order can be checked.
    /// Sizes, fonts and created textures come from a RecordingRenderBackend; frame and clip calls
    /// do nothing, which keeps them out of the list.
    /// </summary>
    private sealed class ShadingBackend : IMaterialRenderBackend, IRenderBackend
    {
        private readonly RecordingRenderBackend _inner = new();
        public List<string> Calls { get; } = [];
        public void SetMaterial(Material? material) => Calls.Add(material?.Name ?? "null");
        public Vector2 ReferenceSize => _inner.ReferenceSize;
        public FontChain Fonts => _inner.Fonts;
        public void BeginFrame(Vector2 referenceSize, Color clearColor) { }
        public void DrawQuad(Texture? texture, RectF source, in Quad corners, Color tint, string? name = null) => Calls.Add("quad");
        public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null) => Calls.Add("mesh");
        public void DrawText(TextLayout layout, Vector2 origin, float scale = 1) => Calls.Add("text");
        public void PushClip(RectF rect) { }
        public void PopClip() { }
        public void EndFrame() { }
        public Texture? LoadTexture(string path) => null;
        public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => _inner.CreateTexture(name, width, height, rgba);
        public void UnloadTexture(Texture texture) { }
    }
}
