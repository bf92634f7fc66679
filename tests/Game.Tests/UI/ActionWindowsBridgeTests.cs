/*
 * Runs the window actions from GameActionWindows.Current against a live WindowFixture, so each
 * call has to show up on the manager's side: in its lookups, its removal event, or whether the
 * objects still exist.
 */
using Engine;
using Game.UI;
using Game.UI.Actions;

namespace Game.Tests.UI;

/// <summary>The window actions reach the window manager once it has started.</summary>
public sealed class ActionWindowsBridgeTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void WindowOperations_GoToTheManager()
    {
        var windows = GameActionWindows.Current;
        var removed = new List<(string, int)>();
        _f.Ui.OnWindowRemoved += (layer, n) => removed.Add((layer, n));

        var popUp = windows.CreateWindow("TestPopUp", "UI_PopUp")!;
        Assert.Same(popUp, windows.GetWindow("TestPopUp", "UI_PopUp"));
        var child = SceneObject.CreateUI("child", popUp.Transform);
        Assert.Same(popUp, windows.FindOwnerWindow(child));
        Assert.Null(windows.FindOwnerWindow(new SceneObject("loose")));

        // Raises the removal event but leaves the window in place, since the calls below still
        // find it. They also show that an empty layer name matches a window by name alone, and
        // that removing the same window again returns false.
        windows.NotifyWindowRemoved(popUp);
        Assert.Equal([("UI_PopUp", 1)], removed);
        Assert.True(windows.RunWindowOutAction("", "TestPopUp"));
        Assert.True(windows.RemoveWindow("UI_PopUp", "TestPopUp"));
        Assert.False(windows.RemoveWindow("", "TestPopUp"));
        Assert.True(windows.RemoveWindow("", "TestWindow"));

        var outside = EngineObject.Instantiate(Templates.Get("Prefab/UI/PlainWindow")!);
        windows.RemoveWindowObject(outside);
        // Destruction is asserted only after a frame has run.
        _f.Step();
        Assert.False(EngineObject.Exists(outside));
        Assert.False(EngineObject.Exists(popUp));
    }
}
