/*
 * Checks PoolManager, which pools scene objects by template. GetPoolObject hands a copy out and
 * StoreObject switches it off and takes it back. GetHotLevel counts the copies that are out, while
 * ObjectCount includes the stored ones as well. Tests step the host before they look at
 * IsDestroyed, so that pending destruction has been carried out.
 */
using Engine;
using Engine.Hosting;
using Game.Core.Pool;

namespace Game.Tests.Core;

public class PoolManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run in textual order, so the host already exists when the manager is
    /// requested; keep this below it.
    /// </summary>
    private readonly PoolManager _pool = PoolManager.GetInstance()!;
    private readonly ObjectTemplate _spark = new("Fx/Spark", () => new SceneObject("Spark"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void UnknownTemplate_GivesNullUnlessThePoolIsRegistered()
    {
        Assert.Null(_pool.GetPoolObject(_spark, false));
        // Asked twice to show that the first refusal did not register the template on the side.
        Assert.Null(_pool.GetPoolObject(_spark, false));
        Assert.Equal(0, _pool.ObjectCount);

        Assert.NotNull(_pool.GetPoolObject(_spark, true));
        Assert.Equal(1, _pool.GetHotLevel(_spark));
    }

    [Fact]
    public void GetStoreGet_ReusesTheSameCopyUnderTheManager()
    {
        var first = _pool.GetPoolObject(_spark, true)!;
        var levels = new List<int> { _pool.GetHotLevel(_spark) };
        _pool.StoreObject(first, true);
        levels.Add(_pool.GetHotLevel(_spark));
        Assert.False(first.ActiveSelf);
        var again = _pool.GetPoolObject(_spark, true)!;
        levels.Add(_pool.GetHotLevel(_spark));

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(_pool.Transform, again.Transform.Parent);
        // The hot level falls to 0 while the copy is stored, but ObjectCount stays 1 because the
        // same copy is reused.
        Assert.Equal([1, 0, 1], levels);
        Assert.Equal(1, _pool.ObjectCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void StoringAStranger_DestroysItOnlyWhenAsked(bool destroyWhenNotPoolObj, bool destroyed)
    {
        var stranger = new SceneObject("Stranger");
        _pool.StoreObject(stranger, destroyWhenNotPoolObj);
        _host.Step(1);

        Assert.Equal(destroyed, stranger.IsDestroyed);
    }

    [Fact]
    public void StoringTwice_PushesOnce()
    {
        var copy = _pool.GetPoolObject(_spark, true)!;
        _pool.StoreObject(copy, true);
        // The copy is no longer out, yet it must not be taken for a stranger and destroyed, even
        // with the flag set to true.
        _pool.StoreObject(copy, true);
        _host.Step(1);

        Assert.False(copy.IsDestroyed);
        Assert.Same(copy, _pool.GetPoolObject(_spark, true));
        // A double push would hand the same copy to two users. With one push, the second request
        // has to build a new copy, which makes the count 2.
        Assert.NotSame(copy, _pool.GetPoolObject(_spark, true));
        Assert.Equal(2, _pool.ObjectCount);
    }

    [Theory]
    [InlineData(3, false, "PoolUsage =")]
    [InlineData(4, true, "PoolUsage =[PN:Spark RC:4] ")]
    public void UsageReport_ListsTemplatesWithFourOrMoreOut(int outCount, bool needShow, string report)
    {
        // Nothing is stored back, so the number out equals outCount. Three leave just the header
        // in the report; the fourth adds the entry and turns the flag on.
        for (var i = 0; i < outCount; i++) _pool.GetPoolObject(_spark, true);

        Assert.Equal(needShow, _pool.NeedShowPoolUsageInfo());
        Assert.Equal(report, _pool.GetPoolUsageInfo());
    }

    [Fact]
    public void ClearUnused_DestroysIdleCopiesAndKeepsOnesThatAreOut()
    {
        var idle = _pool.GetPoolObject(_spark, true)!;
        var busy = _pool.GetPoolObject(_spark, true)!;
        _pool.StoreObject(idle, true);

        _pool.ClearUnused();
        _host.Step(1);

        Assert.True(idle.IsDestroyed);
        Assert.Equal(1, _pool.ObjectCount);
        // The pool must still know busy after the clean-up, otherwise this call would destroy it
        // as a stranger instead of switching it off.
        _pool.StoreObject(busy, true);
        Assert.False(busy.ActiveSelf);
        Assert.Equal(0, _pool.GetHotLevel(_spark));
    }

    [Fact]
    public void ClearAll_DestroysEveryCopyAndForgetsThePools()
    {
        var busy = _pool.GetPoolObject(_spark, true)!;
        _pool.ClearAll();
        _host.Step(1);
        var stranger = new SceneObject("Stranger");
        // ClearAll also destroys copies that are in use, so a late return like this one must be
        // harmless.
        _pool.StoreObject(busy, true);
        _pool.StoreObject(stranger, true);
        _host.Step(1);

        Assert.True(busy.IsDestroyed);
        Assert.True(stranger.IsDestroyed);
        Assert.Equal(0, _pool.ObjectCount);
        // The template has to be registered again after ClearAll, so asking with false gives null
        // as it did at the start.
        Assert.Null(_pool.GetPoolObject(_spark, false));
    }

    [Fact]
    public void UnStoredCopy_IsNoLongerTakenBack()
    {
        var copy = _pool.GetPoolObject(_spark, true)!;
        _pool.UnStoreObject(copy);
        // Once released, the copy counts as a stranger. With the flag false it is left alone and
        // stays active, and it no longer adds to the hot level.
        _pool.StoreObject(copy, false);

        Assert.True(copy.ActiveSelf);
        Assert.Equal(0, _pool.GetHotLevel(_spark));
    }
}
