using Engine;
using Engine.Hosting;
using Engine.Platform;
using Game.Test;
using Game.UI;

namespace Game.Desktop;

/// <summary>
/// What <c>--open</c> and <c>--tester</c> do to a run: the named window opens once the first screen takes touch;
/// in tester mode the tester setting is on and F10, F11 and F12 open the tester windows. Without either option
/// nothing is installed.
/// </summary>
public sealed class TesterLaunch : IFrameSystem
{
    /// <summary>The tester windows by key, as testers reach them.</summary>
    public static readonly IReadOnlyList<(Key Key, string Window)> TesterKeys =
    [
        (Key.F10, UI_Tips.NAME), (Key.F11, UI_GameDebug.NAME), (Key.F12, UI_Debug.NAME),
    ];

    private readonly bool _tester;
    private readonly Func<bool> _firstScreenTakesTouch;
    private string? _open;
    private bool _settled;

    private TesterLaunch(DesktopOptions options, Func<bool> firstScreenTakesTouch)
    {
        _tester = options.Tester;
        _open = options.OpenWindow;
        _firstScreenTakesTouch = firstScreenTakesTouch;
    }

    /// <summary>The window <c>--open</c> named, once it opened.</summary>
    public UI_WindowBase? Opened { get; private set; }

    /// <summary>Installs on <paramref name="host"/> what the options ask for; null when they ask for nothing.</summary>
    public static TesterLaunch? Install(EngineHost host, DesktopOptions options, Func<bool>? firstScreenTakesTouch = null)
    {
        if (!options.Tester && options.OpenWindow is null) return null;
        if (options.Tester) TesterMode.Enable();
        var launch = new TesterLaunch(options, firstScreenTakesTouch ?? FirstScreen.TakesTouch);
        host.AddSystem(launch, FramePhase.Update);
        return launch;
    }

    void IFrameSystem.OnPhase(FramePhase phase)
    {
        if (!_settled && _firstScreenTakesTouch())
        {
            _settled = true;
            // The start path copies its own debug switch into the game manager; the tester's stands over it.
            if (_tester) TesterMode.Enable();
            if (_open is { } name)
            {
                _open = null;
                Opened = WindowByName.Open(name);
            }
        }
        if (_tester && InputState.Current is { } input)
            foreach (var (key, window) in TesterKeys)
                if (input.GetKeyDown(key)) OpenTesterWindow(window);
    }

    // A second press while the window is open leaves the one that is there.
    private static void OpenTesterWindow(string windowName)
    {
        if (UI_Manager.IsInstantiated && UI_Manager.Instance?.IsWindowExist(windowName) == true) return;
        WindowByName.Open(windowName);
    }
}
