/*
 * Checks how the manager keeps its lists of windows: which are opened by a scene row, found by
 * name, counted, sorted, closed and removed. Each test starts from a new WindowFixture with one
 * TestWindow already open in UI_Common, and that window is part of the expected counts. The
 * manager's lists, the scene objects and the sorting-order counter can differ from one another, so
 * tests compare them separately. Unlike a live object, a list entry can outlast its window.
 */
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public sealed class WindowListTests : IDisposable
{
    /// <summary>
    /// No frame is stepped after start-up, so the scene's window has not started yet; tests that
    /// depend on its sorting order step first.
    /// </summary>
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void StartUp_LogsEachTable_AndTheSceneRowOpensItsRegisteredWindows()
    {
        Assert.True(UI_Manager.IsGlobleDataInitialized());
        foreach (var line in new[] { "UI层级数据加载完毕", "UI窗体数据加载完毕", "UI场景关联数据加载完毕", "Scene Loaded Name = Scene_A Mode = Single" })
            Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Log && l.Message.Contains(line));
        // The unknown name in the row is skipped without a word; the empty layer opens nothing.
        Assert.Empty(_f.Errors);
        Assert.Equal(1, _f.Ui.GetWindowCountInLayer("UI_Common"));
        // A layer counts as existing only once a window has been opened in it, although its node
        // is already under the UI root.
        Assert.False(_f.Ui.IsLayerExist("UI_PopUp"));
        var root = SceneManager.ActiveScene.GetRootObjects().Single(o => o.Name == UI_Manager.uiRootNodeName);
        // The nodes follow the order of the layer table, one for each row, whether or not a window
        // uses them.
        Assert.Equal(["UI_Common", "UI_PopUp", "UI_TopMost", "PopUp", "TopMost"],
            Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name));
    }

    [Fact]
    public void TwoCopies_BothListed_TheOlderIsReachedAndClosedFirst()
    {
        var first = _f.Ui.GetWindow<TestWindow>()!;
        var second = _f.Open();
        Assert.Equal(2, _f.Ui.GetWindowCountInLayer("UI_Common"));
        // Lookup by type gives the oldest copy, while the top window of the layer is the newest.
        Assert.Same(first, _f.Ui.GetWindow<TestWindow>());
        Assert.Same(second.SceneObject, _f.Ui.GetTopWindowByLayerName("UI_Common"));

        // Closes one copy only, the older. The second is found by the same lookup at once, before
        // the first has been destroyed.
        Assert.True(_f.Ui.CloseWindowByName("TestWindow", true, 0f));
        Assert.Equal(["OnClose"], first.Calls.Where(c => c == "OnClose"));
        Assert.Same(second, _f.Ui.GetWindow<TestWindow>());
        _f.Step();
        Assert.False(EngineObject.Exists(first));
    }

    [Fact]
    public void DeadEntries_AreCountedButSkippedByName()
    {
        var first = _f.Ui.GetWindow<TestWindow>()!;
        // Destroying the object behind the manager's back leaves its entry in the list, so counts
        // still include it while lookups by name pass over it.
        EngineObject.Destroy(first.SceneObject);
        _f.Step();
        Assert.Equal(1, _f.Ui.GetWindowCountInLayer("UI_Common"));
        Assert.Equal(1, _f.Ui.GetAllUIWindowCount());
        Assert.False(_f.Ui.IsWindowExist("TestWindow"));
        Assert.Null(_f.Ui.GetWindow<TestWindow>());
        Assert.False(_f.Ui.RemoveWindowByName("TestWindow", true, 0f));
        Assert.False(_f.Ui.RemoveWindowByName("UI_Common", "TestWindow", true));

        var live = _f.Open();
        Assert.Same(live, _f.Ui.GetWindow<TestWindow>());
        // With false the entry leaves the list but the window is not destroyed. The count of 1
        // that remains is the dead first entry.
        Assert.True(_f.Ui.RemoveWindowByName("TestWindow", false, 0f));
        Assert.Equal(1, _f.Ui.GetWindowCountInLayer("UI_Common"));
        Assert.True(EngineObject.Exists(live));
    }

    [Fact]
    public void AdditiveLoad_NewRoot_OldWindowsStayOnScreenButUntracked()
    {
        var old = _f.Ui.GetWindow<TestWindow>()!;
        _f.Open("TestPopUp", "UI_PopUp");
        Assert.True(_f.Ui.IsLayerExist("UI_PopUp"));
        // An additive load makes Scene_B active and gives the manager a new root and empty lists;
        // the objects of Scene_A are not destroyed.
        SceneManager.LoadScene(WindowFixture.SceneB, LoadSceneMode.Additive);

        Assert.Equal(WindowFixture.SceneB, SceneManager.ActiveScene.Name);
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("Scene Loaded Name = Scene_B Mode = Additive"));
        Assert.True(EngineObject.Exists(old));
        Assert.False(_f.Ui.IsWindowExist("TestWindow"));
        Assert.False(_f.Ui.IsLayerExist("UI_PopUp"));
        Assert.False(_f.Ui.HasWindowByLayerName("UI_Common"));
        var opened = _f.Open();
        Assert.Equal(WindowFixture.SceneB, opened.SceneObject.Scene.Name);
    }

    [Fact]
    public void UnregisteredLayerOrWindow_OpenNothingQuietly()
    {
        // The null result is the only sign of failure, for an unknown layer as for an unknown
        // window, so callers must check it.
        Assert.Null(_f.Ui.CreateAndAddWindowByName<TestWindow>("TestWindow", "NoSuchLayer", UIAddType.eSuperposition, null));
        Assert.Null(_f.Ui.CreateAndAddWindowByName<TestWindow>("NoSuchWindow", "UI_Common", UIAddType.eSuperposition, null));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void CameraWindowWithoutAutoRegister_TakesItsOrderAtOnce_AutoRegisteredOnesWhenTheyStart()
    {
        // Lets the scene's window start and take its order, so that it cannot use up a number
        // after the counter is set to 7.
        _f.Step();
        _f.Ui.ResetWindowsSortingOder(7);
        var noAuto = _f.Open("NoAutoWindow");
        var canvas = noAuto.GetComponent<Canvas>()!;
        // The window takes the current value, 7, and the counter moves on to 8, all before a frame
        // has passed.
        Assert.Equal((7, 8, "UI", CanvasRenderMode.ScreenSpaceCamera), (canvas.SortingOrder, _f.Ui.GetWindowsSortingOrder(), canvas.SortingLayerName, canvas.RenderMode));
        Assert.Same(_f.Ui.GetUIDefaultCamera(), canvas.WorldCamera);

        var auto = _f.Open("TestPopUp", "UI_PopUp");
        // The counter stays at 8 because this window registers itself only when it starts; after
        // the step it holds 8 and the counter is 9.
        Assert.Equal(8, _f.Ui.GetWindowsSortingOrder());
        _f.Step();
        var autoCanvas = auto.GetComponent<Canvas>()!;
        Assert.Equal((8, 9, "UI_PopUp"), (autoCanvas.SortingOrder, _f.Ui.GetWindowsSortingOrder(), autoCanvas.SortingLayerName));
    }

    [Fact]
    public void AutoRegisteredCameraWindow_IsInItsSortingLayerFromItsFirstFrame()
    {
        _f.Step();
        var auto = _f.Open("TestPopUp", "UI_PopUp");
        // Drawn and hit-tested before it starts: in the default layer it would lie under the windows it opened over.
        Assert.Equal("UI_PopUp", auto.GetComponent<Canvas>()!.SortingLayerName);
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(10, 3, 10)] // never lowered
    public void ResetSortingOrder_OnlyRaisesTheCounter(int current, int reset, int expected)
    {
        // The first call brings the counter to the starting value. From 10, a reset to 3 is
        // ignored and leaves 10; from 0, a reset to 100 is taken.
        _f.Ui.ResetWindowsSortingOder(current);
        _f.Ui.ResetWindowsSortingOder(reset);
        Assert.Equal(expected, _f.Ui.GetWindowsSortingOrder());
    }

    [Theory]
    [InlineData(true, new[] { "6", "9" })]
    [InlineData(false, new string[0])] // the reference has no canvas: nothing closes
    public void CloseSameLayerAllWindowUpon_ClosesOnlyTheHigherOrders(bool referenceHasCanvas, string[] closed)
    {
        // Orders are set by hand, and each object is named after its order so that the closed ones
        // can be listed by name.
        var windows = new[] { 5, 6, 9 }.Select(order =>
        {
            var w = _f.Open("TestPopUp", "UI_PopUp");
            w.GetComponent<Canvas>()!.SortingOrder = order;
            w.SceneObject.Name = order.ToString();
            return w;
        }).ToArray();
        // The window with order 5 becomes the reference. Lookup goes by the object's name, so
        // renaming it is enough; only 6 and 9 lie above 5.
        windows[0].SceneObject.Name = "UI_Ranking";
        // The canvas must be gone before the next call and no frame is stepped in between, hence
        // the immediate form.
        if (!referenceHasCanvas) EngineObject.DestroyImmediate(windows[0].GetComponent<Canvas>());

        _f.Ui.CloseSameLayerAllWindowUpon("UI_Ranking", "UI_PopUp");

        Assert.Equal(closed, windows.Where(w => w.Calls.Contains("OnClose")).Select(w => w.Name));
        Assert.True(_f.Ui.IsWindowExist("UI_Ranking"));
    }

    [Fact]
    public void Counts_SkipOnlyTheLayerNamedTopMost()
    {
        _f.Open("TestPopUp", "UI_PopUp");
        _f.Open("TestPopUp", "TopMost");
        _f.Open("TestPopUp", "UI_TopMost");
        // Four windows are open, and the one in TopMost is left out: UI_Common, UI_PopUp and
        // UI_TopMost give 3. Leaving out the name TestPopUp as well leaves only the scene's
        // TestWindow.
        Assert.Equal(3, _f.Ui.GetAllUIWindowCount());
        Assert.Equal(1, _f.Ui.GetUIWindowCountExcept(["TestPopUp"]));
    }

    [Fact]
    public void RemoveAllWindowByLayerName_DestroysTheNodesChildren_WithoutOnClose()
    {
        var removed = new List<(string, int)>();
        _f.Ui.OnWindowRemoved += (layer, n) => removed.Add((layer, n));
        var a = _f.Ui.GetWindow<TestWindow>()!;
        _f.Open();
        _f.Step();
        _f.Ui.RemoveAllWindowByLayerName("UI_Common");
        _f.Step();
        // Two windows were in the layer, yet the event is raised once, for the layer as a whole.
        Assert.Equal([("UI_Common", 1)], removed);
        Assert.False(EngineObject.Exists(a));
        Assert.DoesNotContain("OnClose", a.Calls);
        Assert.Equal(0, _f.Ui.GetWindowCountInLayer("UI_Common"));
    }

    [Fact]
    public void AsyncCreation_CallsBackWithTheWindow_OrNothingForAnUnknownLayer()
    {
        TestWindow? made = null;
        // Starts as true, so it turns false only if the callback really runs and is handed null.
        var unknown = true;
        var holder = new SceneObject("holder").AddComponent<Holder>();
        // No window name is passed: the first argument is the layer, and the window is picked by
        // the type argument.
        holder.StartRoutine(_f.Ui.CreateAndAddWindowByNameAsync<TestWindow>("UI_Common", UIAddType.eSuperposition, null, w => made = w));
        holder.StartRoutine(_f.Ui.CreateAndAddWindowByNameAsync<TestWindow>("Nope", UIAddType.eSuperposition, null, w => unknown = w != null));
        _f.Step(2);
        Assert.NotNull(made);
        Assert.False(unknown);
        // The scene's own window and the one just made; the request for the unknown layer added
        // nothing.
        Assert.Equal(2, _f.Ui.GetWindowCountInLayer("UI_Common"));
    }

    /// <summary>
    /// An empty component that exists only to run the two creation routines.
    /// </summary>
    private sealed class Holder : Engine.Component { }
}
