using Engine;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Native;
using Engine.NativeSdk;
using Engine.RaylibBackend;
using Engine.Storage;
using Engine.Text;
using Game.BoardView;
using Game.Menus;
using Game.Sdk;
using Game.UI;

namespace Game.Desktop;

public static class Program
{
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    /// <summary>Seconds a frame advances by under a script or a seed, so runs repeat frame for frame.</summary>
    public const float FixedStep = 1f / 60f;

    public static int Main(string[] args) => Run(args, Environment.GetEnvironmentVariable, AppPaths.PlatformDataRoot);

    /// <summary>The program, with where the data folder comes from when no option names it given by the caller.</summary>
    public static int Run(IReadOnlyList<string> args, Func<string, string?> environment, string platformDataRoot)
    {
        // The console level is process-wide; a caller running the program in its own process gets its level back.
        var consoleLevel = EngineLog.ConsoleLevel;
        var clock = Core.Time.WallClock.Current;
        try { return RunWithOptions(args, environment, platformDataRoot); }
        finally
        {
            EngineLog.ConsoleLevel = consoleLevel;
            Core.Time.WallClock.Current = clock;
        }
    }

    private static int RunWithOptions(IReadOnlyList<string> args, Func<string, string?> environment, string platformDataRoot)
    {
        if (!TryPrepare(args, out var options, out var script, out var question, out var error))
            return Refuse(error);
        EngineLog.ConsoleLevel = options.ConsoleLevel;
        if (options.Now is { } now) Core.Time.WallClock.Current = Core.Time.ShiftedWallClock.StartingAt(Core.Time.WallClock.Current, now);
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (!DataFolder.TryPrepare(options.DataDir, environment, platformDataRoot, out var dataDir, out error))
            return Refuse(error);
        AppPaths.Configure(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, dataDir);
        using var fileLog = FileLogSink.Attach();

        var fonts = FontSettings.FromEnvironment(GameInfo.FontsEnvironmentVariable);
        fonts.CacheFile = Path.Combine(AppPaths.CachePath, "fonts.cache");
        RaylibHost host;
        try
        {
            host = RaylibHost.Open(new RaylibHostOptions
            {
                Title = GameInfo.Title,
                Fonts = fonts,
                // A script's pointer must not be overwritten by wherever the real cursor is.
                IgnoreOsMouse = script != null,
                FixedStep = script != null || options.Seed != null ? FixedStep : 0f,
                // A kill or Ctrl+C saves the unfinished game as closing the window does.
                QuitOnSignals = true,
                // A still screen is not drawn again; steps still run, so --frames and scripts count the same.
                DrawEveryFrame = false,
                // Pictures are encoded once; a hidden screen's art is let go and read back from here when shown.
                TextureCacheFolder = Path.Combine(AppPaths.CachePath, "textures"),
            });
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"{GameInfo.Title} cannot start: {e.Message}");
            return ExitNoDisplay;
        }
        using (host)
        {
            if (options.Seed is { } seed) DesktopLaunch.Seed(host, seed);
            SystemLocale.Use(environment);
            // The title page is drawn from its own atlas in the very first frame; every other picture is decoded
            // after that frame is shown.
            UI_TitlePageTemplate.LoadArt();
            host.Pipeline.Textures.DeferLoads = true;
            host.FramePresented += _ => LoadDeferredTextures(host);
            host.FramePresented += TitleArtRelease.ForProgram().OnFramePresented;
            DesktopLaunch.RegisterWindows();
            if (!options.OfflineSdk) RegisterNativeSdk();
            if (options.TravelRemote is { } remote) Game.Travel.ResourceManager.DefaultHostServerIP = TravelRemoteAddress(remote);
            if (options.OpensGame) DesktopLaunch.OpenAtHandOver(options, question);
            GameStartup.Run(host);
            TesterLaunch.Install(host, options);
            var player = script == null ? null : StartScript(host, script);
            host.FramePresented += FirstFrameMark.ForProgram(environment, options.OpensGame).OnFramePresented;
            host.FramePresented += FirstFrameMark.ForFirstTouch(environment).OnFramePresented;
            host.FrameStarting += StartUpHeapTrim.ForProgram().OnFrame;
            var frames = host.Run(options.Frames, options.ScreenshotPath);
            // The managed heap is the one share of the program's memory a reader of /proc cannot tell apart.
            EngineLog.Info($"{GameInfo.Title} ran {frames} frames; managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F1} MB.");
            if (player is { Remaining: > 0 })
                EngineLog.Warning($"The script ended with {player.Remaining} lines not played (first screen took touch at frame {player.ReadyFrame?.ToString() ?? "never"}).");
        }
        return 0;
    }

    /// <summary>The simulated native side answers the bridge, from the data folder's "NativeSdk" files.</summary>
    private static void RegisterNativeSdk()
    {
        var shipped = Path.Combine(AppPaths.ContentPath, SimulatedNativeSdk.FolderName, NativeSdkConfig.FileName);
        NativeClasses.Register(VonzaSdk.NativeClassName, new SimulatedNativeSdk(shipped, VonzaSdkListener.ObjectName));
    }

    private static void LoadDeferredTextures(RaylibHost host)
    {
        var textures = host.Pipeline.Textures;
        if (!textures.DeferLoads) return;
        textures.DeferLoads = false;
        textures.LoadPending();
        // What drew blank until now has its pixels: show them even if nothing else moves.
        host.RequestDraw();
    }

    private static int Refuse(string? error)
    {
        Console.Error.WriteLine(error);
        Console.Error.WriteLine(DesktopOptions.Usage);
        return ExitUsage;
    }

    /// <summary>Reads the options and the files they name; anything wrong is an error naming it, before any window.</summary>
    public static bool TryPrepare(IReadOnlyList<string> args, out DesktopOptions options, out InputScript? script, out string? question, out string? error)
    {
        script = null;
        question = null;
        if (!DesktopOptions.TryParse(args, out options, out error)) return false;
        if (options.ScriptPath != null && !InputScript.TryLoad(options.ScriptPath, out script, out error)) return false;
        if (options.QuestionFile != null && !QuestionFile.TryRead(options.QuestionFile, options.QuestionIndex, out question, out error)) return false;
        if (options.OpenWindow != null && !WindowRegisterNames.TryCheck(options.OpenWindow, out error)) return false;
        return true;
    }

    private static ScriptPlayer StartScript(RaylibHost host, InputScript script)
    {
        // Frames are fixed steps, so the real frame rate only decides how long the run takes.
        Application.TargetFrameRate = 0;
        var player = new ScriptPlayer(script, host.Input, FirstScreen.TakesTouch, host.Renderer.RequestScreenshot, GameDump.Write, host.RequestQuit);
        player.Install(host);
        host.FrameStarting += player.BeginFrame;
        return player;
    }

    /// <summary>
    /// The board takes touch: it has tiles and a press on one of them reaches it, past its own blockers, the touch
    /// shield and any pop-up over it, by the rule the event system presses by.
    /// </summary>
    public static bool IsBoardLive()
    {
        var board = EngineObject.FindObjectOfType<PlayBoardView>(false);
        return board != null && board.CellViews.Count > 0 && BoardTouchReach.Reaches(board);
    }

    // A folder is made absolute so the package finds it whatever the working folder is later.
    private static string TravelRemoteAddress(string remote) =>
        Engine.Packages.RemoteSource.IsWebAddress(remote, out _, out _) ? remote.TrimEnd('/') : Path.GetFullPath(remote);
}
