/*
 * Tests the skeleton components with a bare data asset built in code: two animations known only by
 * length and one skin, without a file or atlas. World creates a ready world component wearing
 * "red". The tests cover repeated initialization, unknown names, track timing and a UI graphic
 * that sets itself up on its first step.
 */
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public class SkeletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _log = new();
    private readonly SkeletonDataAsset _data = new("Panda");

    public SkeletonTests()
    {
        _data.AddAnimation("idle", 1f);
        _data.AddAnimation("jump", 0.5f);
        _data.AddSkin("red");
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private SkeletonAnimation World()
    {
        var world = new SceneObject("World").AddComponent<SkeletonAnimation>();
        world.SkeletonDataAsset = _data;
        world.InitialSkinName = "red";
        // The data and skin name are set first because Initialize reads them.
        world.Initialize(false);
        return world;
    }

    [Fact]
    public void Initialize_WearsTheInitialSkin_AndOnlyOverwriteDropsWhatPlays()
    {
        var world = World();
        Assert.Equal("red", world.Skeleton!.Skin!.Name);
        world.AnimationState!.SetAnimation(1, "idle", true);

        world.Initialize(false);
        Assert.NotNull(world.AnimationState.GetCurrent(1));

        // Overwriting empties the tracks, so the animation state is read from the component again,
        // and the initial skin is put back on.
        world.Initialize(true);
        Assert.Empty(world.AnimationState!.Tracks);
        Assert.Equal("red", world.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void UnknownAnimationOrSkin_IsLoggedAndChangesNothing()
    {
        var world = World();
        var playing = world.AnimationState!.SetAnimation(0, "idle", true);

        Assert.Null(world.AnimationState.SetAnimation(0, "fly", true));
        Assert.False(world.Skeleton!.SetSkin("blue"));

        Assert.Same(playing, world.AnimationState.GetCurrent(0));
        Assert.Equal("red", world.Skeleton.Skin!.Name);
        // One error comes from the unknown animation and one from the unknown skin.
        Assert.Equal(2, _log.Of(LogType.Error).Count());
    }

    [Fact]
    public void Tracks_AdvanceWithScaledTimeTimesTheirTimeScale()
    {
        var world = World();
        var fast = world.AnimationState!.SetAnimation(0, "jump", false)!;
        fast.TimeScale = 2f;
        var slow = world.AnimationState.SetAnimation(2, "idle", true)!;
        slow.TimeScale = 0.5f;
        Time.TimeScale = 0.5f;

        _host.Step(60);

        // Sixty steps make one second. Jump gets 1 × 0.5 × 2 = 1 s, past its 0.5 s length, and
        // idle gets 1 × 0.5 × 0.5 = 0.25 s.
        Assert.Equal(1f, fast.TrackTime, 3);
        Assert.True(fast.IsComplete);
        Assert.Equal(0.25f, slow.TrackTime, 3);
        // Using tracks 0 and 2 leaves track 1 empty, and asking for it gives null.
        Assert.Null(world.AnimationState.GetCurrent(1));
    }

    [Fact]
    public void Graphic_SetUpAfterAddComponent_PlaysItsStartingAnimationFromStart()
    {
        var ui = SceneObject.CreateUI("Ui", null).AddComponent<SkeletonGraphic>();
        ui.SkeletonDataAsset = _data;
        ui.StartingAnimation = "jump";
        ui.StartingLoop = true;
        // The fields are filled in after AddComponent, so setup has to wait for the first step.
        Assert.False(ui.IsValid);

        _host.Step(1);

        var entry = ui.AnimationState!.GetCurrent(0)!;
        Assert.Equal("jump", entry.Animation.Name);
        Assert.True(entry.Loop);
        // No initial skin name was given, so no skin is worn.
        Assert.Null(ui.Skeleton!.Skin);
    }
}
