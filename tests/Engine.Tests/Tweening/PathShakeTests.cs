/*
 * Tests tweens that follow a route or swing about a point: paths, shakes, punches and arrays of
 * points. Each test tweens a local Vector3 through a getter and setter, and several collect the
 * values seen by OnUpdate to judge the motion between start and end. Where a test needs finer
 * steps than the fixture's Advance gives, it calls Manager.Update itself. Shakes and punches must
 * finish exactly where they began.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class PathShakeTests
{
    /// <summary>
    /// The path begins at the current value. From the origin these four points make a closed square
    /// with sides of 1, so each side takes a quarter of the time.
    /// </summary>
    private static readonly Vector3[] _square = [new(1, 0, 0), new(1, 1, 0), new(0, 1, 0), new(0, 0, 0)];

    [Theory]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.625f, 0.5f, 1f)]
    [InlineData(1f, 0f, 0f)]
    public void LinearPath_ReachesEachWaypointAtItsShareOfTheLength(float t, float x, float y)
    {
        var f = new TweenFixture();
        var p = Vector3.Zero;
        f.Manager.Path(() => p, v => p = v, _square, 1f).SetEase(Ease.Linear);
        // At 0.625 the point has gone 2.5 of the 4 units, half way along the third side, which is
        // (0.5, 1).
        f.Advance(t);
        Assert.Equal(new Vector3(x, y, 0f), p);
    }

    [Fact]
    public void CatmullRomPath_PassesThroughItsWaypoints_AtNearlyConstantSpeed()
    {
        var f = new TweenFixture();
        var p = Vector3.Zero;
        var visited = new List<Vector3>();
        var waypoints = new Vector3[] { new(2, 1, 0), new(4, -1, 0), new(6, 0, 3) };
        f.Manager.Path(() => p, v => p = v, waypoints, 1f, PathType.CatmullRom, 20).SetEase(Ease.Linear)
            .OnUpdate(() => visited.Add(p));
        // Steps this small keep neighbouring samples about 0.01 apart, so a pass through a
        // waypoint shows up within the 0.02 allowed below.
        for (var i = 0; i < 1000; i++) f.Manager.Update(0.001f, 0.001f);

        foreach (var w in waypoints)
            Assert.True(visited.Min(v => Vector3.Distance(v, w)) < 0.02f, $"never near {w}");
        var steps = visited.Zip(visited.Skip(1), Vector3.Distance).ToArray();
        // Perfectly constant speed would give a ratio of 1. The longest step may be up to a tenth
        // longer than the shortest.
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.1f);
    }

    [Fact]
    public void RelativePath_OffsetsWaypointsFromTheStart()
    {
        var f = new TweenFixture();
        var p = new Vector3(10f, 0f, 0f);
        // The second waypoint (1, 1, 0) is added to the start (10, 0, 0), which gives (11, 1, 0)
        // half way.
        f.Manager.Path(() => p, v => p = v, _square, 1f).SetRelative().SetEase(Ease.Linear);
        f.Advance(0.5f);
        Assert.Equal(new Vector3(11f, 1f, 0f), p);
    }

    [Fact]
    public void RegularShake_SwingsEvenlyAlongOneLine_AndReturns()
    {
        var f = new TweenFixture();
        var p = new Vector3(5f, 5f, 0f);
        var xs = new List<float>();
        f.Manager.Shake(() => p, v => p = v, 0.3f, new Vector3(16f, 0f, 0f), vibrato: 100, randomness: 0f, fadeOut: false)
            .OnUpdate(() => xs.Add(p.X));
        // One frame more than the 30 steps, so float sums cannot leave it just short of its end.
        for (var i = 0; i < 31; i++) f.Manager.Update(0.01f, 0.01f);

        // The swing is 8 to either side of 5, half of the strength 16, and goes to the low side
        // first. The frames after these 29 bring the value back, which the last assertion checks.
        for (var i = 0; i < 29; i++) Assert.Equal(i % 2 == 0 ? -3f : 13f, xs[i], 2);
        Assert.Equal(new Vector3(5f, 5f, 0f), p);
    }

    [Fact]
    public void Shake_WithTheSameSeed_Repeats()
    {
        // Each run builds its own fixture and Random, so equal seeds are what make two runs equal.
        // Assert.Equal compares the arrays element by element.
        static Vector3[] Run(int seed)
        {
            var f = new TweenFixture();
            var p = Vector3.Zero;
            var seen = new List<Vector3>();
            f.Manager.Shake(() => p, v => p = v, 1f, new Vector3(1f, 1f, 0f), random: new Random(seed)).OnUpdate(() => seen.Add(p));
            f.Advance(1f);
            return seen.ToArray();
        }
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Punch_GoesOutAlongTheDirection_AndSettlesBack()
    {
        var f = new TweenFixture();
        var s = Vector3.One;
        var peak = 0f;
        f.Manager.Punch(() => s, v => s = v, new Vector3(0.5f, 0.5f, 0f), 0.5f, vibrato: 10, elasticity: 1f)
            .OnUpdate(() => peak = MathF.Max(peak, s.X));
        // Fifty frames would cover the 0.5 s, and one more makes up for rounding in the summed
        // time.
        for (var i = 0; i < 51; i++) f.Manager.Update(0.01f, 0.01f);
        // The full punch would reach 1 + 0.5. The lower bound makes sure that the value really
        // went out before it settled.
        Assert.InRange(peak, 1.2f, 1.5f);
        Assert.Equal(Vector3.One, s);
    }

    [Fact]
    public void ArrayTween_ReachesEachPointInItsTime()
    {
        var f = new TweenFixture();
        var p = Vector3.Zero;
        f.Manager.ToArray(() => p, v => p = v, [new(1, 0, 0), new(1, 2, 0)], [0.25f, 0.75f]).SetEase(Ease.Linear);
        f.Advance(0.25f);
        Assert.Equal(new Vector3(1, 0, 0), p);
        // The second point has 0.75 s of its own, so 0.375 s more is half of that leg and y is 1
        // of 2.
        f.Advance(0.375f);
        Assert.Equal(new Vector3(1, 1, 0), p);
    }
}
