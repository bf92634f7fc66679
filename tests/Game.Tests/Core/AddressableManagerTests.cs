/*
 * Exercises how AddressableManager counts the uses of an asset, with data assets read from
 * temporary JSON and templates registered in code. Loads of a data asset count one each, while a
 * template counts its live copies, so the two kinds are freed in different ways. Routine loads
 * finish either inside StartRoutine, when the key is already loaded, or after the host has been
 * stepped. Host, content folder and log capture are created anew for each test.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Core.Assets;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

/// <summary>
/// The JSON key must match the field name: {"Value": 7} arrives as Value 7. Other test classes in
/// this namespace load their own JSON into it too.
/// </summary>
public sealed class SampleData
{
    public int Value;
}

public class AddressableManagerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly TempContent _content = new();
    private readonly LogCapture _log = new();
    private readonly AddressableManager _manager;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the manager
    /// singleton is asked for, and content and template are in place before a test loads them.
    /// </summary>
    public AddressableManagerTests()
    {
        _content.Write("Data/Sample.json", "{\"Value\": 7}");
        Templates.Register("Fx/Spark", () => new SceneObject("Spark"));
        _manager = AddressableManager.GetInstance()!;
    }

    /// <summary>
    /// Disposal runs in the reverse order of the field initialisers, so the host outlives the log
    /// capture and the content folder that were made after it.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Release returns true only when it brings the count to zero. Two loads give 2; the release by
    /// key leaves 1 and returns false; the release by object reaches 0 and returns true. Releasing
    /// a key that is no longer held returns false as well.
    /// </summary>
    [Fact]
    public void DataAssetLoadedTwice_StaysUntilTheSecondRelease()
    {
        var first = _manager.LoadAsset<SampleData>("Data/Sample");
        var second = _manager.LoadAsset<SampleData>("Data/Sample");

        Assert.Same(first, second);
        Assert.Equal(2, _manager.GetRefCountByKey("Data/Sample"));
        Assert.False(_manager.Release("Data/Sample"));
        Assert.Equal(1, _manager.GetRefCountByKey("Data/Sample"));
        Assert.True(_manager.Release(first!));
        Assert.Equal(0, _manager.GetRefCountByKey("Data/Sample"));
        Assert.False(_manager.Release("Data/Sample"));
    }

    /// <summary>
    /// Loading a template adds nothing to its count, only copies do: two loads give 0, copy a gives
    /// 1, copy b gives 2, and destroying a goes back to 1. When b goes too, the template is dropped
    /// without a call to Release.
    /// </summary>
    [Fact]
    public void TemplateCopies_CountAndTheLastCopyGoneFreesTheTemplate()
    {
        var template = _manager.LoadAsset<ObjectTemplate>("Fx/Spark");
        Assert.NotNull(template);
        _manager.LoadAsset<ObjectTemplate>("Fx/Spark");
        var counts = new List<int> { _manager.GetRefCountByKey("Fx/Spark") };

        var a = _manager.InstantiateObject("Fx/Spark")!;
        counts.Add(_manager.GetRefCountByKey("Fx/Spark"));
        var b = _manager.InstantiateObject("Fx/Spark")!;
        counts.Add(_manager.GetRefCountByKey("Fx/Spark"));
        EngineObject.Destroy(a);
        // The count is read after a step, so that the host has processed the destruction.
        _game.Host.Step(1);
        counts.Add(_manager.GetRefCountByKey("Fx/Spark"));
        var reference = new AssetReference("Fx/Spark");
        Assert.True(_manager.IsAssetLoaded(reference));
        EngineObject.Destroy(b);
        _game.Host.Step(1);

        Assert.Equal([0, 1, 2, 1], counts);
        Assert.False(_manager.IsAssetLoaded(reference));
    }

    /// <summary>
    /// With no copies made the count is already 0, so a single release frees the template and
    /// returns true.
    /// </summary>
    [Fact]
    public void TemplateReleasedBeforeAnyCopy_IsFreedAtOnce()
    {
        _manager.LoadAsset<ObjectTemplate>("Fx/Spark");

        Assert.True(_manager.Release("Fx/Spark"));
        Assert.False(_manager.IsAssetLoaded(new AssetReference("Fx/Spark")));
    }

    [Fact]
    public void GetAsset_CountsOnlyLoadedReferences()
    {
        // The count is kept under the first argument, guid-1, while the content is read from the
        // second, Data/Sample. GetAsset never loads: before LoadAsset it gives null and leaves the
        // count at 0. After that the load, the good get and the wrongly typed get make 3.
        var reference = new AssetReference("guid-1", "Data/Sample");
        Assert.Null(_manager.GetAsset<SampleData>(reference));
        Assert.Equal(0, _manager.GetRefCountByKey("guid-1"));

        Assert.Equal(7, _manager.LoadAsset<SampleData>(reference)!.Value);
        Assert.NotNull(_manager.GetAsset<SampleData>(reference));
        Assert.Null(_manager.GetAsset<string>(reference)); // wrong type: null, counted all the same
        Assert.Equal(3, _manager.GetRefCountByKey("guid-1"));
    }

    [Fact]
    public void RoutineLoadOfALoadedKey_CallsBackInTheSameStep()
    {
        // This load makes the key present, so the routine has nothing to wait for and runs its
        // callback inside StartRoutine; no step follows. Each of the two loads counts, which gives
        // 2.
        _manager.LoadAsset<SampleData>("Data/Sample");
        SampleData? got = null;

        var routine = _manager.StartRoutine(_manager.LoadAssetAsync<SampleData>("Data/Sample", d => got = d));

        Assert.True(routine.IsDone);
        Assert.NotNull(got);
        Assert.Equal(2, _manager.GetRefCountByKey("Data/Sample"));
    }

    [Fact]
    public void RoutineLoad_RegistersAndCallsBackInALaterFrame()
    {
        SampleData? got = null;
        var called = false;

        // The flag is kept beside the value because a null result alone could not tell a callback
        // with null from no callback at all.
        _manager.StartRoutine(_manager.LoadAssetAsync<SampleData>("Data/Sample", d => (got, called) = (d, true)));
        Assert.False(called);
        _game.Host.Step(3);

        Assert.Equal(7, got!.Value);
        Assert.Equal(1, _manager.GetRefCountByKey("Data/Sample"));
    }

    [Fact]
    public void InstantiateObjectAsync_PassesACountedCopy()
    {
        SceneObject? copy = null;
        // The template was not loaded beforehand, so this covers the load and the copy together;
        // the final count of 1 is the copy's.
        _manager.StartRoutine(_manager.InstantiateObjectAsync("Fx/Spark", c => copy = c));
        _game.Host.Step(3);

        Assert.NotNull(copy);
        Assert.Equal(1, _manager.GetRefCountByKey("Fx/Spark"));
    }

    [Fact]
    public void FailingKey_LogsTheFiveFieldLineAndLeavesNoEntry()
    {
        Assert.Null(_manager.LoadAsset<SampleData>("Data/Missing"));

        // The start of the message is compared literally, spelling included, so rewording it in
        // the manager breaks this test. The failed load must also leave nothing behind to count,
        // find or release.
        Assert.Contains(_log.Lines, l => l.Type == LogType.Error &&
            l.Message.StartsWith("AddressableManager LoadAsset Falied: Data/Missing Failed ") && l.Message.EndsWith(" True"));
        Assert.Equal(0, _manager.GetRefCountByKey("Data/Missing"));
        Assert.False(_manager.IsAssetLoaded(new AssetReference("Data/Missing")));
        Assert.False(_manager.Release("Data/Missing"));
    }

    [Fact]
    public void FailingRoutineLoad_CallsBackWithNull()
    {
        var called = false;
        // Starting from a real object means the null seen at the end can only have come from the
        // callback.
        SampleData? got = new();
        _manager.StartRoutine(_manager.LoadAssetAsync<SampleData>("Data/Missing", d => (got, called) = (d, true)));
        _game.Host.Step(3);

        Assert.True(called);
        Assert.Null(got);
        Assert.Contains(_log.Lines, l => l.Type == LogType.Log && l.Message.Contains("LoadAssetAsync") && l.Message.Contains("Data/Missing"));
    }

    [Fact]
    public void ReleaseObjectsHelper_DestroysItsObjectsWithItself()
    {
        var holder = new SceneObject("Holder").AddComponent<ReleaseObjectsHelper>();
        var held = new SceneObject("Held");
        // The same object is added twice on purpose of the check below: it must be destroyed, yet
        // its release is logged a single time.
        holder.AddReleaseObject(held);
        holder.AddReleaseObject(held);

        EngineObject.Destroy(holder.SceneObject);
        _game.Host.Step(2);

        Assert.True(held.IsDestroyed);
        Assert.Single(_log.Lines, l => l.Type == LogType.Log && l.Message.Contains("Will Release Held"));
    }
}
