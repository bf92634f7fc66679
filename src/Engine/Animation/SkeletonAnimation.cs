using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// The world form of a skeletal animation: drawn through the camera with its first material, one quad per shown
/// attachment in draw order, skeleton units times the data's scale in the object's local space. <see cref="Color"/>
/// tints the skeleton.
/// </summary>
public sealed class SkeletonAnimation : SkeletonComponent
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (Skeleton is { } s) s.Color = value;
        }
    }

    protected override void OnInitialized() => Skeleton!.Color = _color;

    protected internal override void Render(RendererDrawContext context)
    {
        if (Skeleton is not { } skeleton) return;
        var m = Transform.LocalToWorldMatrix;
        var scale = UnitsToLocal;
        var order = skeleton.DrawOrder;
        context.SetMaterial(SharedMaterial);
        for (var i = 0; i < order.Count; i++)
        {
            var slot = order[i];
            if (slot.Attachment is not { Sprite: { } sprite } a) continue;
            var color = skeleton.Color * slot.Color * a.Color;
            if (color.A <= 0f) continue;
            var quad = new Quad(
                Project(context, m, scale, SkeletonGraphic.Corner(slot.Bone, a, -0.5f, 0.5f)),
                Project(context, m, scale, SkeletonGraphic.Corner(slot.Bone, a, 0.5f, 0.5f)),
                Project(context, m, scale, SkeletonGraphic.Corner(slot.Bone, a, 0.5f, -0.5f)),
                Project(context, m, scale, SkeletonGraphic.Corner(slot.Bone, a, -0.5f, -0.5f)));
            context.Backend.DrawQuad(sprite.Texture, sprite.Rect, quad, color, sprite.Name);
            context.DrawCalls++;
        }
    }

    private static Vector2 Project(RendererDrawContext context, in Matrix4x4 m, float scale, Vector2 p) =>
        context.WorldToReference(Vector3.Transform(new Vector3(p * scale, 0f), m));
}
