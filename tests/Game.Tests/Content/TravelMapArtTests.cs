/*
 * Holds the committed travel map art to the generator's output and to what the map needs from it.
 * Two tests run the tools into a temporary folder and compare the resulting JSON text with the
 * committed files. The sprite and line tests read the committed atlas through two lazily loaded
 * static fields, which the cases share. The skeleton tests pose a committed skeleton at a moment
 * of an animation and then ask which slots show and where the bones stand.
 */
using System.Text.Json;
using ArtGen;
using ArtGen.Sets;
using Engine.Animation;
using Game.Travel;
using SkiaSharp;

namespace Game.Tests.Content;

/// <summary>
/// The travel map's committed art: fresh from the tool, every name the map, cells and pop-ups use in its atlas at
/// its reference size, each line drawn along the pin's walk from its pivot, and the stage and chest skeletons with
/// their animations showing the looks the cell relies on.
/// </summary>
public sealed class TravelMapArtTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own folder
    /// and parallel runs cannot overwrite each other's output.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "travelart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the two tool tests write here; for the others the folder does not exist, and
        // Directory.Delete would throw on it.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    [Fact]
    public void FreshAtlas_MatchesTheCommittedLayout()
    {
        // Regenerates this one atlas only. The JSON is compared as exact text, so a sprite that is
        // added, moved or resized fails until the atlas is committed again; the PNG's pixels are
        // not compared.
        ArtGenerator.Run(ArtContent.FaceTablePath, _temp, [TravelMapArt.Atlas]);
        var atlas = TravelMapArt.Atlas + ".json";
        Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas)), File.ReadAllText(Path.Combine(_temp, atlas)));
    }

    [Fact]
    public void CommittedSkeletons_MatchTheToolsOutput()
    {
        // Write returns paths without an extension that are relative to its output folder, so the
        // same path finds the file under both roots.
        foreach (var path in TravelSkeletons.Write(_temp))
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), File.ReadAllText(Path.Combine(_temp, path + ".json")));
    }

    /// <summary>
    /// The game and the art tool each declare these names for themselves, so a rename on one side
    /// has to be made on the other as well.
    /// </summary>
    [Fact]
    public void ToolsNames_AreTheGamesNames()
    {
        Assert.Equal(TravelMapArt.Atlas, TravelMapAtlas.Path);
        Assert.Equal((TravelMapArt.StageSkeleton, TravelMapArt.ChestSkeleton), (TravelSkeletons.Stage, TravelSkeletons.Chest));
        Assert.Equal(TravelMapArt.StageAnimations, TravelSkeletons.StageAnimations);
        Assert.Equal([TravelMapArt.ChestOpen, TravelMapArt.ChestShake], TravelSkeletons.ChestAnimations);
        // A line counts twice, once as the track under its own name and once as the fill with the
        // suffix added; the other sprites come from the size table.
        var drawn = TravelMapAtlas.Lines.SelectMany(l => new[] { l.Name, l.Name + TravelMapAtlas.FillSuffix }).Concat(TravelMapAtlas.Sizes.Select(s => s.Name));
        // Sorting both sides makes declaration order irrelevant, while a missing, extra or doubled
        // name still fails.
        Assert.Equal(TravelMapArt.Sprites.Order(StringComparer.Ordinal), drawn.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Position and size are in atlas pixels. Border and Pivot are null when the JSON entry has no
    /// such property, which is how the tests tell a plain sprite from a sliced one.
    /// </summary>
    private sealed record Sprite(string Name, int X, int Y, int W, int H, float[]? Border, float[]? Pivot);

    /// <summary>
    /// Parsed once for all cases. A duplicate sprite name makes ToDictionary throw, and Lazy keeps
    /// that exception, so every test that reads the sprites then fails with it.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> _sprites = new(() =>
    {
        var root = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, TravelMapArt.Atlas + ".json"))).RootElement;
        static float[]? Floats(JsonElement e, string name) =>
            e.TryGetProperty(name, out var v) ? v.EnumerateArray().Select(x => x.GetSingle()).ToArray() : null;
        return root.GetProperty("sprites").EnumerateArray().Select(s => new Sprite(s.GetProperty("name").GetString()!,
                s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(),
                Floats(s, "border"), Floats(s, "pivot")))
            .ToDictionary(s => s.Name);
    });

    private static readonly Lazy<SKBitmap> _page = new(() => SKBitmap.Decode(Path.Combine(ArtContent.ContentRoot, TravelMapArt.Atlas + ".png")));

    // Reference pixels; the atlas holds twice that. A sliced sprite may be drawn smaller, its ends fitting its place.
    [Theory]
    [InlineData(TravelMapArt.Cloud, 720, 300, false)]
    [InlineData(TravelMapArt.CloudPuff1, 360, 220, false)]
    [InlineData(TravelMapArt.CloudPuff2, 360, 220, false)]
    [InlineData(TravelMapArt.CloudPuff3, 360, 220, false)]
    [InlineData(TravelMapArt.RewardBoxMarker, 80, 80, false)]
    [InlineData(TravelMapArt.TargetButton, 140, 140, false)]
    [InlineData(TravelMapArt.TargetSliderBack, 220, 28, true)]
    [InlineData(TravelMapArt.TargetSliderFill, 220, 28, true)]
    [InlineData(TravelMapArt.HardMark, 120, 50, false)]
    [InlineData(TravelMapArt.TitlePlate, 520, 110, true)]
    [InlineData(TravelMapArt.TimerPlate, 280, 60, false)]
    [InlineData(TravelMapArt.BottomBar, 720, 220, false)]
    [InlineData(TravelMapArt.StartButton, 320, 110, true)]
    [InlineData(TravelMapArt.BackButton, 96, 96, false)]
    [InlineData(TravelMapArt.AlbumButton, 110, 110, false)]
    [InlineData(TravelMapArt.StartFrame, 620, 860, true)]
    [InlineData(TravelMapArt.RewardFrame, 320, 320, false)]
    [InlineData(TravelMapArt.RewardRays, 520, 520, false)]
    [InlineData(TravelMapArt.CollectButton, 300, 100, true)]
    public void MapSprite_IsInTheAtlasAtItsReferenceSize(string name, int width, int height, bool sliced)
    {
        var sprite = _sprites.Value[name];
        if (!sliced)
        {
            // A plain sprite is never stretched, so its size must be exact: the 720 x 300 cloud
            // has to be 1440 x 600 in the atlas.
            Assert.Equal((width * 2, height * 2), (sprite.W, sprite.H));
            Assert.Null(sprite.Border);
            return;
        }
        Assert.NotNull(sprite.Border);
        var b = sprite.Border!;
        // Entries 0 and 2 are the horizontal ends, 1 and 3 the vertical ones. The strict
        // comparison leaves at least one pixel between them to stretch.
        Assert.True(b[0] + b[2] < sprite.W && b[1] + b[3] < sprite.H, $"{name} keeps a middle to stretch");
        // Here the ends may fill the place completely: for a 220 x 28 slider they may add up to
        // 440 x 56 atlas pixels, but no more.
        Assert.True(b[0] + b[2] <= width * 2 && b[1] + b[3] <= height * 2, $"{name}'s ends fit its {width} x {height} place");
    }

    /// <summary>
    /// Gives eight rows, a track and a fill for each of four directions, both with the same end
    /// point.
    /// </summary>
    public static TheoryData<string, float, float> LineEnds()
    {
        var rows = new TheoryData<string, float, float>();
        // The last point of the pin's walk from p for each direction.
        foreach (var (name, x, y) in new[] { (TravelMapArt.LineRU, 365f, 220f), (TravelMapArt.LineRD, 365f, 185f), (TravelMapArt.LineLU, -365f, 220f), (TravelMapArt.LineLD, -365f, 185f) })
        {
            rows.Add(name, x, y);
            rows.Add(name + TravelMapArt.FillSuffix, x, y);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(LineEnds))]
    public void Line_PivotIsThePathStart_AndItsPictureFollowsTheWalk(string name, float endX, float endY)
    {
        var sprite = _sprites.Value[name];
        Assert.NotNull(sprite.Pivot);
        // Drops the fill suffix by keeping the first seven characters, so the lookups below work
        // only while each direction's name is exactly that long.
        var direction = name[..7];
        var path = TravelMapAtlas.Lines.Single(l => l.Name == direction).Path;
        Assert.Equal((endX, endY), path[^1]);
        var fill = name.EndsWith(TravelMapArt.FillSuffix, StringComparison.Ordinal);
        var track = _sprites.Value[direction];
        // Track and fill share size and pivot, so a fill placed at the same point covers its track
        // exactly.
        Assert.Equal((track.W, track.H), (sprite.W, sprite.H));
        Assert.Equal(track.Pivot, sprite.Pivot);
        // The pivot in texels from the top-left; every point of the walk lies on the picture, a stroke's half from its edge.
        var px = sprite.Pivot![0] * sprite.W;
        // The pivot's y counts from the bottom and texels count from the top: a pivot y of 0.25 on
        // a sprite 400 high is texel row 300.
        var py = (1 - sprite.Pivot[1]) * sprite.H;
        for (var i = 1; i < path.Length; i++)
            for (var k = 0; k <= 10; k++)
            {
                // Samples eleven points on each segment, both ends included. Doubling turns
                // reference pixels into atlas pixels, and y is subtracted because the walk counts
                // upwards: an end at (365, 220) lies 730 texels right of the pivot and 440 above
                // it.
                var x = px + 2 * (path[i - 1].X + (path[i].X - path[i - 1].X) * k / 10f);
                var y = py - 2 * (path[i - 1].Y + (path[i].Y - path[i - 1].Y) * k / 10f);
                // The range checks come before the pixel is read, so a walk that leaves the
                // picture fails here instead of sampling a neighbouring sprite.
                Assert.InRange(x, TravelMapLines.Stroke, sprite.W - TravelMapLines.Stroke);
                Assert.InRange(y, TravelMapLines.Stroke, sprite.H - TravelMapLines.Stroke);
                var alpha = _page.Value.GetPixel(sprite.X + (int)x, sprite.Y + (int)y).Alpha;
                // The fill is solid along the walk; the track's groove shows faintly between its dots.
                Assert.True(fill ? alpha > 200 : alpha > 30, $"{name} is clear at walk point {i}.{k} (alpha {alpha})");
            }
    }

    public static TheoryData<string, string[]> Skeletons() => new()
    {
        { TravelMapArt.StageSkeleton, TravelMapArt.StageAnimations },
        { TravelMapArt.ChestSkeleton, [TravelMapArt.ChestOpen, TravelMapArt.ChestShake] },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Skeleton_HasItsAnimations_AndEveryAttachmentIsItsSpriteAtReferenceSize(string path, string[] animations)
    {
        var attachments = ArtContent.SkeletonAttachments(path, TravelMapArt.Atlas, animations);
        // Without this an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(attachments);
        foreach (var (_, sprite, width, height) in attachments)
            Assert.Equal((sprite.W / 2, sprite.H / 2), (width, height));
    }

    private static SkeletonDataAsset Data(string path) =>
        SkeletonDataFile.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, path + ".json")), "fallback");

    /// <summary>
    /// Poses a fresh skeleton at the first or last moment of an animation. The track does not loop,
    /// so its full length means the last pose and not a wrap back to the first.
    /// </summary>
    private static Skeleton Posed(string path, string animation, bool atEnd)
    {
        var data = Data(path);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, false);
        state.Update(atEnd ? data.FindAnimation(animation)!.Length : 0);
        // Apply is needed even at time zero, since it puts the animation's first keys on the
        // skeleton; the bones' world values are only current after UpdateWorldTransform.
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// A slot shows when it has an attachment and is more than half opaque; an alpha of exactly 0.5
    /// counts as hidden. An unknown slot name also gives false, so a slot renamed in the skeleton
    /// must be renamed in these tests too.
    /// </summary>
    private static bool Shows(Skeleton skeleton, string slot) =>
        skeleton.FindSlot(slot) is { AttachmentName: not null } s && s.Color.A > 0.5f;

    private static readonly string[] _stones = ["greySlot", "openSlot", "doneSlot"];

    /// <summary>
    /// Transitions are checked at both ends so that each joins its neighbours without a jump:
    /// Unlocking ends on the open stone with no extras, which is also where Completing starts.
    /// </summary>
    [Theory]
    [InlineData("Locked", true, TravelStageArt.Locked, true, false, false)]
    [InlineData("Locked_2", true, TravelStageArt.HardLocked, true, false, false)]
    [InlineData("Unlock", true, TravelStageArt.Open, false, false, false)]
    [InlineData("Unlock_2", true, TravelStageArt.HardOpen, false, false, true)]
    [InlineData("Unlocking", false, TravelStageArt.Locked, true, false, false)] // starts as the locked stage
    [InlineData("Unlocking", true, TravelStageArt.Open, false, false, false)]
    [InlineData("Unlocking_2", false, TravelStageArt.HardLocked, true, false, false)]
    [InlineData("Unlocking_2", true, TravelStageArt.HardOpen, false, false, true)]
    [InlineData("Completed", true, TravelStageArt.Done, false, true, false)] // a hard stage won looks like any other
    [InlineData("Completing", false, TravelStageArt.Open, false, false, false)] // starts as the open stage
    [InlineData("Completing", true, TravelStageArt.Done, false, true, false)]
    [InlineData("Completing2", false, TravelStageArt.HardOpen, false, false, true)]
    [InlineData("Completing2", true, TravelStageArt.Done, false, true, false)]
    public void StageAnimation_ShowsItsLook(string animation, bool atEnd, string stone, bool padlock, bool flag, bool flames)
    {
        var stage = Posed(TravelMapArt.StageSkeleton, animation, atEnd);
        // Comparing with a one-element list demands exactly one visible stone, so two at once fail
        // just as none does.
        Assert.Equal([stone], _stones.Where(s => Shows(stage, s)).Select(s => stage.FindSlot(s)!.AttachmentName));
        Assert.Equal((padlock, flag, flames), (Shows(stage, "lockSlot"), Shows(stage, "flagSlot"), Shows(stage, "flameSlot")));
        Assert.False(Shows(stage, "lockLeftSlot") || Shows(stage, "lockRightSlot"), "no broken padlock at the start or end");
    }

    [Fact]
    public void Unlocking_BreaksThePadlockInTwoHalvesThatFallApart()
    {
        // Posed reaches only the two ends of an animation, so this test steps to 0.6 seconds by
        // itself, when the whole padlock is gone and both halves are visible.
        var data = Data(TravelMapArt.StageSkeleton);
        var stage = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "Unlocking", false);
        state.Update(0.6f);
        state.Apply(stage);
        stage.UpdateWorldTransform();
        Assert.False(Shows(stage, "lockSlot"));
        Assert.True(Shows(stage, "lockLeftSlot") && Shows(stage, "lockRightSlot"));
        // The left half must be more than 10 units to the left of the right one: -6 and 6 pass, -5
        // and 5 do not.
        Assert.True(stage.FindBone("lockLeft")!.WorldX < stage.FindBone("lockRight")!.WorldX - 10, "the halves move apart");
    }

    [Theory]
    [InlineData("Unlock")]
    [InlineData("Unlock_2")]
    public void UnlockLoop_EndsInThePoseItStartsFrom(string animation)
    {
        var start = Posed(TravelMapArt.StageSkeleton, animation, false);
        var end = Posed(TravelMapArt.StageSkeleton, animation, true);
        // Any difference between the first and last pose would show as a jump each time the loop
        // restarts. Bones and slots are matched by name; positions must be equal, while scale and
        // alpha may differ by 0.001.
        foreach (var bone in start.Bones)
        {
            var other = end.FindBone(bone.Data.Name)!;
            Assert.Equal((bone.WorldX, bone.WorldY), (other.WorldX, other.WorldY));
            Assert.Equal(bone.WorldScaleY, other.WorldScaleY, 0.001f);
        }
        foreach (var slot in start.Slots) Assert.Equal(slot.Color.A, end.FindSlot(slot.Data.Name)!.Color.A, 0.001f);
    }

    [Theory]
    [InlineData(TravelMapArt.ChestOpen, true)]
    [InlineData(TravelMapArt.ChestShake, false)] // a tap shakes it and it settles shut
    public void ChestAnimation_OpensWithLightOrSettlesShut(string animation, bool open)
    {
        var chest = Posed(TravelMapArt.ChestSkeleton, animation, true);
        // Comparing with the flag tests both directions: the opened chest needs its lid above 20
        // and its light on, the shaken one needs the lid at 20 or lower and no light.
        Assert.Equal(open, chest.FindBone("lid")!.WorldY > 20);
        Assert.Equal(open, Shows(chest, "lightSlot"));
        Assert.True(Shows(chest, "baseSlot") && Shows(chest, "lidSlot"));
        // Either way the chest has to finish upright, so no tilt is left over from the shake.
        Assert.Equal(0, chest.FindBone("chest")!.WorldRotation, 0.01f);
    }
}
