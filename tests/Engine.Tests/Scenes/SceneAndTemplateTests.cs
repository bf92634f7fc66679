using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Tests.Scenes;

public sealed class SceneAndTemplateTests : HostFixture
{
    private readonly List<string> _journal = [];

    public SceneAndTemplateTests() => LifecycleProbe.NextJournal = _journal;

    [Fact]
    public void SingleLoad_KeepsKeptObjectsAndTearsDownTheRest()
    {
        var kept = new SceneObject("kept");
        kept.AddComponent<LifecycleProbe>();
        var keptChild = new SceneObject("keptChild");
        keptChild.Transform.SetParent(kept.Transform);
        EngineObject.DontDestroyOnLoad(keptChild); // marks its root
        var doomed = new SceneObject("doomed");
        doomed.AddComponent<LifecycleProbe>();
        SceneManager.RegisterBuilder("Menu", _ => new SceneObject("menuRoot"));
        var loaded = new List<(string, LoadSceneMode)>();
        SceneManager.SceneLoaded += (s, m) => loaded.Add((s.Name, m));

        var first = SceneManager.ActiveScene;
        var menu = SceneManager.LoadScene("Menu")!;

        Assert.True(EngineObject.Exists(kept));
        Assert.True(EngineObject.Exists(keptChild));
        Assert.False(EngineObject.Exists(doomed));
        Assert.Contains("doomed:OnDestroy", _journal);
        Assert.DoesNotContain("kept:OnDestroy", _journal);
        Assert.False(first.IsLoaded);
        Assert.Same(menu, SceneManager.ActiveScene);
        Assert.Equal(["menuRoot"], menu.GetRootObjects().Select(o => o.Name));
        Assert.Equal(SceneService.KeptSceneName, kept.Scene.Name);
        Assert.Equal([("Menu", LoadSceneMode.Single)], loaded);
    }

    [Fact]
    public void AdditiveLoad_KeepsTheActiveSceneAndUnloadTearsDownOnlyItsObjects()
    {
        SceneManager.RegisterBuilder("Main", _ => new SceneObject("mainRoot"));
        SceneManager.RegisterBuilder("Popup", _ => new SceneObject("popupRoot"));
        var main = SceneManager.LoadScene("Main")!;
        var popup = SceneManager.LoadScene("Popup", LoadSceneMode.Additive)!;
        Assert.Same(main, SceneManager.ActiveScene);
        Assert.Equal(2, SceneManager.SceneCount);
        var popupRoot = popup.GetRoot(0);

        Assert.True(SceneManager.UnloadScene("Popup"));
        Assert.False(EngineObject.Exists(popupRoot));
        Assert.True(EngineObject.Exists(main.GetRoot(0)));
        Assert.Null(SceneManager.GetSceneByName("Popup"));
        Assert.False(SceneManager.UnloadScene("Main")); // the last scene stays
    }

    [Fact]
    public void LoadSceneAsync_CompletesOnALaterFrame()
    {
        SceneManager.RegisterBuilder("Level", _ => new SceneObject("board"));
        var op = SceneManager.LoadSceneAsync("Level");
        var completed = 0;
        op.Completed += _ => completed++;
        Assert.False(op.IsDone);
        Assert.Equal(SceneService.FirstSceneName, SceneManager.ActiveScene.Name);

        Host.Step();
        Assert.True(op.IsDone);
        Assert.True(op.Succeeded);
        Assert.Equal(1, completed);
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void UnknownScene_LogsOneErrorAndChangesNothing()
    {
        var before = SceneManager.ActiveScene;
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        var op = SceneManager.LoadSceneAsync("Nowhere");
        Host.Step();
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Same(before, SceneManager.ActiveScene);
        Assert.Equal(2, Log.Of(LogType.Error).Count()); // one per request
    }

    [Fact]
    public void Instantiate_KeepsLocalPlacementAndWakesAfterTheFactoryFinished()
    {
        var template = Templates.Register("Tiles/Tile", () =>
        {
            var root = new SceneObject("tile");
            root.Transform.LocalPosition = new Vector3(2, 3, 0);
            root.AddComponent<LifecycleProbe>();
            _journal.Add("built");
            var face = new SceneObject("face");
            face.Transform.SetParent(root.Transform, false);
            face.AddComponent<LifecycleProbe>();
            return root;
        });
        var board = new SceneObject("board");
        board.Transform.Position = new Vector3(100, 0, 0);

        var copy = EngineObject.Instantiate(Templates.Get("Tiles/Tile")!, board.Transform);

        Assert.Same(board.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(102, 3, 0), copy.Transform.Position);
        Assert.Equal(["built", "tile:Awake", "tile:OnEnable", "face:Awake", "face:OnEnable"], _journal);
        Assert.Same(template, copy.Template);
    }

    [Fact]
    public void Template_CountsLiveCopies()
    {
        var template = Templates.Register("Fx/Spark", () => new SceneObject("spark"));
        var gone = 0;
        template.AllCopiesGone += _ => gone++;
        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        Assert.Equal(2, template.LiveCopies);

        EngineObject.DestroyImmediate(a);
        Assert.Equal(1, template.LiveCopies);
        EngineObject.Destroy(b);
        Host.Step();
        Assert.Equal(0, template.LiveCopies);
        Assert.Equal(1, gone);
    }

    [Fact]
    public void MissingTemplate_IsNullWithOneError()
    {
        Assert.Null(Templates.Get("Nope"));
        Assert.Single(Log.Of(LogType.Error));
    }
}
