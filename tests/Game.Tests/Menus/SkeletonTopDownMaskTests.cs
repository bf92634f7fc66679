/*
 * Builds a small skeleton with two bones and a mask object that should stretch between them. Mask
 * wires both up and wakes the mask object; the tests then check the bone lookup with its error
 * messages, the components added on waking, and the position and height after a few frames.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.UI;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>A UI skeleton with a "top" bone 100 units up and a "bottom" bone 50 down, and a mask between them.</summary>
public sealed class SkeletonTopDownMaskTests : WidgetFixture
{
    private SkeletonTopDownMask Mask(string top, string down)
    {
        var data = new SkeletonDataAsset("door");
        var root = data.AddBone("root");
        data.AddBone("top", root).Y = 100f;
        data.AddBone("bottom", root).Y = -50f;
        var skeletonObj = Rect("Door", ScreenCentre, new Vector2(300f, 300f)).SceneObject;
        var skeleton = skeletonObj.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataAsset = data;
        var maskObj = Rect("Mask", ScreenCentre, new Vector2(200f, 10f)).SceneObject;
        // The mask stays inactive until its skeleton and bone names are set, since it looks for
        // them once it wakes and starts.
        maskObj.SetActive(false);
        var mask = maskObj.AddComponent<SkeletonTopDownMask>();
        mask.skeletonGraphic = skeleton;
        mask.str_TopBoneName = top;
        mask.str_DownBoneName = down;
        maskObj.SetActive(true);
        return mask;
    }

    [Theory]
    [InlineData("top", "bottom", true, null)]
    [InlineData("top", "knee", false, "DownBone not found!!")]
    [InlineData("head", "knee", false, "TopBone not found!!")] // only the top is named
    [InlineData("head", "bottom", false, "TopBone not found!!")]
    [InlineData("", "bottom", false, null)] // no name: unfollowed, silently
    public void Start_FollowsOnlyWhenBothBonesAreFound(string top, string down, bool follows, string? error)
    {
        // Bones are looked up at the start, top first, so the frame step is needed before
        // FollowMask and the log mean anything.
        var mask = Mask(top, down);
        Host.Step();

        Assert.Equal(follows, mask.FollowMask);
        var errors = Log.Of(LogType.Error).ToList();
        if (error is null) Assert.Empty(errors);
        else Assert.Equal(error, Assert.Single(errors));
    }

    [Fact]
    public void Wake_GivesTheObjectAMaskAndAnUnshownImage()
    {
        var mask = Mask("top", "bottom");

        // No frame has been stepped yet, so both components come from waking alone.
        Assert.NotNull(mask.GetComponent<RectMask>());
        Assert.Equal(0f, mask.GetComponent<Image>()!.Alpha);
    }

    [Fact]
    public void EveryFrame_TheMaskSpansTheTwoBones()
    {
        var mask = Mask("top", "bottom");
        Host.Step(3);

        var centre = (mask.TopFollow!.Transform.Position + mask.DowmFollow!.Transform.Position) * 0.5f;
        Assert.Equal(centre.Y, mask.Transform.Position.Y, 3);
        // The bones lie at 100 and -50, so the span is 100 + 50 = 150, while the object was
        // created only 10 high.
        Assert.Equal(150f, mask.SceneObject.RectTransform!.Rect.Height, 3);
        Assert.Equal("top", mask.TopFollow.Name);
        Assert.Equal("bottom", mask.DowmFollow.Name);
    }
}
