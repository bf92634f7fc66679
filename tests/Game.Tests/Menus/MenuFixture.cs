using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Menus;
using Game.State;
using Game.Tests.Core;
using Game.Tests.State;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>
/// The shipped windows on a headless host over a data folder of its own: a loaded store with its settings in the
/// hub, the UI camera scene, and pointer clicks as a mouse gives them. Opening a window waits for its enter action.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public readonly StoreFixture Store = new();
    public readonly HeadlessPointerSource Pointers = new();
    public readonly RecordingRenderBackend Drawn = new();
    public readonly StoreManager StoreManager;
    public readonly UI_Manager Ui;

    public MenuFixture()
    {
        UiRig.Install(Host, Drawn, Pointers);
        Engine.Audio.AudioUpdater.Install(Host, new Engine.Audio.RecordingAudioBackend());
        StoreManager = Store.Load();
        Store.GameHost.Hub.SettingsManager = new SettingsManager();
        Settings.Init(StoreManager.StoreDataControl);
        CoreSeams.Install();
        Ui = UiStart.Run(Host);
    }

    public Engine.Hosting.HeadlessHost Host => Store.Host;

    public SettingsManager Settings => Store.GameHost.Hub.SettingsManager!;

    public LogCapture Log => Store.Log;

    /// <summary>Opens a window of the pop-up layer, lets <paramref name="setUp"/> set its fields, and waits till it is in.</summary>
    public T Open<T>(Action<T>? setUp = null) where T : UI_WindowBase
    {
        var window = Ui.CreateAndAddWindowByName<T>(typeof(T).Name, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        setUp?.Invoke(window);
        Host.StepSeconds(0.5f);
        return window;
    }

    public UI_OptionNew OpenOptions(bool isMainMenu) => Open<UI_OptionNew>(w => w.InitWithData(isMainMenu, null, null));

    /// <summary>A press and a release a frame later on the centre of <paramref name="target"/>.</summary>
    public void Click(Component target) => UiRig.Click(Host, Pointers, target);

    public bool IsOpen(string name) => Ui.IsWindowExist(name);

    public void Dispose() => Store.Dispose();
}
