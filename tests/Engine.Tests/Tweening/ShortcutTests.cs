/*
 * Tests the tween shortcuts on transforms, rect transforms and objects with alpha, colour or fill.
 * The constructor sets up a host with frames of 0.125 s, each test starts shortcuts on new objects
 * and steps the host, and the final properties are compared. No manager is passed around: the
 * shortcuts reach it through the running host, so the host must exist before a tween is made.
 * Because a shortcut makes its object the target of the tween, Tweens.KillTarget can find it
 * afterwards.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ShortcutTests : IDisposable
{
    private readonly MemoryLogSink _log;
    private readonly HeadlessHost _host;

    public ShortcutTests()
    {
        // This setting is static and outlives the test, so Dispose has to turn it back on.
        EngineLog.ConsoleEnabled = false;
        _log = new MemoryLogSink();
        _host = new HeadlessHost(0.125f);
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
    }

    /// <summary>
    /// A bare implementation of the three interfaces shows that the fade, colour and fill shortcuts
    /// need no scene component.
    /// </summary>
    private sealed class Panel : IAlphaTarget, IColorTarget, IFillTarget
    {
        public float Alpha { get; set; } = 1f;
        public Color Color { get; set; } = Color.White;
        public float FillAmount { get; set; }
    }

    // Under a parent at (10, 0, 0) scaled 2: world and local values differ.
    private Transform MakeChild()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new SceneObject("child");
        // With worldPositionStays false the child keeps its local zero, so it stands at (10, 0, 0)
        // in the world. From then on world = 10 + 2 * local for x, and 2 * local for y.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child.Transform;
    }

    [Theory]
    [InlineData("MoveTo", -4f, 2f, 2f, 4f)]
    [InlineData("LocalMoveTo", 2f, 1f, 14f, 2f)] // relative to the start (0, 0): from (2, 5) to (2, 1)
    [InlineData("MoveYTo", 0f, 3f, 10f, 6f)] // only y moves
    [InlineData("LocalMoveXTo", 5f, 0f, 20f, 0f)]
    [InlineData("LocalMoveZTo", 0f, 0f, 10f, 0f)]
    public void Moves_EndAtTheirTarget(string shortcut, float localX, float localY, float worldX, float worldY)
    {
        var t = MakeChild();
        // MoveTo takes a world position: x = 2 becomes local (2 - 10) / 2 = -4, and y = 4 becomes
        // 2. MoveYTo(6) likewise ends at local y = 3. The cast gives the switch one type for its
        // different tweens.
        _ = shortcut switch
        {
            "MoveTo" => (Tween)t.MoveTo(new Vector3(2f, 4f, 0f), 0.5f),
            "LocalMoveTo" => t.LocalMoveTo(new Vector3(2f, 1f, 0f), 0.5f).SetRelative().From(new Vector3(2f, 5f, 0f)),
            "MoveYTo" => t.MoveYTo(6f, 0.5f),
            "LocalMoveXTo" => t.LocalMoveXTo(5f, 0.5f),
            _ => t.LocalMoveZTo(3f, 0.5f).From(),
        };
        _host.Step(4);
        // Only x and y are compared, so the z case shows that a tween of z leaves the other two
        // alone.
        Assert.Equal(new Vector2(localX, localY), new Vector2(t.LocalPosition.X, t.LocalPosition.Y));
        Assert.Equal(new Vector2(worldX, worldY), new Vector2(t.Position.X, t.Position.Y));
    }

    [Fact]
    public void LocalRotateTo_TurnsTheShortWay()
    {
        var t = new SceneObject("r").Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        t.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        _host.Step(4);
        // Half of the 20 degree turn lands on the seam between 360 and 0. Rounding may leave it on
        // either side, hence the call to Wrapped.
        Assert.Equal(0f, Wrapped(t.LocalEulerAngles.Z), 2);
        _host.Step(4);
        Assert.Equal(10f, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void RelativeFromRotation_StartsTurnedAndComesBack()
    {
        var t = new SceneObject("r").Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        t.LocalRotateTo(new Vector3(0f, 0f, 90f), 1f).SetRelative().From();
        // The start of 30 + 90 = 120 is written by From itself, before the host steps.
        Assert.Equal(120f, t.LocalEulerAngles.Z, 2);
        _host.Step(8);
        Assert.Equal(30f, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ScaleAndPunches_EndWhereTheyShould()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.ScaleTo(0.7f, 0.5f);
        b.PunchScale(new Vector3(0.3f), 0.5f);
        b.PunchRotation(new Vector3(0f, 0f, 20f), 0.5f);
        // Five frames are 0.625 s, one more than the tweens need. Both punches run on b together
        // and must each return to rest.
        _host.Step(5);
        Assert.Equal(new Vector3(0.7f), a.LocalScale);
        Assert.Equal(Vector3.One, b.LocalScale);
        Assert.Equal(0f, Wrapped(b.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void KillTarget_StopsTheShortcutsOfThatComponentOnly()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var panel = new Panel();
        a.MoveXTo(5f, 1f);
        a.ShakePosition(1f, 2f);
        b.MoveXTo(5f, 1f);
        panel.FadeTo(0f, 1f);

        // The move and the shake of a are both found by target. No frame has run yet, so a is
        // still at 0 afterwards, and completing the panel's fade writes alpha 0 at once.
        Assert.Equal(2, Tweens.KillTarget(a));
        Assert.Equal(1, Tweens.KillTarget(panel, complete: true));
        Assert.Equal(0f, panel.Alpha);
        // Eight frames make the full second, which lets b finish while a stays where it was.
        _host.Step(8);
        Assert.Equal((0f, 5f), (a.Position.X, b.Position.X));
    }

    [Fact]
    public void RectAndUiShortcuts_ReachTheirEnds()
    {
        var rect = SceneObject.CreateUI("ui").RectTransform!;
        var panel = new Panel();
        // The x and y tweens share one anchored position and run together, so each may write only
        // its own axis. Otherwise one of the two ends would be lost.
        rect.AnchorPosXTo(30f, 0.5f);
        rect.AnchorPosYTo(-10f, 0.5f);
        rect.SizeDeltaTo(new Vector2(200f, 50f), 0.5f);
        panel.ColorTo(Color.Red, 0.5f);
        panel.FillTo(0.75f, 0.5f);
        _host.Step(4);
        Assert.Equal(new Vector2(30f, -10f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 50f), rect.SizeDelta);
        Assert.Equal((Color.Red, 0.75f), (panel.Color, panel.FillAmount));

        // This starts once the position and size tweens have ended, so that they do not move the
        // same rect while it runs.
        rect.OffsetMinTo(new Vector2(-120f, -40f), 0.5f);
        _host.Step(4);
        Assert.Equal(new Vector2(-120f, -40f), rect.OffsetMin);
    }

    [Fact]
    public void PathTo_PassesItsWaypointsInWorldSpace()
    {
        var t = MakeChild();
        var seen = new List<Vector3>();
        t.PathTo([new Vector3(12f, 2f, 0f), new Vector3(14f, 0f, 0f)], 1f, PathType.CatmullRom).SetEase(Ease.Linear)
            .OnUpdate(() => seen.Add(t.Position));
        // Frames of 0.125 s would give just eight samples. At 0.005 s, 200 frames still make 1 s
        // and pass close enough to the waypoint to be seen near it.
        _host.FixedDeltaTime = 0.005f;
        _host.Step(200);
        Assert.True(seen.Min(p => Vector3.Distance(p, new Vector3(12f, 2f, 0f))) < 0.05f);
        Assert.True(Vector3.Distance(new Vector3(14f, 0f, 0f), t.Position) < 1e-4f);
    }

    /// <summary>
    /// Brings an angle from 0 to 360 into the range around zero, so that 359.99 counts as -0.01 and
    /// can be compared with 0. An angle of exactly 180 stays as it is.
    /// </summary>
    private static float Wrapped(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
