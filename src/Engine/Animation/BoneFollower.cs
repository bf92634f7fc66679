using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keeps its object on a bone of a skeleton (either form), late in the frame after the skeleton posed: its world
/// position becomes the bone's, and with <see cref="FollowRotation"/> its z rotation the bone's plus the skeleton
/// object's. A missing skeleton or bone leaves the object where it is. Allocates nothing per frame.
/// </summary>
public sealed class BoneFollower : Component
{
    private ISkeletonComponent? _skeleton;
    private string _boneName = string.Empty;
    private Bone? _bone;
    private Skeleton? _boundTo;

    public ISkeletonComponent? SkeletonComponent
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            _bone = null;
        }
    }

    public string BoneName
    {
        get => _boneName;
        set
        {
            _boneName = value ?? string.Empty;
            _bone = null;
        }
    }

    public bool FollowRotation { get; set; } = true;

    /// <summary>Moves the object onto the bone now.</summary>
    public void Follow()
    {
        if (_skeleton is not { Skeleton: { } skeleton } source) return;
        if (_bone == null || !ReferenceEquals(_boundTo, skeleton))
        {
            _bone = skeleton.FindBone(_boneName);
            _boundTo = skeleton;
        }
        if (_bone is not { } bone) return;
        var t = source.Transform;
        var scale = source.UnitsToLocal;
        Transform.Position = t.TransformPoint(new Vector3(bone.WorldX * scale, bone.WorldY * scale, 0f));
        if (FollowRotation)
            Transform.EulerAngles = Transform.EulerAngles with { Z = t.EulerAngles.Z + bone.WorldRotation };
    }

    protected override void LateUpdate() => Follow();
}
