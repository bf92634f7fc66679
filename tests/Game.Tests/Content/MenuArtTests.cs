/*
 * Two tests run the art tool into a temporary folder and compare its JSON with the committed
 * files; the others read the committed files alone. Posed plays an animation up to a given time
 * and returns the skeleton with its world transforms worked out. Extent turns a slot's attachment
 * into edges in the same units as the half screen size. The door, bird, icon and loop tests are
 * built on these poses.
 */
using System.Text.Json;
using ArtGen;
using ArtGen.Sets;
using Engine.Animation;

namespace Game.Tests.Content;

/// <summary>
/// The home screen's, the door's and the avatars' committed art: fresh from the tool, every skeleton readable with
/// the animations its window plays, each attachment its sprite at reference size, the door shutting over the screen.
/// </summary>
public sealed class MenuArtTests : IDisposable
{
    /// <summary>
    /// The origin is the middle of the screen, so it reaches from -360 to 360 across and from -640
    /// to 640 in height.
    /// </summary>
    private const float HalfWidth = 360, HalfHeight = 640;

    /// <summary>
    /// xUnit makes an instance per test, so each test gets a folder name of its own and cannot read
    /// what another one wrote.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "menuart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Most tests here never create the folder, and deleting a missing one throws.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    /// <summary>
    /// Both the list of atlases the tool is told to draw and the list that is compared afterwards.
    /// </summary>
    private static readonly string[] _atlases = [AvatarAtlas.Path, MainMenuSkeletonAtlas.Path, DoorAtlas.Path];

    [Fact]
    public void FreshAtlases_MatchTheCommittedLayout()
    {
        // The JSON is compared as exact text, so even a change in formatting counts. The pictures
        // themselves are not compared.
        ArtGenerator.Run(ArtContent.FaceTablePath, _temp, _atlases);
        foreach (var atlas in _atlases)
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas + ".json")), File.ReadAllText(Path.Combine(_temp, atlas + ".json")));
    }

    [Fact]
    public void CommittedSkeletons_MatchTheToolsOutput()
    {
        // Write returns the paths of what it wrote, so a skeleton added to the tool is compared
        // without being listed here.
        foreach (var path in MenuSkeletons.Write(_temp))
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), File.ReadAllText(Path.Combine(_temp, path + ".json")));
    }

    [Fact]
    public void AvatarAtlas_HoldsTwelveAvatarsAndEightFrames_EachFrameWiderThanItsAvatar()
    {
        // Building the dictionary throws on a repeated name, so each sprite name must be unique in
        // the atlas. The numbers have two digits, as in avatar_01.
        var sprites = ArtContent.ReadAtlas(AvatarAtlas.Path).Sprites.ToDictionary(s => s.Name);
        for (var i = 1; i <= 12; i++) Assert.Equal(AvatarAtlas.AvatarSize, sprites[$"avatar_{i:D2}"].W);
        for (var i = 1; i <= 8; i++) Assert.Equal(AvatarAtlas.FrameSize, sprites[$"frame_{i:D2}"].W);
        Assert.True(AvatarAtlas.FrameSize > AvatarAtlas.AvatarSize);
    }

    public static TheoryData<string, string, string[]> Skeletons() => new()
    {
        { MenuSkeletons.Background, MainMenuSkeletonAtlas.Path, MenuSkeletons.BackgroundAnimations },
        { MenuSkeletons.IconRanking, MainMenuSkeletonAtlas.Path, MenuSkeletons.IconAnimations },
        { MenuSkeletons.IconDaily, MainMenuSkeletonAtlas.Path, MenuSkeletons.IconAnimations },
        { MenuSkeletons.IconTask, MainMenuSkeletonAtlas.Path, MenuSkeletons.IconAnimations },
        { MenuSkeletons.Door, DoorAtlas.Path, MenuSkeletons.DoorAnimations },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Skeleton_HasItsAnimations_AndEveryAttachmentIsItsSpriteAtReferenceSize(string path, string atlas, string[] animations)
    {
        foreach (var (name, sprite, width, height) in ArtContent.SkeletonAttachments(path, atlas, animations))
        {
            // The backdrop and the door leaves are drawn at half reference size; the rest at twice it.
            var unitsPerTexel = atlas == DoorAtlas.Path || MainMenuSkeletonAtlas.HalfResolution.Contains(name) ? 2f : 0.5f;
            // With a factor of 2 a sprite 100 texels wide needs an attachment 200 wide, with 0.5
            // one of 50. One percent either way is allowed.
            Assert.InRange(width / (sprite.W * unitsPerTexel), 0.99f, 1.01f);
            Assert.InRange(height / (sprite.H * unitsPerTexel), 0.99f, 1.01f);
        }
    }

    private static SkeletonDataAsset Data(string path) =>
        SkeletonDataFile.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), "fallback");

    /// <summary>The skeleton at <paramref name="time"/> of the animation; null: its setup pose.</summary>
    private static Skeleton Posed(string path, string? animation, float time)
    {
        var data = Data(path);
        var skeleton = new Skeleton(data);
        if (animation != null)
        {
            var state = new AnimationState(data);
            // Played without looping, so that a time equal to the length shows the last pose and
            // not the first one again. The tests that look at an animation's end depend on this.
            state.SetAnimation(0, animation, false);
            state.Update(time);
            state.Apply(skeleton);
        }
        // Has to come after Apply: the bones' world values, which the tests read, are worked out
        // here from the pose just set.
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Edges of the slot's attachment around its centre in the world: a centre at -180 and a width
    /// of 360 give -360 to 0. Only the centre goes through the bone, and the size is used as it is,
    /// so this holds for bones that are neither turned nor scaled. The slot must have an
    /// attachment.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Extent(Skeleton skeleton, string slotName)
    {
        var slot = skeleton.FindSlot(slotName)!;
        var a = slot.Attachment!;
        var centre = slot.Bone.LocalToWorld(new(a.X, a.Y));
        return (centre.X - a.Width / 2, centre.X + a.Width / 2, centre.Y - a.Height / 2, centre.Y + a.Height / 2);
    }

    [Fact]
    public void DoorShut_CoversTheWholeScreen_AfterAboutHalfASecond()
    {
        var length = Data(MenuSkeletons.Door).FindAnimation("Close")!.Length;
        Assert.InRange(length, 0.4f, 0.6f);
        var shut = Posed(MenuSkeletons.Door, "Close", length);
        // Measured at the very end of Close, the moment when nothing behind the door may show.
        var left = Extent(shut, "leftSlot");
        var right = Extent(shut, "rightSlot");
        Assert.True(left.Left <= -HalfWidth && right.Right >= HalfWidth, "the leaves reach both screen edges");
        // Touching or overlapping both count; a gap would leave a strip of the screen visible.
        Assert.True(left.Right >= right.Left, "the leaves meet in the middle");
        Assert.All([left, right], l => Assert.True(l.Bottom <= -HalfHeight && l.Top >= HalfHeight, "a leaf spans the screen's height"));
    }

    [Theory]
    [InlineData(null)] // the setup pose, before the first animation is applied
    [InlineData("Open")]
    public void DoorOpen_LeavesTheScreenClear(string? animation)
    {
        // The setup pose has no length to look up, so its time is zero and Posed applies no
        // animation at all.
        var time = animation == null ? 0 : Data(MenuSkeletons.Door).FindAnimation(animation)!.Length;
        Assert.InRange(time, 0, 0.6f);
        var door = Posed(MenuSkeletons.Door, animation, time);
        Assert.True(Extent(door, "leftSlot").Right <= -HalfWidth, "the left leaf is off the left edge");
        Assert.True(Extent(door, "rightSlot").Left >= HalfWidth, "the right leaf is off the right edge");
    }

    [Theory]
    [InlineData(MenuSkeletons.Background, "stand")]
    [InlineData(MenuSkeletons.Background, "show_left")]
    [InlineData(MenuSkeletons.Background, "show_right")]
    [InlineData(MenuSkeletons.IconRanking, "Loop")]
    [InlineData(MenuSkeletons.IconRanking, "Loop2")]
    [InlineData(MenuSkeletons.IconTask, "Loop")]
    public void LoopingAnimation_EndsInThePoseItStartsFrom(string path, string animation)
    {
        var length = Data(path).FindAnimation(animation)!.Length;
        // A loop jumps from its last pose to its first, so a bone that differs between the two
        // would visibly snap at each turn.
        var start = Posed(path, animation, 0);
        var end = Posed(path, animation, length);
        foreach (var bone in start.Bones)
        {
            // The bird flies off one side; it is only shown during the side animations and leaves the screen.
            if (bone.Data.Name == "bird") continue;
            // Position and scale are compared, with a tighter tolerance for scale, where a small
            // difference matters more. Rotation is not compared directly.
            var other = end.FindBone(bone.Data.Name)!;
            Assert.Equal(bone.WorldX, other.WorldX, 0.01f);
            Assert.Equal(bone.WorldY, other.WorldY, 0.01f);
            Assert.Equal(bone.WorldScaleX, other.WorldScaleX, 0.001f);
            Assert.Equal(bone.WorldScaleY, other.WorldScaleY, 0.001f);
        }
    }

    [Theory]
    [InlineData("stand", null, 0f)]
    [InlineData("show_left", MainMenuSkeletonAtlas.BirdLeft, -1f)]
    [InlineData("show_right", MainMenuSkeletonAtlas.BirdRight, 1f)]
    public void Background_SideAnimationsFlyABirdAcross_TheStandHasNone(string animation, string? bird, float direction)
    {
        var length = Data(MenuSkeletons.Background).FindAnimation(animation)!.Length;
        var start = Posed(MenuSkeletons.Background, animation, 0);
        var end = Posed(MenuSkeletons.Background, animation, length);
        // The attachment is read at time zero, so the right bird must be in its slot from the
        // first frame. For the stand the expected name is null, an empty slot.
        Assert.Equal(bird, start.FindSlot("birdSlot")!.AttachmentName);
        if (bird == null) return;
        var from = start.FindBone("bird")!.WorldX;
        var to = end.FindBone("bird")!.WorldX;
        Assert.True(Math.Abs(from) > HalfWidth && Math.Abs(to) > HalfWidth, "the bird starts and ends off screen");
        // The sign of the way travelled gives the direction: from -400 to 400 is 1, to the right.
        // A bird that ended where it began would give 0 and fail.
        Assert.Equal(direction, Math.Sign(to - from));
    }

    [Theory]
    [InlineData("Appear", 1f, false)]
    [InlineData("Loop", 1f, false)]
    [InlineData("Loop2", 1f, true)]
    [InlineData("2", 1f, true)]
    [InlineData("Disappear", 0f, false)]
    public void IconAnimation_EndsAtItsScale_RaysOnlyInTheRewardLook(string animation, float scale, bool rays)
    {
        // The three icons share their animation names, so each case is tried on all of them.
        foreach (var path in new[] { MenuSkeletons.IconRanking, MenuSkeletons.IconDaily, MenuSkeletons.IconTask })
        {
            var icon = Posed(path, animation, Data(path).FindAnimation(animation)!.Length);
            Assert.Equal(scale, icon.FindBone("icon")!.WorldScaleX, 0.01f);
            Assert.Equal(rays, icon.FindSlot("raysSlot")!.AttachmentName != null);
            // Holds for Disappear too: the icon goes by shrinking to scale zero, not by losing its
            // picture.
            Assert.NotNull(icon.FindSlot("iconSlot")!.AttachmentName);
        }
    }
}
