using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) drawn over the rect: simple, 9-sliced or filled. Alpha multiplies with
/// the canvas groups above it.
/// </summary>
public sealed class Image : Graphic, ILayoutElement, IFillTarget
{
    private float _fillAmount = 1f;

    private Sprite? _sprite;
    private ImageType _type;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            SetVerticesDirty();
        }
    }

    public bool PreserveAspect { get; set; }
    /// <summary>Sliced images: draw the centre slice.</summary>
    public bool FillCenter { get; set; } = true;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values per method.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown fraction of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
            if (v == _fillAmount) return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    /// <summary>Sprite texels per UI pixel: a sprite of 100 texels per unit on a canvas of 100 pixels per unit is 1.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return Sprite == null || reference <= 0f ? 1f : Sprite.PixelsPerUnit / reference;
        }
    }

    /// <summary>Sizes the rect to the sprite (in UI pixels), keeping the anchors.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        var ppu = PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Width / ppu, Sprite.Height / ppu);
    }

    /// <summary>A layout gives an image its sprite's size; a sliced one at least its borders.</summary>
    public void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0f;
        if (Sprite == null) return;
        var ppu = PixelsPerUnit;
        preferred = (axis == 0 ? Sprite.Width : Sprite.Height) / ppu;
        if (Type == ImageType.Sliced)
            min = (axis == 0 ? Sprite.Border.X + Sprite.Border.Z : Sprite.Border.Y + Sprite.Border.W) / ppu;
    }

    /// <summary>Writes this image's geometry in local space into <paramref name="mesh"/> (cleared first).</summary>
    public void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        var rect = LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                UiGeometry.Sliced(mesh, rect, Sprite, PixelsPerUnit, FillCenter);
                break;
            case ImageType.Filled:
                if (PreserveAspect && Sprite != null) rect = UiGeometry.FitAspect(rect, Sprite.Size, pivot);
                UiGeometry.Filled(mesh, rect, Sprite, FillMethod, FillOrigin, _fillAmount, FillClockwise);
                break;
            default:
                UiGeometry.Simple(mesh, rect, Sprite, PreserveAspect && Type == ImageType.Simple, pivot);
                break;
        }
    }

    /// <summary>
    /// A simple image whose sprite has a see-through margin draws only the box of texels that show (the sprite's
    /// texture is read once for it): the same picture for less fill, for sprites mostly empty around a small motif.
    /// </summary>
    public bool TrimsClearMargin { get; set; }

    internal override void Draw(UiDrawContext ctx, float alpha)
    {
        var color = Color;
        color = color with { A = color.A * alpha };
        if (color.A <= 0f) return;
        PopulateMesh(ctx.Mesh);
        if (ctx.Mesh.IsEmpty) return;
        var texture = Sprite?.Texture;
        ctx.Shade(Material, ref texture, ref color);
        var map = ctx.Space.LocalToReference(Transform);
        if (TrimsClearMargin && Type == ImageType.Simple && !PreserveAspect && ctx.Mesh.Quads.Count == 1 &&
                 Sprite is { } sprite && VisibleTexels.Of(sprite) is { } shown)
        {
            var q = ctx.Mesh.Quads[0];
            ctx.Mesh.Clear();
            Band(ctx.Mesh, q, shown.X, shown.Right, shown.Y, shown.Bottom);
        }
        ctx.Emit(texture, Sprite?.Name, color, map);
    }

    // The part of q between fractions fx0..fx1 across and fy0..fy1 down (source y down, local y up).
    private static void Band(UiMesh mesh, in UiQuad q, float fx0, float fx1, float fy0, float fy1)
    {
        if (fx1 <= fx0 || fy1 <= fy0) return;
        var l = q.Local;
        var s = q.Source;
        var local = new Rect(l.X + fx0 * l.Width, l.YMax - fy1 * l.Height, (fx1 - fx0) * l.Width, (fy1 - fy0) * l.Height);
        var source = new RectF(s.X + fx0 * s.Width, s.Y + fy0 * s.Height, (fx1 - fx0) * s.Width, (fy1 - fy0) * s.Height);
        mesh.AddQuad(new UiQuad(local, source));
    }
}
