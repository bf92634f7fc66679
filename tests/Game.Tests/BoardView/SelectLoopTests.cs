/*
 * Checks the highlight a tile shows while it is selected: a start timeline pops a glow in, a loop
 * timeline then runs that glow together with a pulsing ring, and letting go plays an end timeline
 * before both images are switched off. Each test takes one tile from Tile(), drives it through
 * SetSelectStatus, moves the fixture's clock on with Seconds, and then reads the loop's state and
 * its images. The last two tests compare the thread's allocated bytes before and after such
 * rounds, so what ran before the first reading decides what they measure.
 */
using Engine;
using Engine.Timeline;
using Engine.UI;
using Game.BoardView;
using Step = Game.BoardView.TimeLinePlayControl.PlayState;

namespace Game.Tests.BoardView;

public sealed class SelectLoopTests : IDisposable
{
    private readonly TileFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (BlockView View, TimeLinePlayControl Loop, Image Glow, Image Pulse) Tile()
    {
        var view = _f.Make(TileFixture.Tile()).View;
        var loop = view.selectLoopAnim!;
        var glow = loop.Transform.Find(SelectLoopTemplate.GlowName)!.SceneObject.GetComponent<Image>()!;
        var pulse = loop.Transform.Find(SelectLoopTemplate.PulseName)!.SceneObject.GetComponent<Image>()!;
        return (view, loop, glow, pulse);
    }

    /// <summary>
    /// Gives null unless the player is running, so comparing with a template's asset fails for a
    /// wrong timeline and also for the right one standing still.
    /// </summary>
    private static TimelineAsset? Playing(TimeLinePlayControl loop) =>
        loop.Player!.State == PlayState.Playing ? loop.Player.PlayableAsset as TimelineAsset : null;

    [Fact]
    public void UnselectedTile_ShowsNoHighlight()
    {
        var (_, loop, glow, pulse) = Tile();
        _f.Seconds(0.5f);

        Assert.Equal(Step.None, loop.CurrentState);
        Assert.False(glow.SceneObject.ActiveSelf);
        Assert.False(pulse.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Selecting_PopsTheGlowIn_ThenLoopsItWithTheRing()
    {
        var (view, loop, glow, pulse) = Tile();

        view.SetSelectStatus(true);
        _f.Seconds(0.1f);
        Assert.Equal((Step.StartPlaying, SelectLoopTemplate.Start), (loop.CurrentState, Playing(loop)));
        Assert.True(glow.SceneObject.ActiveSelf);
        // Both ranges leave out the end values: 0.1 s in, the glow must be partly faded in and
        // still larger than its resting scale of 1.
        Assert.InRange(glow.Alpha, 0.05f, 0.95f);
        Assert.InRange(glow.Transform.LocalScale.X, 1.01f, 1.14f);
        Assert.False(pulse.SceneObject.ActiveSelf);

        // Now 0.3 s after selecting, when the start timeline must have handed over to the loop.
        _f.Seconds(0.2f);
        Assert.Equal((Step.LoopPlaying, SelectLoopTemplate.Loop), (loop.CurrentState, Playing(loop)));
        Assert.Equal(1f, glow.Transform.LocalScale.X, 3);
        Assert.True(pulse.SceneObject.ActiveSelf);

        // Several rounds later it still breathes.
        var seen = new List<float>();
        // Thirty samples 0.1 s apart cover 3 s; their lowest and highest alpha show that the ring
        // swings between dim and bright and has not stuck at one value.
        for (var i = 0; i < 30; i++)
        {
            _f.Seconds(0.1f);
            seen.Add(pulse.Alpha);
        }
        Assert.Equal(Step.LoopPlaying, loop.CurrentState);
        Assert.True(glow.SceneObject.ActiveSelf && pulse.SceneObject.ActiveSelf);
        Assert.InRange(seen.Min(), 0.15f, 0.5f);
        Assert.InRange(seen.Max(), 0.8f, 1f);
    }

    [Theory]
    [InlineData(0.1f)] // let go while it pops in
    [InlineData(2f)] // let go while it loops
    public void Deselecting_FadesTheGlowOut_ThenStops(float heldSeconds)
    {
        var (view, loop, glow, pulse) = Tile();
        view.SetSelectStatus(true);
        _f.Seconds(heldSeconds);

        view.SetSelectStatus(false);
        _f.Seconds(0.1f);

        // The tile's own effect is already off; the glow fades on beside it.
        Assert.False(view.GetSelectEffect()!.ActiveSelf);
        Assert.Equal((Step.EndPlaying, SelectLoopTemplate.End), (loop.CurrentState, Playing(loop)));
        Assert.True(glow.SceneObject.ActiveSelf);
        Assert.InRange(glow.Alpha, 0.05f, 0.95f);

        // 0.3 s after letting go the end timeline must be over, however long the tile was held.
        _f.Seconds(0.2f);
        Assert.Equal((Step.None, PlayState.Stopped), (loop.CurrentState, loop.Player!.State));
        Assert.False(glow.SceneObject.ActiveSelf);
        Assert.False(pulse.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SelectingAgainAfterTheEnd_PlaysTheStartAfresh()
    {
        var (view, loop, glow, _) = Tile();
        view.SetSelectStatus(true);
        _f.Seconds(0.5f);
        view.SetSelectStatus(false);
        _f.Seconds(0.5f);

        view.SetSelectStatus(true);
        _f.Seconds(0.05f);

        Assert.Equal(Step.StartPlaying, loop.CurrentState);
        Assert.True(glow.SceneObject.ActiveSelf);
        // The upper bound of 0.6 catches a glow that kept its full alpha from the first round.
        Assert.InRange(glow.Alpha, 0.05f, 0.6f);
    }

    [Fact]
    public void SteadySelectAndDeselect_AllocatesNothing()
    {
        var (view, _, _, _) = Tile();
        void Round()
        {
            view.SetSelectStatus(true);
            _f.Seconds(0.5f);
            view.SetSelectStatus(false);
            _f.Seconds(0.3f);
        }
        // One round outside the count takes the first-use allocations, so the ten measured rounds
        // show only the steady cost.
        Round();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // Every match selects tiles never selected before: their timelines must be built with the view, not in play.
    [Fact]
    public void FirstSelectionOfAFreshTile_AllocatesNothing()
    {
        var (view, loop, glow, _) = Tile();
        // Time passes here without any selection, so whatever a first selection allocates still
        // falls inside the count.
        _f.Seconds(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        view.SetSelectStatus(true);
        _f.Seconds(0.5f);
        view.SetSelectStatus(false);
        _f.Seconds(0.3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(Step.None, loop.CurrentState);
        Assert.False(glow.SceneObject.ActiveSelf);
    }
}
