using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// The UI form of a skeletal animation: a graphic drawn by its canvas, one UI pixel per skeleton unit with the
/// skeleton's origin at the rect's pivot. Plays its starting animation on track 0 when initialised. Its colour tints
/// the skeleton; a hit is any point of its rect.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonComponent
{
    private readonly SkeletonDriver _driver = new();

    /// <summary>Empty = nothing plays after initialisation.</summary>
    public string StartingAnimation { get; set; } = string.Empty;

    public bool StartingLoop { get; set; }

    public SkeletonDataAsset? SkeletonDataAsset
    {
        get => _driver.Data;
        set => _driver.Data = value;
    }

    public string InitialSkinName
    {
        get => _driver.InitialSkinName;
        set => _driver.InitialSkinName = value ?? string.Empty;
    }

    public Skeleton? Skeleton => _driver.Skeleton;
    public AnimationState? AnimationState => _driver.State;
    public bool IsValid => _driver.Skeleton is not null;

    public float TimeScale
    {
        get => _driver.TimeScale;
        set => _driver.TimeScale = value;
    }

    public bool UnscaledTime
    {
        get => _driver.UnscaledTime;
        set => _driver.UnscaledTime = value;
    }

    public bool Freeze
    {
        get => _driver.Freeze;
        set => _driver.Freeze = value;
    }

    public float UnitsToLocal => 1f;

    internal override bool ReceivesFrameCalls => true;

    public void Initialize(bool overwrite)
    {
        if (!_driver.Initialize(overwrite)) return;
        if (!string.IsNullOrEmpty(StartingAnimation)) AnimationState!.SetAnimation(0, StartingAnimation, StartingLoop);
        _driver.Pose();
    }

    /// <summary>Poses the skeleton at the tracks' times now.</summary>
    public void UpdatePose() => _driver.Pose();

    protected override void Awake() => Initialize(false);

    protected override void Start() => Initialize(false);

    protected override void Update() => _driver.Tick();

    internal override void Draw(UiDrawContext ctx, float alpha)
    {
        if (Skeleton is not { } skeleton) return;
        var tint = Color * skeleton.Color;
        var map = ctx.Space.LocalToReference(Transform);
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var slot = order[i];
            if (slot.Attachment is not { Sprite: { } sprite } a) continue;
            var color = tint * slot.Color * a.Color;
            color = color with { A = color.A * alpha };
            if (color.A <= 0f) continue;
            var quad = new Quad(
                map.Map(Corner(slot.Bone, a, -0.5f, 0.5f)), map.Map(Corner(slot.Bone, a, 0.5f, 0.5f)),
                map.Map(Corner(slot.Bone, a, 0.5f, -0.5f)), map.Map(Corner(slot.Bone, a, -0.5f, -0.5f)));
            if (ctx.IsClippedAway(quad.Bounds)) continue;
            Texture? texture = sprite.Texture;
            ctx.Shade(Material, ref texture, ref color);
            ctx.Backend.DrawQuad(texture, sprite.Rect, quad, color, sprite.Name);
            ctx.DrawCalls++;
        }
    }

    /// <summary>A corner of the attachment (fractions of its size from its centre) in skeleton space.</summary>
    internal static Vector2 Corner(Bone bone, RegionAttachment a, float fx, float fy)
    {
        var r = a.Rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        var x = fx * a.Width;
        var y = fy * a.Height;
        return bone.LocalToWorld(new Vector2(a.X + x * cos - y * sin, a.Y + x * sin + y * cos));
    }
}
