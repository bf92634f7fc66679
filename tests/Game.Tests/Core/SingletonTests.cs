/*
 * Checks how the singleton and service bases create, find, keep and drop their instances. Small
 * subclasses at the top give each base a concrete type, some with counters for their lifecycle
 * hooks. The bases and the service registry keep static state, so tests sharing a type could
 * affect one another; each test therefore gets its own host, and the service tests reset counters
 * or unregister explicitly. Several tests step the host because ordinary destruction is completed
 * in a frame.
 */
using Engine;
using Engine.Hosting;
using Game.Core.Singletons;

namespace Game.Tests.Core;

public sealed class TestManager : Singleton<TestManager>
{
    /// <summary>
    /// Counts OnDestroy calls on this instance, so a scene load that destroyed it would show as
    /// more than 0.
    /// </summary>
    public int Destroyed;

    protected override void OnDestroy()
    {
        Destroyed++;
        base.OnDestroy();
    }
}

public sealed class OtherManager : Singleton<OtherManager>;

public sealed class TestSceneSingleton : SceneSingleton<TestSceneSingleton>;

public sealed class TestSceneService : SceneService<TestSceneService>
{
    /// <summary>
    /// Static, so the counts outlive an instance and a test; a test sets them to zero before
    /// relying on them.
    /// </summary>
    public static int Created;
    public static int DestroyedServices;
    protected override void OnCreateService() => Created++;
    protected override void OnDestroyService() => DestroyedServices++;
}

public sealed class PlainService
{
    public int Id = Random.Shared.Next();
}

public sealed class PlainSingleton : SingletonHideInHierarchy<PlainSingleton>;

public class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GetInstance_CreatesOneKeptComponentOnANamedObject()
    {
        var a = TestManager.GetInstance()!;
        Assert.Same(a, TestManager.GetInstance());
        Assert.Equal("(singleton) " + typeof(TestManager).FullName, a.SceneObject.Name);
        Assert.True(TestManager.IsInstantiated);
    }

    [Fact]
    public void Destory_LetsTheNextAccessBuildAFreshOne()
    {
        var a = TestManager.GetInstance()!;
        a.Destory();
        // The singleton is already reported as gone before the step, while the object's own
        // destruction is left to the frame.
        Assert.False(TestManager.IsInstantiated);
        _host.Step();
        var b = TestManager.GetInstance();
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.NotSame(a.SceneObject, b!.SceneObject);
    }

    [Fact]
    public void OtherDestruction_LeavesTheSingletonDeadForTheRun()
    {
        var a = OtherManager.GetInstance()!;
        // Destroying the object directly bypasses Destory, and the singleton then answers null
        // instead of building a new one. The second call checks that the first null did not revive
        // it.
        EngineObject.Destroy(a.SceneObject);
        _host.Step();
        Assert.Null(OtherManager.GetInstance());
        Assert.Null(OtherManager.GetInstance());
        Assert.False(OtherManager.IsInstantiated);

        // A new application run (host) starts alive again.
        _host.Dispose();
        using var next = new HeadlessHost();
        Assert.NotNull(OtherManager.GetInstance());
    }

    [Fact]
    public void SingleSceneLoad_KeepsTheSingleton()
    {
        SceneManager.RegisterBuilder("Level", scene => new SceneObject("board"));
        var a = TestManager.GetInstance()!;
        // Two single-mode loads in a row replace the scene twice, so surviving one change by
        // chance is not enough to pass.
        SceneManager.LoadScene("Level", LoadSceneMode.Single);
        SceneManager.LoadScene("Level", LoadSceneMode.Single);
        _host.Step(2);
        Assert.Same(a, TestManager.GetInstance());
        Assert.Equal(0, a.Destroyed);
    }

    [Fact]
    public void QuittingHost_AnswersNull()
    {
        TestManager.GetInstance();
        _host.NotifyQuit();
        Assert.Null(TestManager.GetInstance());
    }

    [Fact]
    public void SceneSingleton_AdoptsAnActiveInstance_NotAnInactiveOne()
    {
        var inactive = new SceneObject("inactive");
        inactive.AddComponent<TestSceneSingleton>();
        // Deactivated before the first access to Instance, which must then pass over it and create
        // an object named after the type.
        inactive.SetActive(false);
        var created = TestSceneSingleton.Instance;
        Assert.NotSame(inactive, created.SceneObject);
        Assert.Equal(nameof(TestSceneSingleton), created.SceneObject.Name);

        // Immediate destruction matters here: no frame runs before the next access, and the
        // created instance must not be found in place of the placed one.
        EngineObject.DestroyImmediate(created.SceneObject);
        var active = new SceneObject("placed").AddComponent<TestSceneSingleton>();
        Assert.Same(active, TestSceneSingleton.Instance);
    }

    [Fact]
    public void Service_RegisterRules()
    {
        var first = new PlainService();
        // Forced removal at the start clears any registration left in the static registry and is
        // accepted when there is none.
        Service<PlainService>.Unregister(first, true);
        Service<PlainService>.Register(first);
        var e = Assert.Throws<InvalidOperationException>(() => Service<PlainService>.Register(new PlainService()));
        Assert.Equal("Cant register \"PlainService\" as service - type already registered", e.Message);
        Assert.Same(first, Service<PlainService>.Get());

        // Without force, an instance that isn't the registered one removes nothing; with force,
        // the same kind of stranger clears the slot.
        Service<PlainService>.Unregister(new PlainService(), false);
        Assert.Same(first, Service<PlainService>.Get());
        Service<PlainService>.Unregister(new PlainService(), true);
        Assert.False(Service<PlainService>.IsRegistered);
        // Get on an empty slot builds and registers a new instance, which the last line then
        // removes by force.
        Assert.NotSame(first, Service<PlainService>.Get());
        Service<PlainService>.Unregister(first, true);
    }

    [Fact]
    public void SceneService_SecondInstanceDestroysItself()
    {
        TestSceneService.Created = TestSceneService.DestroyedServices = 0;
        var first = Service<TestSceneService>.Get();
        var second = new SceneObject("second").AddComponent<TestSceneService>();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Service<TestSceneService>.Get());
        // The first instance is still registered here, so the one destroy call belongs to the
        // rejected second, whose creation added nothing to the count of 1.
        Assert.Equal((1, 1), (TestSceneService.Created, TestSceneService.DestroyedServices));
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.False(Service<TestSceneService>.IsRegistered);
    }

    [Fact]
    public void PlainSingleton_IsCreatedOnce() => Assert.Same(PlainSingleton.GetInstance(), PlainSingleton.GetInstance());
}
