/*
 * Checks the timing and motion of the match animation, in which two tile copies spread, slide
 * together and touch. MatchAnimTiming is tested as plain arithmetic, and BuildMatchSequence is
 * played on real transforms while the headless host steps the clock. A last group of checks covers
 * a board without views and the late start of a turned match. Positions are in world units and
 * times in seconds.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class MatchAnimTests : IDisposable
{
    // Tiles 300 reference px apart on a grid scaled 0.5: 3 world units apart, copies 136.8 x 0.5 x 0.01 wide.
    private const float Width = 0.684f;

    /// <summary>
    /// Drives the clock the sequences run on; nothing moves until a test steps it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The slide covers the gap plus two tile widths: 3 + 2 x 0.684 = 4.368, times 1.6 x 0.01 gives
    /// 0.070 s. Contact comes after the spread, 0.3 + 0.070 = 0.370 s, and the whole motion lasts
    /// 0.3 s longer.
    /// </summary>
    [Fact]
    public void DefaultTimes_FollowTheWorkedExample()
    {
        var timing = new MatchAnimTiming(0f, 3f, Width, false, false, 0.1f, 1.2f, 1.6f, 0.15f);

        Assert.Equal(0.3f, timing.Spread, 4);
        Assert.Equal(1.6f * 4.368f * 0.01f, timing.Slide, 4);
        Assert.Equal(0.370f, timing.Contact, 3);
        Assert.Equal(0.670f, timing.Duration, 3);
        Assert.Equal(0f, timing.StartDelay);
    }

    [Theory]
    [InlineData(false, false, 0f, 0f, 0f)]
    [InlineData(true, false, 0.1f, 0.1f, 0f)] // scales differ: the spread starts at 0.1 s, the vertical moves after t0
    [InlineData(false, true, 0f, 0f, 0.433f)] // auto-complete turn in normal mode
    public void ScaleStepAndTurn_ShiftTheMotion(bool scaleStep, bool rotate, float spreadStart, float scaleTime, float startDelay)
    {
        var timing = new MatchAnimTiming(0f, 3f, Width, scaleStep, rotate, 0.1f, 1.2f, 1.6f, 0.15f);

        Assert.Equal(spreadStart, timing.SpreadStart, 4);
        Assert.Equal(scaleTime, timing.ScaleTime, 4);
        Assert.Equal(startDelay, timing.StartDelay, 4);
    }

    /// <summary>
    /// The tile widths cancel out in the difference, so only the 4 units of extra distance count:
    /// 0.064 s more.
    /// </summary>
    [Fact]
    public void FarApartTiles_SlideLonger()
    {
        var near = new MatchAnimTiming(0f, 1f, Width, false, false, 0.1f, 1.2f, 1.6f, 0.15f);
        var far = new MatchAnimTiming(0f, 5f, Width, false, false, 0.1f, 1.2f, 1.6f, 0.15f);

        Assert.Equal(1.6f * 4f * 0.01f, far.Slide - near.Slide, 4);
    }

    [Fact]
    public void Sequence_TouchesAtTheMidpointAndEndsOnce()
    {
        var parent = SceneObject.CreateUI("MatchParent");
        var group = parent.AddComponent<CanvasGroup>();
        var left = SceneObject.CreateUI("Left", parent.Transform).Transform;
        var right = SceneObject.CreateUI("Right", parent.Transform).Transform;
        var p1 = new Vector3(0f, 1f, 0f);
        var p2 = new Vector3(3f, 0f, 0f);
        left.Position = p1;
        right.Position = p2;
        var timing = new MatchAnimTiming(p1.X, p2.X, Width, false, false, 0.1f, 1.2f, 1.6f, 0.15f);
        float? contactAt = null;
        var ends = 0;
        // The clock need not start at zero, so contact is measured from this reading.
        var start = Time.TimeSinceStartup;

        BoardMatchAnim.BuildMatchSequence(left, right, parent.Transform, group, p1, p2, Width, 1f, false, timing,
            () => contactAt = Time.TimeSinceStartup - start,
            () => { }, () => ends++);
        // Falls between contact at 0.37 s and the end at 0.67 s, so the end callback must not have
        // run yet.
        _host.StepSeconds(0.5f);
        Assert.Equal(0, ends);
        _host.StepSeconds(0.5f);

        Assert.Equal(1, ends);
        Assert.NotNull(contactAt);
        // The tolerance allows for the callback firing on a frame rather than at the exact time.
        Assert.InRange(contactAt!.Value, 0.37f - 0.02f, 0.37f + 0.02f);
        // The parent (at the origin) shrank afterwards; the copies' places under it are where they touched.
        Assert.Equal(1.5f - Width / 2f, left.LocalPosition.X, 3);
        // The midpoint of x = 0 and x = 3 is 1.5, and each copy stops half a width short of it:
        // 1.158 on the left, 1.842 on the right, so their edges meet.
        Assert.Equal(1.5f + Width / 2f, right.LocalPosition.X, 3);
        Assert.Equal(0.5f, left.LocalPosition.Y, 3);
        Assert.Equal(0.7f, parent.Transform.LocalScale.X, 3);
        Assert.Equal(0f, group.Alpha, 3);
    }

    /// <summary>
    /// The grid holds no views for the two tiles. The end callback must still run, inside
    /// StartRoutine and before any frame, or whoever waits for the match would hang. The later
    /// second proves it isn't called again.
    /// </summary>
    [Fact]
    public void MissingView_CompletesAtOnceAndOnce()
    {
        var anim = SceneObject.CreateUI("Board").AddComponent<GameBoardAnim>();
        anim.RefreshData(null, new Game.Board.Model.PlayBoardData<BlockView>(), null);
        var matchEvent = new Game.Board.Control.MatchEvent();
        matchEvent.MatchList.Add(new Game.Board.Model.BlockData(0, 1));
        matchEvent.MatchList.Add(new Game.Board.Model.BlockData(4, 1));
        var ends = 0;

        anim.StartRoutine(anim.ApplyMatchAnimDelay(matchEvent, false, 0.5f, Game.Board.Model.GameMode.Normal, null, null,
            null, () => ends++, null, null));
        Assert.Equal(1, ends);
        _host.StepSeconds(1f);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void TurnedMatch_StartsLate()
    {
        var parent = SceneObject.CreateUI("MatchParent");
        var left = SceneObject.CreateUI("Left", parent.Transform).Transform;
        var right = SceneObject.CreateUI("Right", parent.Transform).Transform;
        right.Position = new Vector3(3f, 0f, 0f);
        // The turn delays the start by 0.433 s, which moves contact from 0.370 to about 0.803 s:
        // not yet at 0.7 s, done by 0.9 s.
        var timing = new MatchAnimTiming(0f, 3f, Width, false, true, 0.1f, 1.2f, 1.6f, 0.15f);
        var touched = false;

        // The canvas group is null here, so the sequence also has to build and run without a fade
        // target.
        BoardMatchAnim.BuildMatchSequence(left, right, parent.Transform, null, Vector3.Zero, right.Position, Width, 1f, false,
            timing, () => touched = true, () => { }, () => { });
        _host.StepSeconds(0.7f);
        Assert.False(touched);
        _host.StepSeconds(0.2f);

        Assert.True(touched);
    }
}
