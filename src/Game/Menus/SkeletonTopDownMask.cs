using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Core.Log;

namespace Game.Menus;

/// <summary>
/// A mask kept between two bones of a UI skeleton: centred between them and as tall as the distance from the bottom
/// bone up to the top bone, so what it clips opens and closes with the animation.
/// </summary>
public sealed class SkeletonTopDownMask : Component
{
    public SkeletonGraphic? skeletonGraphic;
    public string str_TopBoneName = string.Empty;
    public string str_DownBoneName = string.Empty;
    public BoneFollower? TopFollow;
    public BoneFollower? DowmFollow;
    public bool FollowMask;

    protected override void Awake()
    {
        if (GetComponent<RectMask>() == null) SceneObject.AddComponent<RectMask>();
        var image = GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        // The mask's own picture is not shown; it only clips.
        image.Alpha = 0f;
    }

    protected override void Start()
    {
        FollowMask = false;
        if (string.IsNullOrEmpty(str_TopBoneName) || string.IsNullOrEmpty(str_DownBoneName) || skeletonGraphic == null) return;
        if (skeletonGraphic.Skeleton is null) skeletonGraphic.Initialize(false);
        TopFollow = Follower(str_TopBoneName);
        DowmFollow = Follower(str_DownBoneName);
        var skeleton = skeletonGraphic.Skeleton;
        var top = skeleton?.FindBone(str_TopBoneName) != null;
        var down = skeleton?.FindBone(str_DownBoneName) != null;
        FollowMask = top && down;
        if (!top) ILog.Error("TopBone not found!!");
        else if (!down) ILog.Error("DownBone not found!!");
    }

    protected override void Update()
    {
        if (!FollowMask || TopFollow == null || DowmFollow == null) return;
        Transform.Position = (TopFollow.Transform.Position + DowmFollow.Transform.Position) * 0.5f;
        if (SceneObject.RectTransform is { } rect)
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, TopFollow.Transform.LocalPosition.Y - DowmFollow.Transform.LocalPosition.Y);
    }

    private BoneFollower Follower(string boneName)
    {
        var child = SceneObject.CreateUI(boneName, Transform);
        var follower = child.AddComponent<BoneFollower>();
        follower.SkeletonComponent = skeletonGraphic;
        follower.BoneName = boneName;
        return follower;
    }
}
