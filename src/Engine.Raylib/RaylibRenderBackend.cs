using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Texture = Engine.Rendering.Texture;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws into the Raylib window: reference pixels go through a 2D camera that letterboxes them at the window's own
/// resolution (crisp at any size). Quads are held in a run and sent to rlgl's batch grouped by texture where no
/// overlap forbids it (<see cref="QuadOrder"/>); the batch merges consecutive quads of one texture into one draw call.
/// Nothing is allocated per quad or per glyph.
/// </summary>
public sealed unsafe partial class RaylibRenderBackend : IRenderBackend, IBlendRenderBackend, Engine.UI.IMaterialRenderBackend, IDisposable
{
    private readonly Dictionary<uint, Texture2D> _textures = [];
    private readonly GlyphAtlas[] _atlases;
    private readonly RectF[] _clipStack = new RectF[32];
    private int _clipDepth;
    private Letterbox _box;
    private bool _inFrame;
    private string? _screenshotPath;
    private bool _warnedForeignChain;
    // A picture decoded, uploaded or freed, or an atlas rebuilt since the last trim of the C heap.
    private bool _heapChanged;
    private int _atlasRebuildsTrimmed;

    public RaylibRenderBackend(FontChain fonts)
    {
        Fonts = fonts;
        _atlases = new GlyphAtlas[fonts.Faces.Count];
        for (var i = 0; i < _atlases.Length; i++) _atlases[i] = new GlyphAtlas(fonts.Faces[i]);
    }

    public Vector2 ReferenceSize { get; private set; } = RenderPipeline.DefaultReferenceSize;
    public FontChain Fonts { get; }
    public Letterbox Letterbox => _box;
    /// <summary>Frames shown so far (EndDrawing ran).</summary>
    public int FramesPresented { get; private set; }
    public int GlyphAtlasRebuilds => _atlases.Sum(a => a.Rebuilds);

    /// <summary>Saves the picture of the next frame that ends (letterbox area, window pixels) as a PNG.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>A screenshot waits for the next drawn frame.</summary>
    public bool ScreenshotRequested => _screenshotPath != null;

    /// <summary>After a requested screenshot: its path and whether it was written.</summary>
    public event Action<string, bool>? ScreenshotTaken;

    public void BeginFrame(Vector2 referenceSize, Engine.Color clearColor)
    {
        ReferenceSize = referenceSize;
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _box = Letterbox.Fit(window, referenceSize);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        _clipDepth = 0;
        _clipStack[_clipDepth++] = new RectF(0, 0, referenceSize.X, referenceSize.Y);
        ApplyScissor(_clipStack[0]);
        Raylib.ClearBackground(clearColor.ToRaylib());
        Raylib.BeginMode2D(new Camera2D { Offset = _box.Offset, Target = Vector2.Zero, Rotation = 0f, Zoom = _box.Scale });
        GlStencil.Clear();
        _stencil = StencilState.Off;
        _quadOrder.Clear();
        _inFrame = true;
    }

    public void DrawQuad(Texture? texture, RectF source, in Quad q, Engine.Color tint, string? name = null)
    {
        // A picture not decoded yet draws nothing rather than a white plate.
        if (!_inFrame || texture is { IsPending: true }) return;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        uint id;
        if (texture != null && texture.IsLoaded)
        {
            id = Use(texture);
            if (id == 0) return;
            u0 = source.X / texture.Width;
            v0 = source.Y / texture.Height;
            u1 = source.Right / texture.Width;
            v1 = source.Bottom / texture.Height;
        }
        else id = Rlgl.GetTextureIdDefault();
        // Held until something else is drawn or the state changes, then sent grouped by texture; a run is capped, as
        // ordering it compares every pair.
        if (_quadOrder.Count == MaxRun) FlushQuads();
        var index = _quadOrder.Add(id, q.Bounds);
        if (index == _pending.Length) Array.Resize(ref _pending, index * 2);
        _pending[index] = new PendingQuad(id, u0, v0, u1, v1, q, tint.ToRaylib());
    }

    private readonly record struct PendingQuad(uint Texture, float U0, float V0, float U1, float V1, Quad Corners, RlColor Color);

    // A 144-tile board draws about 550 quads; runs of 256 keep most of the grouping (71 batches against 51 unbounded,
    // 277 in drawing order) at a quarter of the comparisons.
    private const int MaxRun = 256;
    private readonly QuadOrder _quadOrder = new();
    private PendingQuad[] _pending = new PendingQuad[256];

    /// <summary>Sends the held quads to rlgl's batch, same-texture quads together where no overlap forbids it.</summary>
    private void FlushQuads()
    {
        if (_quadOrder.Count == 0) return;
        foreach (var i in _quadOrder.Order()) Emit(in _pending[i]);
        _quadOrder.Clear();
    }

    private static void Emit(in PendingQuad p)
    {
        var q = p.Corners;
        var c = p.Color;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(p.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // rlgl wants quads counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(p.U0, p.V0); Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(p.U0, p.V1); Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(p.U1, p.V1); Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(p.U1, p.V0); Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null)
    {
        if (!_inFrame || texture is { IsPending: true }) return;
        FlushQuads();
        var id = texture != null && texture.IsLoaded ? Use(texture) : Rlgl.GetTextureIdDefault();
        if (id == 0) return;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = indices[i];
            var b = indices[i + 1];
            var d = indices[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)d >= (uint)vertices.Length) continue;
            var va = vertices[a];
            var vb = vertices[b];
            var vd = vertices[d];
            // rlgl culls back faces: send every triangle counter-clockwise on screen, whatever order it came in.
            var e1 = vb.Position - va.Position;
            var e2 = vd.Position - va.Position;
            if (e1.X * e2.Y - e1.Y * e2.X > 0f) (vb, vd) = (vd, vb);
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Triangles);
            // A mode change in Begin starts a draw on the default texture: bind again (a no-op otherwise).
            Rlgl.SetTexture(id);
            Emit(va);
            Emit(vb);
            Emit(vd);
            Rlgl.End();
        }
    }

    private static void Emit(in Vertex v)
    {
        var c = v.Color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void DrawText(TextLayout layout, Vector2 origin, float scale = 1f)
    {
        if (!_inFrame) return;
        if (!ReferenceEquals(layout.Fonts, Fonts))
        {
            // Face indices of another chain mean nothing here; lay texts out with this back end's Fonts.
            if (!_warnedForeignChain) EngineLog.Warning($"Text \"{layout.Source}\" was laid out with another font chain; not drawn.");
            _warnedForeignChain = true;
            return;
        }
        FlushQuads();
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++) _atlases[glyphs[i].Face].Want(glyphs[i].Codepoint);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var atlas = _atlases[g.Face];
            if (!atlas.TryGetFont(out var font) || !atlas.TryGetGlyph(g.Codepoint, out var index)) continue;
            var face = Fonts.Faces[g.Face];
            var size = g.Size * scale;
            var k = size / font.BaseSize;
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            var pad = font.GlyphPadding;
            // Raylib's glyph offsets are measured from the top of a line whose baseline sits at the face's ascent.
            var top = origin.Y + g.Baseline * scale - face.Metrics.Ascent * size;
            var x = origin.X + g.X * scale + (info.OffsetX - pad) * k;
            var y = top + (info.OffsetY - pad) * k;
            var w = (rec.Width + 2 * pad) * k;
            var h = (rec.Height + 2 * pad) * k;
            var tex = font.Texture;
            var src = new RectF(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            DrawGlyphQuad(tex, src, new RectF(x, y, w, h), g.Color);
        }
    }

    private static void DrawGlyphQuad(Texture2D tex, RectF src, RectF dst, Engine.Color color)
    {
        var c = color.ToRaylib();
        float u0 = src.X / tex.Width, v0 = src.Y / tex.Height, u1 = src.Right / tex.Width, v1 = src.Bottom / tex.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(dst.X, dst.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(dst.X, dst.Bottom);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(dst.Right, dst.Bottom);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(dst.Right, dst.Y);
        Rlgl.End();
    }

    public void PushClip(RectF rect)
    {
        if (!_inFrame) return;
        if (_clipDepth == _clipStack.Length)
        {
            EngineLog.Warning("RaylibRenderBackend: clips nested too deep; the clip is ignored.");
            return;
        }
        FlushQuads();
        var clip = _clipStack[_clipDepth - 1].Intersect(rect);
        _clipStack[_clipDepth++] = clip;
        ApplyScissor(clip);
    }

    public void PopClip()
    {
        if (!_inFrame || _clipDepth <= 1) return;
        FlushQuads();
        _clipDepth--;
        ApplyScissor(_clipStack[_clipDepth - 1]);
    }

    private void ApplyScissor(RectF reference)
    {
        var r = _box.ToWindow(reference);
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        // BeginScissorMode flushes the batch, so what was drawn before keeps the old clip.
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Additive blending until set back to alpha (also at the end of the frame).</summary>
    public void SetBlendMode(Engine.Rendering.BlendMode mode)
    {
        if (!_inFrame || mode == _blend) return;
        FlushQuads();
        Rlgl.DrawRenderBatchActive();
        if (mode == Engine.Rendering.BlendMode.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        else Raylib.EndBlendMode();
        _blend = mode;
    }

    private Engine.Rendering.BlendMode _blend;

    private enum StencilState { Off, Write, Test }

    private StencilState _stencil;
    private Raylib_cs.Shader? _cutShader;

    private const string CutShaderSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < 0.5) discard;
            finalColor = c;
        }
        """;

    private bool _gray;
    private Raylib_cs.Shader? _grayShader;

    // The grey material: the texel times the tint, desaturated (the same weights as the UI's fallback).
    private const string GrayShaderSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(l, l, l, c.a);
        }
        """;

    /// <summary>
    /// Stencil writers mark the stencil (no colour), stencil-tested materials leave marked pixels out; the grey
    /// material is desaturated by a shader, so no grey copy of its texture is ever made.
    /// </summary>
    public void SetMaterial(Engine.UI.Material? material)
    {
        var state = material switch
        {
            { WritesStencil: true } => StencilState.Write,
            { StencilTest: true } => StencilState.Test,
            _ => StencilState.Off,
        };
        var gray = material is { Desaturate: true } && state != StencilState.Write;
        if (!_inFrame || (state == _stencil && gray == _gray)) return;
        // What is batched so far was drawn under the old state.
        FlushQuads();
        Rlgl.DrawRenderBatchActive();
        if (_gray && !gray && _grayShader != null) Raylib.EndShaderMode();
        if (state != _stencil)
        {
            var colour = state != StencilState.Write;
            Rlgl.ColorMask(colour, colour, colour, colour);
            if (_stencil == StencilState.Write && _cutShader is { } cut && Raylib.IsShaderValid(cut)) Raylib.EndShaderMode();
            if (state == StencilState.Write)
            {
                // Transparent texels mark nothing, so a rounded sprite cuts a rounded hole.
                _cutShader ??= Raylib.LoadShaderFromMemory(null, CutShaderSource);
                if (Raylib.IsShaderValid(_cutShader.Value)) Raylib.BeginShaderMode(_cutShader.Value);
                GlStencil.BeginWrite();
            }
            else if (state == StencilState.Test) GlStencil.BeginTest();
            else GlStencil.End();
            _stencil = state;
        }
        if (gray && !_gray && GrayShader() is { } grayShader) Raylib.BeginShaderMode(grayShader);
        _gray = gray;
    }

    /// <summary>True once the grey shader compiled; false keeps the UI's grey fallback.</summary>
    public bool ShadesGray => GrayShader() != null;

    private bool _grayTried;

    private Raylib_cs.Shader? GrayShader()
    {
        if (_grayTried) return _grayShader;
        _grayTried = true;
        var shader = Raylib.LoadShaderFromMemory(null, GrayShaderSource);
        if (Raylib.IsShaderValid(shader)) _grayShader = shader;
        else EngineLog.Warning("The grey shader did not compile; the grey material falls back to grey copies of textures.");
        return _grayShader;
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        FlushQuads();
        SetBlendMode(Engine.Rendering.BlendMode.Alpha);
        SetMaterial(null);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        _inFrame = false;
        if (_screenshotPath != null) WriteScreenshot(_screenshotPath);
        Raylib.EndDrawing();
        FramesPresented++;
        ParkUnused();
        TrimHeapAfterLoads();
    }

    // After the frame is shown, so a load's trim never delays the picture it loaded for.
    private void TrimHeapAfterLoads()
    {
        var rebuilds = 0;
        foreach (var a in _atlases) rebuilds += a.Rebuilds;
        if (!_heapChanged && rebuilds == _atlasRebuildsTrimmed) return;
        _heapChanged = false;
        _atlasRebuildsTrimmed = rebuilds;
        NativeHeap.Trim();
    }

    /// <summary>Shows an empty frame (keeps the window's events flowing when nothing rendered).</summary>
    public void PresentEmpty()
    {
        BeginFrame(ReferenceSize, Engine.Color.Black);
        EndFrame();
    }

    private void WriteScreenshot(string path)
    {
        _screenshotPath = null;
        var ok = false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            var dpi = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
            var r = _box.WindowRect;
            var crop = new Rectangle(MathF.Round(r.X * dpi), MathF.Round(r.Y * dpi), MathF.Round(r.Width * dpi), MathF.Round(r.Height * dpi));
            Raylib.ImageCrop(ref image, crop);
            ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) EngineLog.Info($"Screenshot written: {path}");
            else EngineLog.Error($"Screenshot could not be written to '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Screenshot could not be written to '{path}': {e.Message}");
        }
        // A throwing listener must not keep the frame from being presented.
        Listeners.Raise(ScreenshotTaken, path, ok);
    }

    private readonly TextureStorage _storage = new();

    /// <summary>
    /// The scale, at most 1, pictures are stored at: a window drawing the reference size smaller has no use for the
    /// rest of their pixels, and under software GL their storage is the process's own memory. The texture keeps the
    /// picture's size, so sprite rectangles and UVs hold; pictures under 64 pixels a side stay whole.
    /// </summary>
    public float TextureScale
    {
        get => _storage.Scale;
        set => _storage.Scale = value;
    }

    /// <summary>
    /// On: pictures of at least 64 pixels a side are stored as BC3 (DXT5) blocks, a quarter of RGBA, while the driver
    /// takes them (once it refuses, the rest go up as RGBA). Off: RGBA.
    /// </summary>
    public bool CompressTextures
    {
        get => _storage.Compress;
        set => _storage.Compress = value;
    }

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size.", nameof(rgba));
        fixed (byte* p = rgba)
        {
            // The caller's pixels, pinned for the call: stored like pictures from files (a grey copy of a whole atlas
            // is one of these), any change made on a copy.
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Register(_storage.Upload(image, owned: false), name, width, height);
        }
    }

    // width, height: the size the game sees, the picture's; the stored texture may differ.
    private Texture Register(Texture2D tex, string name, int width, int height)
    {
        _heapChanged = true;
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _textures[tex.Id] = tex;
        return new Texture(tex.Id, width, height, name);
    }

    /// <summary>What GL holds for a texture of this back end (its stored size and format), or null.</summary>
    internal Texture2D? Stored(Texture texture) => _textures.TryGetValue(texture.Id, out var tex) ? tex : null;

    public void UnloadTexture(Texture texture)
    {
        if (Forget(texture)) return;
        if (!_textures.Remove(texture.Id, out var tex)) return;
        // A held quad must not outlive its texture.
        if (_inFrame) FlushQuads();
        Raylib.UnloadTexture(tex);
        _heapChanged = true;
    }

    public void Dispose()
    {
        foreach (var a in _atlases) a.Dispose();
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        _files.Clear();
        // At the close, not the start: the start is not kept waiting for it.
        _storage.Cache?.RemoveOrphans();
        if (_cutShader is { } cut && Raylib.IsShaderValid(cut)) Raylib.UnloadShader(cut);
        _cutShader = null;
        if (_grayShader is { } loadedGray) Raylib.UnloadShader(loadedGray);
        _grayShader = null;
    }
}
