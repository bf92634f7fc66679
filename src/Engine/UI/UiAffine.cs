using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A 2D affine map (origin plus two axes): local UI points to reference pixels.</summary>
public readonly record struct UiAffine(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public Vector2 Map(Vector2 p) => Origin + AxisX * p.X + AxisY * p.Y;

    /// <summary>Reference pixels per local unit along x (the text scale).</summary>
    public float ScaleX => AxisX.Length();

    /// <summary>A local rect (y up) as drawn corners (y down: the local top edge is the quad's top).</summary>
    public Quad MapRect(Rect r) =>
        new(Map(new Vector2(r.XMin, r.YMax)), Map(new Vector2(r.XMax, r.YMax)),
            Map(new Vector2(r.XMax, r.YMin)), Map(new Vector2(r.XMin, r.YMin)));
}
