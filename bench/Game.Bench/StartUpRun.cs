using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Desktop;
using Game.Menus;
using Game.Sdk;
using Game.Tests.Hosting;
using Game.UI;

namespace Game.Bench;

/// <summary>
/// The program's start-up on a headless host with fresh statics, from the title page on a data folder: frames of a
/// fixed 1/60 s, the loading bar kept full so its fixed speed adds no frames, until a condition holds.
/// </summary>
public sealed class StartUpRun : IDisposable
{
    public const int MaxFrames = 60 * 60;
    private readonly GameTestHost _game;
    private readonly FileLogSink _log;

    public StartUpRun(string dataDir, Action? beforeStart = null)
    {
        _game = new GameTestHost();
        AppPaths.Configure(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, dataDir);
        // As the program logs: every line to log.txt, warnings and errors on the console.
        EngineLog.ConsoleLevel = LogType.Warning;
        _log = FileLogSink.Attach();
        Input = InputState.Install(Host);
        RenderPipeline.Install(Host, new CountingRenderBackend());
        UiRenderSystem.Install(Host);
        EventSystem.Install(Host);
        DesktopLaunch.RegisterWindows();
        beforeStart?.Invoke();
        GameStartup.Run(Host);
    }

    public HeadlessHost Host => _game.Host;

    public InputState Input { get; }

    /// <summary>Frames run since the title page opened.</summary>
    public int Frames { get; private set; }

    /// <summary>The title page's start-up steps reported so far, in order.</summary>
    public static IReadOnlyList<int> Steps => TrackEventDataManager.Instance?.SentStartSteps ?? [];

    public static bool Reached(TrackEventDataManager.EStartStep step) => Steps.Contains((int)step);

    /// <summary>Runs frames until <paramref name="done"/> holds after one (none when it already holds).</summary>
    public void Until(Func<bool> done, string what)
    {
        while (!done())
        {
            if (Frames++ >= MaxFrames) throw new InvalidOperationException($"no {what} in {MaxFrames} frames");
            FillLoadingBar();
            Host.RunFrame(1f / 60f);
        }
    }

    public void PressEscape()
    {
        Input.PressKey(Key.Escape);
        Host.RunFrame(1f / 60f);
        Input.ReleaseKey(Key.Escape);
    }

    // The bar's fixed fill speed is a wait, not work: a full bar lets every step run as soon as its work allows.
    private static void FillLoadingBar()
    {
        var page = EngineObject.FindObjectOfType<UI_TitlePage>(false);
        page?.Loading_bar_A?.SetValueWithoutNotify(1f);
    }

    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }
}
