/*
 * Checks pooled waits, scene history and component helpers on a headless host whose frames last
 * 0.25 s. Marker and RoutineHost are empty components: one is something to look for, the other
 * gives routines an object to run on. The wait test depends on both routines finishing within its
 * steps, because a wait goes back to the pool when its routine is done with it.
 */
using System.Collections;
using Engine;
using Engine.Hosting;
using Game.Core.Extensions;
using Game.Core.Singletons;
using Game.Core.Time;

namespace Game.Tests.Core;

public sealed class Marker : Component;

public sealed class RoutineHost : Component;

public class SceneHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SecondsWaits_ArePooledPerDuration()
    {
        // Neither wait has been returned when the second is asked for, so the pool must hand out
        // two different objects.
        var a = Yields.SecondsWait(0.5f);
        var b = Yields.SecondsWait(0.5f);
        Assert.NotSame(a, b);

        var runner = new SceneObject("runner").AddComponent<RoutineHost>();
        runner.StartRoutine(Wait(a));
        runner.StartRoutine(Wait(b));
        // Four frames make 1 s, enough for both 0.5 s waits to end. The routine holding a was
        // started first, so a goes back before b.
        _host.Step(4);

        // Returned in finishing order: the last one back comes out first.
        Assert.Same(b, Yields.SecondsWait(0.5f));
        Assert.Same(a, Yields.SecondsWait(0.5f));
    }

    private static IEnumerator Wait(object wait)
    {
        yield return wait;
    }

    [Fact]
    public void ZeroSecondWait_FinishesAtTheFirstCheck() => Assert.False(Yields.GetSecondsWaitInstance(0).KeepWaiting);

    [Fact]
    public void ScreenManager_KeepsAHistoryOfScenes()
    {
        SceneManager.RegisterBuilder("Menu", _ => { });
        SceneManager.RegisterBuilder("Play", _ => { });
        var screens = Service<ScreenManager>.Get();
        SceneManager.LoadScene("Menu", LoadSceneMode.Single);
        // The flag decides whether the scene being left is remembered: false leaves Previous null,
        // while the next call with true stores "Play".
        screens.NavigateTo("Play", false);
        Assert.Null(screens.Previous);
        screens.NavigateTo("Menu", true);
        Assert.Equal("Play", screens.Previous);
        screens.NavigateBack();
        Assert.Equal("Play", screens.Current);
        Assert.Same(screens, Service<ScreenManager>.Get());
        Assert.False(_host.QuitRequested);
        screens.NavigateBack(); // nothing left to go back to
        Assert.True(_host.QuitRequested);
    }

    [Fact]
    public void AddComponentSafe_AddsOnlyOnce()
    {
        var obj = new SceneObject("o");
        Assert.Same(obj.AddComponentSafe<Marker>(), obj.AddComponentSafe<Marker>());
        Assert.Single(obj.GetComponents<Marker>());
    }

    [Fact]
    public void Recursion_StopsBelowAnObjectWithoutTheComponent_WhenTheFilterSaysSo()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Marker>();
        var list = new List<Marker>();
        // Root has no Marker, so the filter is given null and answers false, which ends the search
        // before the child is reached. Without a filter the search goes on and finds the child's
        // Marker.
        root.GetComponentsInChildrenByRecursion(list, true, null, m => m is not null);
        Assert.Empty(list);
        root.GetComponentsInChildrenByRecursion(list, true);
        Assert.Single(list);
    }
}
