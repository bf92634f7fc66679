using Engine.Platform;
using Game.BoardView;
using Game.Desktop;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>
/// The window framework started from the shipped content as the program starts it (the start page and its notice
/// open), with a game manager and a store, for opening the tester windows by name.
/// </summary>
public sealed class TesterFixture : IDisposable
{
    public readonly LogCapture Log = new();
    public readonly GameTestHost GameHost = new();
    public readonly InputState Input;
    public readonly UI_Manager Ui;
    public readonly GameManager Manager = new();
    public readonly StoreDataControl Store = new();

    public TesterFixture()
    {
        GameHost.Use(Manager);
        GameHost.Use(Store);
        Input = InputState.Install(GameHost.Host);
        // Canvases take their screen placement from the UI system, as in the program.
        UiRig.Install(GameHost.Host, new Engine.Rendering.RecordingRenderBackend(), null);
        Ui = UiStart.Run(GameHost.Host);
        GameHost.Host.Step(2);
    }

    public Engine.Hosting.HeadlessHost Host => GameHost.Host;

    /// <summary>Opens a window by name in its template's layer and lets it start.</summary>
    public T Open<T>(string name) where T : UI_WindowBase
    {
        var window = Assert.IsAssignableFrom<T>(WindowByName.Open(name));
        Host.Step();
        return window;
    }

    /// <summary>The text of the toast shown last; null when none is up.</summary>
    public string? Hint => Ui.GetWindow<UI_InGameHint>()?.contentTxt;

    public void Dispose()
    {
        GameHost.Dispose();
        Log.Dispose();
    }
}
