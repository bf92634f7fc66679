/*
 * Runs particle effects with timed triggers on a headless host and checks when the triggers fire
 * and what becomes of an effect that stops. EffectTemplate builds the object, and its triggers
 * write their names to _fired. Time advances only when a test steps the host. A stopped effect
 * goes back to PoolManager if it came from there and is destroyed otherwise.
 */
using Engine;
using Engine.Effects;
using Engine.Hosting;
using Game.Core.Effects;
using Game.Core.Pool;

namespace Game.Tests.Core;

public class ParticleEffectExtendTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _fired = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A trigger needs two registrations under the same name: the event that holds its time, and
    /// the action to run when that event fires.
    /// </summary>
    private ObjectTemplate EffectTemplate(float duration, params (string Name, float Time)[] triggers) => new("Fx/Burst", () =>
    {
        var obj = new SceneObject("Burst");
        obj.AddComponent<ParticleEffect>().Duration = duration;
        var extend = obj.AddComponent<ParticleEffectExtend>();
        foreach (var (name, time) in triggers)
        {
            extend.mEventList_.Add(new PSE_Event_StringTrigger { mTriggerName_ = name, mTriggerTime_ = time });
            extend.AddTriggerAction(name, () => _fired.Add(name));
        }
        return obj;
    });

    [Fact]
    public void StoppedPoolEffect_ReturnsToThePoolRearmedAtTimeZero()
    {
        var template = EffectTemplate(0.5f, ("start", 0f));
        var pool = PoolManager.GetInstance()!;
        var copy = pool.GetPoolObject(template, true)!;

        // One second outlasts the 0.5 second duration, so the effect stops by itself; nothing in
        // the test stores the copy.
        _host.StepSeconds(1f);

        Assert.False(copy.ActiveSelf);
        Assert.Same(pool.Transform, copy.Transform.Parent);
        Assert.Equal(0, pool.GetHotLevel(template));
        Assert.Equal(0f, copy.GetComponent<ParticleEffect>()!.Time);
        Assert.Same(copy, pool.GetPoolObject(template, true));
        // The trigger is due at time 0, so two frames are enough for the reused copy to fire it
        // again. A copy that was not rearmed would leave one "start" in the list.
        _host.Step(2);
        Assert.Equal(["start", "start"], _fired);
    }

    [Fact]
    public void StoppedEffectNotMadeByThePool_IsDestroyed()
    {
        var copy = EngineObject.Instantiate(EffectTemplate(0.2f));
        _host.StepSeconds(1f);

        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void EventsPassedInOneFrame_FireTogetherInListOrder()
    {
        var copy = EngineObject.Instantiate(EffectTemplate(5f, ("b", 0.3f), ("a", 0.3f), ("c", 0.1f)));
        // A single frame is shorter than 0.1 seconds, so not even the earliest trigger is due.
        _host.Step(1);
        Assert.Empty(_fired);

        _host.StepSeconds(0.5f);

        // c comes first because it is due at 0.1. b and a share 0.3 and keep their list order, and
        // the count of 3 shows that none fires twice.
        Assert.Equal(["c", "b", "a"], _fired.Take(3));
        Assert.Equal(3, _fired.Count);
    }

    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, false)]
    public void StopModes_StayExclusive(bool destroy, bool pool, bool invisible, bool destroyAfter, bool poolAfter)
    {
        // Starting with all three flags on forces the chosen check to clear the other two itself.
        var extend = new SceneObject("Fx").AddComponent<ParticleEffectExtend>();
        (extend.isDestoryWhenStop_, extend.isUsePoolMode_, extend.isInvisibleWhenStop_) = (true, true, true);
        if (destroy) extend.CheckDestoryMode();
        if (pool) extend.CheckPoolMode();
        if (invisible) extend.CheckInvisibleMode();

        Assert.Equal((destroyAfter, poolAfter, invisible), (extend.isDestoryWhenStop_, extend.isUsePoolMode_, extend.isInvisibleWhenStop_));
    }
}
