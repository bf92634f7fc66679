using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.RaylibBackend;

public sealed class RaylibHostOptions
{
    public int WindowWidth { get; set; } = 540;
    public int WindowHeight { get; set; } = 960;
    public string Title { get; set; } = "Untitled";
    public Vector2 ReferenceSize { get; set; } = RenderPipeline.DefaultReferenceSize;
    public Color ClearColor { get; set; } = Color.Black;
    public FontSettings Fonts { get; set; } = FontSettings.FromEnvironment();
    /// <summary>Off: no audio device is opened (silent backend).</summary>
    public bool Audio { get; set; } = true;
    /// <summary>See <see cref="RaylibHost.IgnoreOsMouse"/>.</summary>
    public bool IgnoreOsMouse { get; set; }
    /// <summary>See <see cref="RaylibHost.FixedStep"/>; 0: real frame times.</summary>
    public float FixedStep { get; set; }
    /// <summary>
    /// See <see cref="Engine.Hosting.EngineHost.DrawEveryFrame"/>. Off: a still picture is left standing (the
    /// program's quiet idle); on: every frame draws, as benchmarks timing the drawing need.
    /// </summary>
    public bool DrawEveryFrame { get; set; } = true;
    /// <summary>
    /// The scale pictures read from files are stored at (<see cref="RaylibRenderBackend.TextureScale"/>). Null: the
    /// window's scale of the reference size when it opens, between <see cref="MinTextureScale"/> and 1, so a window
    /// smaller than the reference keeps no pixels it cannot show.
    /// </summary>
    public float? TextureScale { get; set; }

    public const float MinTextureScale = 0.5f;

    /// <summary>See <see cref="RaylibRenderBackend.CompressTextures"/>.</summary>
    public bool CompressTextures { get; set; } = true;

    /// <summary>See <see cref="RaylibRenderBackend.TextureCacheFolder"/>; null: none.</summary>
    public string? TextureCacheFolder { get; set; }

    /// <summary>See <see cref="RaylibRenderBackend.ParkUnusedAfter"/> (seconds; 0: never). Needs a texture cache folder.</summary>
    public double ParkTexturesAfter { get; set; } = 3;

    /// <summary>See <see cref="RaylibHost.QuitOnSignals"/>.</summary>
    public bool QuitOnSignals { get; set; }
}
