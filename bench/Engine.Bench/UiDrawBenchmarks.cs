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
        PlayScreenScene.Build(recording);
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
