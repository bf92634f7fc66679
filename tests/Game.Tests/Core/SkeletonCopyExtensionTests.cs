/*
 * Checks copying what a skeleton shows between a world component and a UI component, in both
 * directions. Pose sets up the source, Stale gives the target conflicting content, and AssertShows
 * compares the target with what should come across. The copy takes the data asset, the skin and
 * the animation on track 0, which it starts again from the beginning as a loop. Further tests
 * cover a source with no skin or animation and one with no data at all, and the log must stay
 * empty where it is checked.
 */
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class SkeletonCopyExtensionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Both assets hold the same animations and skins, so a failed copy can be told from a good one
    /// by the asset's identity alone.
    /// </summary>
    private readonly SkeletonDataAsset _hero = Data("Hero");
    private readonly SkeletonDataAsset _other = Data("Other");

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private static SkeletonDataAsset Data(string name)
    {
        var data = new SkeletonDataAsset(name);
        data.AddAnimation("idle", 1f);
        data.AddAnimation("win", 2f);
        data.AddSkin("gold");
        data.AddSkin("plain");
        return data;
    }

    // The source plays "win" once, half-way through, in skin "gold", with a second track the copy does not carry.
    private static void Pose(ISkeletonComponent source, SkeletonDataAsset data)
    {
        source.SkeletonDataAsset = data;
        // Data is assigned before Initialize, which builds the Skeleton and AnimationState used
        // below from it.
        source.Initialize(true);
        source.Skeleton!.SetSkin("gold");
        var entry = source.AnimationState!.SetAnimation(0, "win", false)!;
        // One second into the 2 s "win", and not looping: both differ from the looping start at 0
        // expected of the copy, so copied playback state would be caught.
        entry.TrackTime = 1f;
        source.AnimationState.SetAnimation(1, "idle", true);
    }

    // The target shows something else before the copy, to see that the copy starts it afresh.
    private void Stale(ISkeletonComponent target)
    {
        target.SkeletonDataAsset = _other;
        target.InitialSkinName = "plain";
        target.Initialize(true);
        // Track 2 is used by neither the source nor the copy, so a leftover entry would still be
        // there to count afterwards.
        target.AnimationState!.SetAnimation(2, "idle", true);
    }

    private static void AssertShows(ISkeletonComponent target, SkeletonDataAsset data)
    {
        Assert.Same(data, target.SkeletonDataAsset);
        Assert.Equal("gold", target.InitialSkinName);
        Assert.Equal("gold", target.Skeleton!.Skin!.Name);
        var entry = target.AnimationState!.GetCurrent(0)!;
        Assert.Equal("win", entry.Animation.Name);
        Assert.True(entry.Loop);
        Assert.Equal(0f, entry.TrackTime);
        // A single track proves that the source's track 1 was not carried over and the target's
        // old track 2 was cleared.
        Assert.Single(target.AnimationState.Tracks);
    }

    [Fact]
    public void WorldToUi_TakesDataSkinAndTrack0AnimationLooping()
    {
        var world = new SceneObject("World").AddComponent<SkeletonAnimation>();
        var ui = SceneObject.CreateUI("Ui", null).AddComponent<SkeletonGraphic>();
        Pose(world, _hero);
        Stale(ui);

        ui.CopyDataFrom(world);

        AssertShows(ui, _hero);
        // The UI component also keeps the animation's name as its starting animation, besides
        // playing it now.
        Assert.Equal("win", ui.StartingAnimation);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void UiToWorld_TakesDataSkinAndTrack0AnimationLooping()
    {
        var ui = SceneObject.CreateUI("Ui", null).AddComponent<SkeletonGraphic>();
        var world = new SceneObject("World").AddComponent<SkeletonAnimation>();
        Pose(ui, _hero);
        Stale(world);

        world.CopyDataFrom(ui);

        AssertShows(world, _hero);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void SourceWithoutSkinOrAnimation_LeavesTheTargetBareInBothDirections()
    {
        var world = new SceneObject("World").AddComponent<SkeletonAnimation>();
        var ui = SceneObject.CreateUI("Ui", null).AddComponent<SkeletonGraphic>();
        world.SkeletonDataAsset = _hero;
        // The source has valid data, but no skin or animation is ever set on it, so the stale ones
        // on the target must be removed and not kept.
        world.Initialize(true);
        Stale(ui);

        ui.CopyDataFrom(world);
        Assert.Same(_hero, ui.SkeletonDataAsset);
        Assert.Equal(string.Empty, ui.InitialSkinName);
        Assert.Null(ui.Skeleton!.Skin);
        Assert.Empty(ui.AnimationState!.Tracks);

        // The roles swap: the UI component, left bare by the first copy, is now the source, and
        // the world component gets the stale content.
        Stale(world);
        world.CopyDataFrom(ui);
        Assert.Same(_hero, world.SkeletonDataAsset);
        Assert.Null(world.Skeleton!.Skin);
        Assert.Empty(world.AnimationState!.Tracks);
    }

    [Fact]
    public void SourceWithoutData_EmptiesTheTarget()
    {
        var world = new SceneObject("World").AddComponent<SkeletonAnimation>();
        var ui = SceneObject.CreateUI("Ui", null).AddComponent<SkeletonGraphic>();
        // The target begins valid, with data, skin and a running track, while the source was never
        // given data. The copy must therefore undo a working state, and do so without logging.
        Stale(ui);

        ui.CopyDataFrom(world);

        Assert.Null(ui.SkeletonDataAsset);
        Assert.False(ui.IsValid);
        Assert.Empty(_log.Lines);
    }
}
