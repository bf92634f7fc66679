/*
 * Checks PoolContainer, which pools copies of one template path. Get hands out a copy and reports
 * whether it was newly made, and Recycle puts it back under the pool. The constructor registers
 * the "Fx/Dust" template that the tests draw from, and warnings are read through a LogCapture.
 */
using Engine;
using Engine.Hosting;
using Game.Core.Pool;

namespace Game.Tests.Core;

public class PoolContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    public PoolContainerTests() => Templates.Register("Fx/Dust", () => new SceneObject("Dust"));

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void RecycledTwice_IsStoredOnceAndComesBackInactive()
    {
        var pool = PoolContainer.CreatePool<PoolObject>("Fx/Dust", null)!;
        var first = pool.Get(out var firstIsNew)!;
        // Switched on by hand so that the later check proves recycling turned it off again.
        first.PoolTransform!.SceneObject.SetActive(true);

        pool.Recycle(first, true);
        // The second call must be ignored. Had the copy been stored twice, one would remain after
        // the next Get and StoredCount would be 1.
        pool.Recycle(first, true);
        var again = pool.Get(out var againIsNew);

        Assert.True(firstIsNew);
        Assert.Same(first, again);
        Assert.False(againIsNew);
        Assert.False(again!.PoolTransform!.SceneObject.ActiveSelf);
        Assert.Same(pool.Transform, again.PoolTransform.Parent);
        Assert.Equal(0, pool.StoredCount);
    }

    [Fact]
    public void MissingTemplate_WarnsAndGivesNull()
    {
        // An unknown path does not stop the pool from being created; it shows up at Get as null
        // plus a warning. An empty path or an unsuitable item type is refused at creation.
        var pool = PoolContainer.CreatePool("Fx/Nope", null, null)!;

        Assert.Null(pool.Get());
        Assert.Contains(_log.Lines, l => l.Message == "Cant load asset Fx/Nope");
        Assert.Null(PoolContainer.CreatePool("", null, null));
        Assert.Null(PoolContainer.CreatePool("Fx/Dust", null, typeof(string)));
    }

    [Fact]
    public void RecycleAfterTime_GivesTheCopyBackWhenItsTimeIsUp()
    {
        var pool = PoolContainer.CreatePool<PoolObject>("Fx/Dust", null)!;
        var copy = pool.Get()!;
        var obj = copy.PoolTransform!.SceneObject;
        obj.AddComponent<RecycleAfterTime>()._timeout = 0.5f;
        obj.SetActive(true);

        _host.StepSeconds(0.25f);
        Assert.True(obj.ActiveSelf);
        // This brings the total to 0.75 seconds, past the 0.5 second timeout, whereas the first
        // step stopped at 0.25.
        _host.StepSeconds(0.5f);

        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, pool.StoredCount);
    }
}
