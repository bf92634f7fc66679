/*
 * Guards the pooling of tweens by measuring the bytes allocated while a sequence of shortcuts is
 * built, played and finished. Run does the same work for warm-up and measurement, so what the
 * measured pass needs has been created before.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class TweenAllocationTests
{
    private static void Run(Engine.Hosting.HeadlessHost host, Transform t, RectTransform r, CanvasGroup g)
    {
        var s = Tweens.Sequence();
        s.Append(t.MoveXTo(3f, 0.1f)).Join(t.MoveYTo(1f, 0.1f)).Join(t.ScaleTo(0.5f, 0.1f)).Join(t.LocalMoveTo(Vector3.One, 0.1f));
        s.Append(r.AnchorPosTo(Vector2.One, 0.1f)).Join(r.SizeDeltaTo(Vector2.One, 0.1f)).Join(g.FadeTo(0f, 0.1f));
        s.Play();
        host.Step(20);
    }

    [Fact]
    public void ShortcutSequence_AllocatesNothingOnceThePoolIsWarm()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var obj = SceneObject.CreateUI("Tile");
        var group = obj.AddComponent<CanvasGroup>();
        // The warm-up fills the pools and takes first-use costs out of the measurement.
        for (var i = 0; i < 3; i++) Run(host, obj.Transform, obj.RectTransform!, group);

        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it. Nothing but Run may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, obj.Transform, obj.RectTransform!, group);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0.5f, obj.Transform.LocalScale.X, 3);
        Assert.Equal(0f, group.Alpha, 3);
    }
}
