/*
 * Checks when the engine calls a component's hooks: on creation, during frames, on enabling and
 * disabling, and on destruction. Probes write each call to one journal, which tests often clear
 * after setup so that the comparison covers just the action in question. Adding a probe to an
 * active object runs Awake and OnEnable immediately, whereas Start and the update hooks need a
 * host step.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Scenes;

public sealed class LifecycleTests : HostFixture
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// Must happen before a probe is added, since probes pick up the list when constructed. xUnit
    /// builds a new instance for each test, so each one starts with an empty journal.
    /// </summary>
    public LifecycleTests() => LifecycleProbe.NextJournal = _journal;

    private LifecycleProbe Probe(SceneObject obj)
    {
        return obj.AddComponent<LifecycleProbe>();
    }

    [Fact]
    public void ParentAndChildrenCreatedInOneFrame_RunHooksInLifecycleOrder()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var a = new SceneObject("A");
        a.Transform.SetParent(parent.Transform);
        var b = new SceneObject("B");
        b.Transform.SetParent(parent.Transform);
        Probe(parent);
        // Adds b before a on purpose: the hooks below are expected in sibling order, not in the
        // order of adding.
        Probe(b);
        Probe(a);
        Assert.Empty(_journal); // nothing wakes under an inactive parent

        parent.SetActive(true);
        // On activation each object gets Awake and OnEnable together before the next object's
        // turn. In a frame, by contrast, every Start comes before the first Update, and every
        // Update before the first LateUpdate.
        Assert.Equal(["P:Awake", "P:OnEnable", "A:Awake", "A:OnEnable", "B:Awake", "B:OnEnable"], _journal);

        _journal.Clear();
        Host.Step();
        Assert.Equal(
            ["P:Start", "A:Start", "B:Start", "P:Update", "A:Update", "B:Update", "P:LateUpdate", "A:LateUpdate", "B:LateUpdate"],
            _journal);
    }

    [Fact]
    public void ComponentCreatedDuringAFrame_StartsInTheNextFrame()
    {
        var spawner = Probe(new SceneObject("S"));
        LifecycleProbe? spawned = null;
        spawner.OnUpdate = _ =>
        {
            // The guard limits this to one spawn, as the callback runs again in the second step.
            if (spawned == null) spawned = Probe(new SceneObject("N"));
        };
        Host.Step(); // S starts and spawns N during its Update
        Assert.Contains("N:Awake", _journal);
        // Awake ran inside the spawning call, but Start waits for the next frame, and Update may
        // not come before Start.
        Assert.DoesNotContain("N:Start", _journal);
        Assert.DoesNotContain("N:Update", _journal);

        _journal.Clear();
        Host.Step();
        Assert.Equal(["N:Start"], _journal.FindAll(e => e.StartsWith("N:Start")));
        Assert.True(_journal.IndexOf("N:Start") < _journal.IndexOf("N:Update"));
    }

    [Fact]
    public void DisabledComponent_GetsNoUpdateAndStartsWhenFirstEnabled()
    {
        var obj = new SceneObject("D");
        var p = Probe(obj);
        // Awake and OnEnable have already run by now, so disabling adds OnDisable. Start stays
        // pending through both steps and runs once the probe is enabled again.
        p.Enabled = false;
        Host.Step(2);
        Assert.Equal(["D:Awake", "D:OnEnable", "D:OnDisable"], _journal);

        _journal.Clear();
        p.Enabled = true;
        Host.Step();
        Assert.Equal(["D:OnEnable", "D:Start", "D:Update", "D:LateUpdate"], _journal);
    }

    [Fact]
    public void Destroy_WaitsForCleanupThenTestsAsGone()
    {
        var obj = new SceneObject("X");
        var child = new SceneObject("C");
        child.Transform.SetParent(obj.Transform);
        var p = Probe(obj);
        var cp = Probe(child);
        Host.Step();
        _journal.Clear();

        // Only marks the object. The following step still gives it a full Update and LateUpdate,
        // and the removal comes at the end of that frame.
        EngineObject.Destroy(obj);
        Assert.True(EngineObject.Exists(obj)); // still here for the rest of the frame
        Host.Step();

        Assert.False(EngineObject.Exists(obj));
        Assert.False(EngineObject.Exists(child));
        Assert.False(EngineObject.Exists(p));
        Assert.False(EngineObject.Exists(cp));
        Assert.False(EngineObject.Exists(obj.Transform));
        // Cleanup finishes OnDisable for the whole tree, parent first, before the first OnDestroy.
        Assert.Equal(
            ["X:Update", "C:Update", "X:LateUpdate", "C:LateUpdate", "X:OnDisable", "C:OnDisable", "X:OnDestroy", "C:OnDestroy"],
            _journal);
        Assert.Equal(0, SceneManager.ActiveScene.RootCount);

        _journal.Clear();
        Host.Step();
        Assert.Empty(_journal);
    }

    [Fact]
    public void DestroyWithDelay_HappensAfterThatMuchScaledTime()
    {
        var obj = new SceneObject("T");
        EngineObject.Destroy(obj, 0.5f);
        // 0.45 s is just short of the 0.5 s delay, and the next 0.1 s passes it.
        Host.StepSeconds(0.45f);
        Assert.True(EngineObject.Exists(obj));
        Host.StepSeconds(0.1f);
        Assert.False(EngineObject.Exists(obj));
    }

    [Fact]
    public void DestroyImmediate_OfAComponent_LeavesTheObject()
    {
        var obj = new SceneObject("O");
        var p = Probe(obj);
        EngineObject.DestroyImmediate(p);
        Assert.False(EngineObject.Exists(p));
        Assert.True(EngineObject.Exists(obj));
        Assert.Null(obj.GetComponent<LifecycleProbe>());
        // The teardown hooks ran inside the call, without a step. Start is absent because no frame
        // ever ran.
        Assert.Equal(["O:Awake", "O:OnEnable", "O:OnDisable", "O:OnDestroy"], _journal);
    }

    [Fact]
    public void DestroyingOthersDuringUpdate_IsSafeAndTheyGetNoFurtherCalls()
    {
        var victims = new List<LifecycleProbe>();
        for (var i = 0; i < 3; i++) victims.Add(Probe(new SceneObject($"V{i}")));
        // Created after the victims, so they have had their Update in the first frame when it
        // destroys them. That explains one V0:Update and no V0:LateUpdate.
        var killer = Probe(new SceneObject("K"));
        killer.OnUpdate = _ =>
        {
            // Runs in both steps, so the second pass destroys victims that are already gone and
            // has to be harmless. Adding an object here also changes the set of components while
            // the frame is working through it.
            foreach (var v in victims) EngineObject.DestroyImmediate(v.SceneObject);
            Probe(new SceneObject("Late"));
        };
        Host.Step(2);
        Assert.All(victims, v => Assert.False(EngineObject.Exists(v)));
        Assert.Equal(1, _journal.Count(e => e == "V0:Update"));
        Assert.Equal(0, _journal.Count(e => e == "V0:LateUpdate"));
    }

    [Fact]
    public void SetActive_CascadesToChildrenAndKeepsTheirOwnFlags()
    {
        var root = new SceneObject("R");
        var mid = new SceneObject("M");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("L");
        leaf.Transform.SetParent(mid.Transform);
        var off = new SceneObject("Off");
        off.Transform.SetParent(mid.Transform);
        // Switched off before its probe is added, so that probe never wakes and leaves no entry
        // when the root is toggled.
        off.SetActive(false);
        Probe(leaf);
        Probe(off);
        _journal.Clear();

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        // Only the leaf was active, so only the leaf hears of the change. Its own flag stays true,
        // which is what brings it back when the root returns.
        Assert.Equal(["L:OnDisable"], _journal);

        _journal.Clear();
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.False(off.ActiveInHierarchy);
        Assert.Equal(["L:OnEnable"], _journal);
    }

    [Fact]
    public void ThrowingUpdate_IsLoggedAndOthersStillRun()
    {
        // Created before the good one, so its exception comes up while the other still has its
        // calls ahead.
        var bad = Probe(new SceneObject("Bad"));
        bad.ThrowInUpdate = true;
        Probe(new SceneObject("Good"));
        Host.Step();
        Assert.Contains("Good:Update", _journal);
        Assert.Contains("Good:LateUpdate", _journal);
        Assert.Single(Log.Of(LogType.Exception));
    }

    [Fact]
    public void ApplicationNotices_ReachLiveComponentsIncludingKeptOnes()
    {
        var kept = new SceneObject("Kept");
        Probe(kept);
        EngineObject.DontDestroyOnLoad(kept);
        Probe(new SceneObject("Here"));
        _journal.Clear();

        Host.NotifyPause(true);
        Host.NotifyFocus(false);
        Host.NotifyQuit();
        // Kept was created first but comes second, because objects of the loaded scene are
        // notified before the kept ones. Each notice reaches both objects before the next is sent.
        Assert.Equal(
            ["Here:Pause(True)", "Kept:Pause(True)", "Here:Focus(False)", "Kept:Focus(False)", "Here:Quit", "Kept:Quit"],
            _journal);
    }

    [Fact]
    public void DisposingTheHost_DestroysEverything()
    {
        var p = Probe(new SceneObject("Z"));
        // The fixture disposes the host again after the test, so a second call has to be
        // tolerated.
        Host.Dispose();
        Assert.False(EngineObject.Exists(p));
        Assert.Contains("Z:OnDestroy", _journal);
    }
}
