using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A band of light that sweeps across its rect, left to right, drawn over what the object's other graphics drew
/// (put it on an image's object, after the image, or on a child of the same size). One sweep takes
/// <see cref="Duration"/> seconds; looping sweeps wait <see cref="Interval"/> seconds between them. The band is
/// <see cref="Width"/> of the rect's width, slanted <see cref="Angle"/> degrees from upright, clipped to the rect, in
/// the graphic's colour. It plays on enable (<see cref="PlayOnEnable"/>), never takes touches, and allocates nothing
/// per frame.
/// </summary>
public sealed class UiShine : Graphic
{
    private float _time;

    public UiShine()
    {
        RaycastTarget = false;
        Color = new Color(1f, 1f, 1f, 0.45f);
    }

    /// <summary>The band's width as a share of the rect's width.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>Slant of the band from upright, degrees (positive leans right at the top).</summary>
    public float Angle { get; set; } = 20f;

    /// <summary>Seconds for the band to cross the rect.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds between two sweeps while looping.</summary>
    public float Interval { get; set; } = 2f;

    public bool Loop { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    public BlendMode BlendMode { get; set; } = BlendMode.Alpha;

    public bool IsPlaying { get; private set; }

    /// <summary>Where the band is in the current sweep: 0 wholly left of the rect, 1 wholly right; -1 between sweeps.</summary>
    public float Location => IsPlaying && _time < Duration && Duration > 0f ? _time / Duration : -1f;

    internal override bool ReceivesFrameCalls => true;

    /// <summary>Starts a sweep from the left edge.</summary>
    public void Play()
    {
        _time = 0f;
        IsPlaying = true;
    }

    /// <summary>Hides the band until the next <see cref="Play"/>.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        var wasShown = _time < Duration;
        _time += UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (_time >= Duration)
        {
            if (!Loop) IsPlaying = false;
            else if (_time >= Duration + Interval) _time -= Duration + Interval;
        }
        // The band moved, left or came back: between sweeps the picture stands still and draws nothing.
        if (wasShown || Location >= 0f) Application.RequestDraw();
    }

    /// <summary>The band's outline at <paramref name="location"/> (0..1) inside <paramref name="rect"/>; returns the corner count (0 to 6).</summary>
    public static int BuildBand(Rect rect, float location, float width, float angleDegrees, Span<Vector2> corners)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || width <= 0f) return 0;
        var a = angleDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        if (MathF.Abs(cos) < 1e-3f) return 0;
        // n is the band's across direction; its half width along x is w / 2 / cos, plus the slant over half the height.
        var n = new Vector2(cos, -sin);
        var half = width * rect.Width / 2f;
        var reach = half / MathF.Abs(cos) + rect.Height / 2f * MathF.Abs(sin / cos);
        var cx = rect.XMin - reach + location * (rect.Width + 2f * reach);
        var centre = new Vector2(cx, rect.YMin + rect.Height / 2f);
        Span<Vector2> a1 = stackalloc Vector2[8];
        Span<Vector2> a2 = stackalloc Vector2[8];
        a1[0] = new Vector2(rect.XMin, rect.YMin);
        a1[1] = new Vector2(rect.XMin, rect.YMax);
        a1[2] = new Vector2(rect.XMax, rect.YMax);
        a1[3] = new Vector2(rect.XMax, rect.YMin);
        var count = Clip(a1, 4, a2, centre, n, half);
        count = Clip(a2, count, a1, centre, -n, half);
        for (var i = 0; i < count && i < corners.Length; i++) corners[i] = a1[i];
        return Math.Min(count, corners.Length);
    }

    // Keeps the part of the polygon where dot(p - centre, n) <= half (one Sutherland-Hodgman pass).
    private static int Clip(ReadOnlySpan<Vector2> src, int count, Span<Vector2> dst, Vector2 centre, Vector2 n, float half)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % count];
            var dp = Vector2.Dot(p - centre, n) - half;
            var dq = Vector2.Dot(q - centre, n) - half;
            if (dp <= 0f) dst[written++] = p;
            if ((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f)) dst[written++] = p + (q - p) * (dp / (dp - dq));
        }
        return written;
    }

    internal override void Draw(UiDrawContext ctx, float alpha)
    {
        var location = Location;
        if (location < 0f) return;
        var color = Color;
        color = color with { A = color.A * alpha };
        if (color.A <= 0f) return;
        Span<Vector2> corners = stackalloc Vector2[8];
        var count = BuildBand(LocalRect, location, Width, Angle, corners);
        if (count < 3) return;
        var mesh = ctx.Mesh;
        mesh.Clear();
        for (var i = 0; i < count; i++) mesh.AddVertex(new UiVertex(corners[i], Vector2.Zero));
        for (var i = 1; i + 1 < count; i++) mesh.AddTriangle(0, i, i + 1);
        Texture? texture = null;
        ctx.Shade(Material, ref texture, ref color);
        var blend = BlendMode != BlendMode.Alpha ? ctx.Backend as IBlendRenderBackend : null;
        blend?.SetBlendMode(BlendMode);
        ctx.Emit(null, Name, color, ctx.Space.LocalToReference(Transform));
        blend?.SetBlendMode(BlendMode.Alpha);
    }
}
