/*
 * Drives the render pipeline one host step at a time and checks what reaches a recording back end.
 * Tests add Box renderables, call Step on the headless host and then read the recorded quads,
 * clips and meshes, which are those of the latest frame. The texture cache tests need no frame and
 * call the pipeline's Textures directly. Each test gets its own host, back end and log, with
 * console output off until Dispose.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderPipelineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderBackend _backend = new();
    private readonly RenderPipeline _pipeline;
    private readonly MemoryLogSink _log = new();

    public RenderPipelineTests()
    {
        EngineLog.ConsoleEnabled = false;
        // Installing ties the pipeline to the host, which is why stepping the host is enough to
        // draw a frame.
        _pipeline = RenderPipeline.Install(_host, _backend);
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _host.Dispose();
    }

    /// <summary>
    /// Runs the given body or, without one, draws a 10 x 10 quad that carries its name, so the
    /// recorded names show who drew and when.
    /// </summary>
    private sealed class Box(string name, Action<IRenderBackend>? body = null) : IRenderable
    {
        public void Render(IRenderBackend b)
        {
            if (body != null) body(b);
            else b.DrawQuad(null, default, Quad.FromRect(new RectF(0, 0, 10, 10)), Color.Red, name);
        }
    }

    [Fact]
    public void Renderables_DrawByOrderThenByArrival_OneFrameAtATime()
    {
        _pipeline.Add(new Box("late"), order: 10);
        _pipeline.Add(new Box("first"));
        _pipeline.Add(new Box("second"));
        // Added last but drawn first, as -1 sorts ahead of the default order; "first" and "second"
        // tie there and keep their arrival order.
        _pipeline.Add(new Box("back"), order: -1);

        _host.Step(2);

        // Four names after two frames: the recorder holds one frame's quads, not the sum of both.
        Assert.Equal(["back", "first", "second", "late"], _backend.SpriteNames);
        Assert.Equal(2, _backend.FramesEnded);
        Assert.False(_backend.InFrame);
    }

    [Fact]
    public void FailingRenderable_IsLogged_AndTheFrameStillCloses()
    {
        // Added first, so it throws before "after" gets its turn in the same frame.
        _pipeline.Add(new Box("a", _ => throw new InvalidOperationException("boom")));
        _pipeline.Add(new Box("after"));

        _host.Step();

        Assert.Equal(["after"], _backend.SpriteNames);
        Assert.Equal(1, _backend.FramesEnded);
        Assert.Contains(_log.Of(LogType.Exception), e => e.Contains("boom"));
    }

    [Fact]
    public void Remove_StopsDrawingFromTheNextFrame()
    {
        var box = new Box("gone");
        _pipeline.Add(box);
        _host.Step();
        _pipeline.Remove(box);
        _host.Step();
        // The first step did draw the box; the second frame starts with an empty record, and
        // nothing is added to it.
        Assert.Empty(_backend.Records);
    }

    [Fact]
    public void NestedClips_Intersect()
    {
        _pipeline.Add(new Box("clip", b =>
        {
            b.PushClip(new RectF(0, 0, 100, 100));
            // Reaches from (50, 60) to (150, 160). Cut at the outer clip's edge of 100, that
            // leaves 50 x 40, which is the clip recorded below.
            b.PushClip(new RectF(50, 60, 100, 100));
            b.PopClip();
            b.PopClip();
        }));

        _host.Step();

        var clips = _backend.Records.Where(r => r.Kind == DrawKind.PushClip).Select(r => r.Clip).ToArray();
        Assert.Equal([new RectF(0, 0, 100, 100), new RectF(50, 60, 50, 40)], clips);
        Assert.Empty(_log.Of(LogType.Warning));
    }

    [Fact]
    public void SlicedSprite_KeepsCornersAndStretchesTheMiddle()
    {
        // Four bytes per pixel; the content does not matter, as only rectangles are checked.
        var tex = _pipeline.Textures.Create("panel", 30, 30, new byte[30 * 30 * 4]);
        // Borders of 10 on each side of a 30 x 30 sprite leave a 10 x 10 centre to stretch.
        var sprite = new Sprite(tex, new RectF(0, 0, 30, 30), "panel", border: new Vector4(10, 10, 10, 10));
        _pipeline.Add(new Box("sliced", b => Draw2D.Sprite(b, sprite, new RectF(100, 100, 200, 50), Color.White)));

        _host.Step();

        var quads = _backend.Quads.ToArray();
        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Equal("panel", q.Name));
        // Top-left corner: 10 x 10 texels to 10 x 10 pixels; centre: the middle texels over what is left.
        Assert.Equal(new RectF(100, 100, 10, 10), quads[0].Corners.Bounds);
        Assert.Equal(new RectF(0, 0, 10, 10), quads[0].Source);
        // The target less its borders: 200 - 20 = 180 wide and 50 - 20 = 30 high. Index 4 is the
        // middle of the 3 x 3 pieces.
        Assert.Equal(new RectF(110, 110, 180, 30), quads[4].Corners.Bounds);
        Assert.Equal(new RectF(10, 10, 10, 10), quads[4].Source);
    }

    [Fact]
    public void TextureCache_LoadsAPathOnce_AndUnloadsAtTheLastRelease()
    {
        using var dir = new TempFolder();
        TestPng.Write(dir.File("a.png"), 4, 4);
        var first = _pipeline.Textures.Acquire(dir.File("a.png"))!;
        var second = _pipeline.Textures.Acquire(dir.File("a.png"))!;

        Assert.Same(first, second);
        Assert.Equal(2, first.RefCount);
        // Takes the count from 2 to 1, so the texture must stay loaded for the other holder; the
        // next release unloads it.
        _pipeline.Textures.Release(first);
        Assert.True(first.IsLoaded);
        _pipeline.Textures.Release(second);
        Assert.False(first.IsLoaded);
        Assert.Equal(0, _backend.LoadedTextureCount);
    }

    [Fact]
    public void MissingTexture_LogsOnce_EvenWhenAskedAgain()
    {
        Assert.Null(_pipeline.Textures.Acquire("/nowhere/x.png"));
        // The failure is remembered: asking again gives null once more but adds no second error,
        // which would otherwise repeat with every request.
        Assert.Null(_pipeline.Textures.Acquire("/nowhere/x.png"));
        Assert.Single(_log.Of(LogType.Error));
    }
    [Fact]
    public void Mesh_IsRecordedWithItsBounds_AndANullSpriteDrawsNothing()
    {
        Vertex[] fan = [
            new(new Vector2(10, 10), Vector2.Zero, Color.Red),
            new(new Vector2(50, 10), Vector2.UnitX, Color.Red),
            new(new Vector2(50, 30), Vector2.One, Color.Red),
        ];
        _pipeline.Add(new Box("mesh", b =>
        {
            // Drawn ahead of the mesh in the same frame; the single record found below shows that
            // it left no trace.
            Draw2D.Sprite(b, null, new RectF(0, 0, 10, 10), Color.White);
            b.DrawMesh(null, fan, [0, 1, 2], "radial");
        }));

        _host.Step();

        var mesh = Assert.Single(_backend.Records);
        Assert.Equal(DrawKind.Mesh, mesh.Kind);
        Assert.Equal("radial", mesh.Name);
        // The box around the three vertices, from (10, 10) to (50, 30), hence 40 x 20.
        Assert.Equal(new RectF(10, 10, 40, 20), mesh.Corners.Bounds);
        Assert.Equal(3, mesh.VertexCount);
    }
}
