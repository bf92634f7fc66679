using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// Draw cost of a play screen's UI: 150 tiles of 5 images each (every tile with its own sorting canvas and canvas
/// group, as tile views have) and 30 HUD elements (images and texts), drawn into a back end that discards the
/// calls, so only the UI walk is measured. Goal: well under 1 ms per frame and 0 bytes allocated per frame once
/// running. The recording back end row shows the cost of keeping every call (it allocates a record per call).
/// </summary>
[MemoryDiagnoser]
public class UiDrawBenchmarks
{
    private HeadlessHost _host = null!;
    private UiRenderSystem _ui = null!;
    private IRenderBackend _backend = null!;

    [Params("null", "recording")]
    public string Backend { get; set; } = "null";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var recording = new RecordingRenderBackend();
        _backend = Backend == "null" ? new NullRenderBackend(recording.Fonts) : recording;
        _host.SetService(_backend);
        _ui = UiRenderSystem.Install(_host);
        var atlas = recording.CreateTexture("tiles", 1024, 1024, ReadOnlySpan<byte>.Empty);
        var face = new Sprite(atlas, new RectF(0, 0, 136, 170), "face", border: new Vector4(12, 12, 12, 12));
        var picture = new Sprite(atlas, new RectF(136, 0, 120, 150), "picture");

        var board = MakeCanvas("Board", 0);
        for (var i = 0; i < 150; i++)
        {
            var tile = SceneObject.CreateUI($"Tile{i}", board.Transform);
            var rt = tile.RectTransform!;
            rt.SizeDelta = new Vector2(136.8f, 170f);
            rt.AnchoredPosition = new Vector2(i % 10 * 68.4f - 300f, i / 10 * -85f + 500f);
            var canvas = tile.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            tile.AddComponent<CanvasGroup>();
            AddImage(rt, "Shadow", face, ImageType.Sliced);
            AddImage(rt, "Back", face, ImageType.Sliced).SceneObject.SetActive(false);
            AddImage(rt, "FaceBg", face, ImageType.Sliced);
            AddImage(rt, "Picture", picture, ImageType.Simple);
            AddImage(rt, "Select", face, ImageType.Simple).Color = new Color(1, 1, 0.5f, 0.6f);
        }

        var hud = MakeCanvas("Hud", 10);
        for (var i = 0; i < 30; i++)
        {
            var obj = SceneObject.CreateUI($"Hud{i}", hud.Transform);
            obj.RectTransform!.SizeDelta = new Vector2(120, 60);
            obj.RectTransform.AnchoredPosition = new Vector2(i % 6 * 120 - 300, -560 + i / 6 * 70);
            if (i % 3 == 0)
            {
                var text = obj.AddComponent<Engine.UI.Text>();
                text.text = $"Score {i * 100}";
                text.FontSize = 28;
            }
            else if (i % 3 == 1) obj.AddComponent<Image>().Sprite = face;
            else
            {
                var fill = obj.AddComponent<Image>();
                fill.Sprite = picture;
                fill.Type = ImageType.Filled;
                fill.FillAmount = 0.6f;
            }
        }
        for (var i = 0; i < 3; i++) _ui.Render(_backend); // lay out texts, grow buffers
    }

    [Benchmark]
    public int DrawFrame()
    {
        _backend.BeginFrame(_backend.ReferenceSize, Color.Black);
        _ui.Render(_backend);
        _backend.EndFrame();
        return _ui.LastDrawCalls;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static Canvas MakeCanvas(string name, int order)
    {
        var canvas = SceneObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    private static Image AddImage(RectTransform parent, string name, Sprite sprite, ImageType type)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.AnchorMin = Vector2.Zero;
        obj.RectTransform.AnchorMax = Vector2.One;
        obj.RectTransform.SizeDelta = Vector2.Zero;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        return image;
    }

    /// <summary>Takes every call and keeps nothing.</summary>
    private sealed class NullRenderBackend(FontChain fonts) : IRenderBackend
    {
        public Vector2 ReferenceSize => RenderPipeline.DefaultReferenceSize;
        public FontChain Fonts { get; } = fonts;
        public int Calls { get; private set; }
        public void BeginFrame(Vector2 referenceSize, Color clearColor) => Calls = 0;
        public void DrawQuad(Texture? texture, RectF source, in Quad corners, Color tint, string? name = null) => Calls++;
        public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null) => Calls++;
        public void DrawText(TextLayout layout, Vector2 origin, float scale = 1) => Calls++;
        public void PushClip(RectF rect) { }
        public void PopClip() { }
        public void EndFrame() { }
        public Texture? LoadTexture(string path) => null;
        public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) =>
            throw new NotSupportedException("Textures come from the recording back end.");
        public void UnloadTexture(Texture texture) { }
    }
}
