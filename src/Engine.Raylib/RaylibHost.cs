using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The desktop host: a resizable portrait window showing the reference picture letterboxed, mouse and keyboard as
/// <see cref="InputState"/>, Raylib audio. Minimising pauses, focus changes are passed on, and closing the window
/// (or <see cref="Application.Quit"/>) sends pause then quit before the window goes, so data is written first.
/// </summary>
public sealed class RaylibHost : EngineHost
{
    private bool _windowOpen, _minimised, _shutDown;
    private int _fps = -1;
    private QuitSignals? _quitSignals;

    private RaylibHost()
    {
        // Input first, so components starting this frame already see it.
        Input = InputState.Install(this);
        InstallCoreSystems();
        SetService<IDesktopShell>(new RaylibDesktopShell());
    }

    public RaylibRenderBackend Renderer { get; private set; } = null!;
    public RenderPipeline Pipeline { get; private set; } = null!;
    public InputState Input { get; }
    public IAudioBackend Audio { get; private set; } = null!;
    public FontChain Fonts { get; private set; } = null!;
    public int FramesRun { get; private set; }

    /// <summary>
    /// On: the OS mouse is not read, so pointer input fed to <see cref="Input"/> by code (a script, a test) is not
    /// overwritten by where the real cursor happens to be. Keys are still read.
    /// </summary>
    public bool IgnoreOsMouse { get; set; }

    /// <summary>
    /// Seconds each frame advances the clock by, whatever time really passed (0: the measured frame time). With a
    /// fixed step the same input gives the same frames.
    /// </summary>
    public float FixedStep { get; set; }

    /// <summary>
    /// Set from the options when the window opens: SIGTERM, SIGINT and SIGHUP end <see cref="Run"/> as a window close
    /// does (pause, quit, then <see cref="Run"/> returns) instead of ending the process, until the host is disposed.
    /// </summary>
    public bool QuitOnSignals => _quitSignals != null;

    /// <summary>
    /// Raised before each frame of <see cref="Run"/>, after the OS input was read, with the index of the frame
    /// about to run (0 first). Input fed to <see cref="Input"/> here is that frame's input; a screenshot requested
    /// here shows that frame. A throwing listener is logged and the frame still runs.
    /// </summary>
    public event Action<int>? FrameStarting;

    /// <summary>
    /// Raised after each frame of <see cref="Run"/> is on screen (drawn or, with nothing drawn, cleared), with the
    /// index of that frame; what the scene holds then is what the player sees. A throwing listener is logged.
    /// </summary>
    public event Action<int>? FramePresented;

    /// <summary>
    /// Opens the window. Throws <see cref="DisplayUnavailableException"/> when there is no display to open it on.
    /// </summary>
    public static RaylibHost Open(RaylibHostOptions? options = null)
    {
        options ??= new RaylibHostOptions();
        using var probe = DisplayUnavailableException.ThrowIfNoDisplay();
        var host = new RaylibHost
        {
            IgnoreOsMouse = options.IgnoreOsMouse, FixedStep = options.FixedStep, DrawEveryFrame = options.DrawEveryFrame,
        };
        try
        {
            host.Initialize(options);
            if (options.QuitOnSignals) host._quitSignals = new QuitSignals(host);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private void Initialize(RaylibHostOptions options)
    {
        // The font lookup (fontconfig's tools, font files) needs no window: it runs while the window and its GL
        // context open, which is most of the host's start.
        var fonts = Task.Run(() => FontLocator.Build(options.Fonts));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            try { fonts.Wait(); }
            catch (AggregateException) { /* the window's failure is the one to report */ }
            throw new DisplayUnavailableException("The window could not be opened (no usable OpenGL display).");
        }
        _windowOpen = true;
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        ApplyFrameRate();

        Fonts = fonts.GetAwaiter().GetResult();
        Renderer = new RaylibRenderBackend(Fonts)
        {
            TextureScale = options.TextureScale ?? WindowTextureScale(options.ReferenceSize),
            CompressTextures = options.CompressTextures,
            TextureCacheFolder = options.TextureCacheFolder,
            ParkUnusedAfter = options.ParkTexturesAfter,
        };
        Renderer.RealTime = () => Clock.RealtimeSinceStartup;
        Pipeline = RenderPipeline.Install(this, Renderer);
        Pipeline.ReferenceSize = options.ReferenceSize;
        Pipeline.ClearColor = options.ClearColor;
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (rate > 0) ScreenRefreshRate = rate;
        // Canvases draw and take taps in the window as they do headless.
        UiRenderSystem.Install(this);
        EventSystem.Install(this);
        Audio = options.Audio ? RaylibAudioBackend.Open() : RaylibAudioBackend.Silent();
        AudioUpdater.Install(this, Audio);
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits, or <paramref name="maxFrames"/> frames have run
    /// (0: no limit); then sends pause and quit. <paramref name="screenshotPath"/>: a PNG of the last frame.
    /// Unless <see cref="EngineHost.DrawEveryFrame"/> is on, a frame nothing asked to draw is not drawn: it still
    /// runs at the target rate, sleeping out the rest of its time, and reads the window's events itself.
    /// </summary>
    public int Run(int maxFrames = 0, string? screenshotPath = null)
    {
        var shotTaken = false;
        var pacer = new FramePacer();
        while (!Raylib.WindowShouldClose())
        {
            var delta = pacer.BeginFrame();
            PollWindow();
            FeedInput();
            if (Application.TargetFrameRate != _fps) ApplyFrameRate();
            RaiseFrameStarting();
            if (QuitRequested) break;
            var last = maxFrames > 0 && FramesRun == maxFrames - 1;
            if (last && screenshotPath != null)
            {
                Renderer.RequestScreenshot(screenshotPath);
                shotTaken = true;
            }
            // A screenshot shows the frame it was asked in, so that frame draws.
            if (Renderer.ScreenshotRequested) RequestDraw();
            var presented = Renderer.FramesPresented;
            RunFrame(FixedStep > 0f ? FixedStep : delta);
            if (LastFrameDrawn && Renderer.FramesPresented == presented) Renderer.PresentEmpty();
            if (LastFrameDrawn) RaiseFramePresented();
            FramesRun++;
            if (QuitRequested || (maxFrames > 0 && FramesRun >= maxFrames)) break;
            // A drawn frame waited for its slot and read the events in EndDrawing; a still one does both here.
            if (!LastFrameDrawn)
            {
                pacer.WaitForSlot(StillFramePeriod());
                Raylib.PollInputEvents();
            }
        }
        if (screenshotPath != null && !shotTaken) Screenshot(screenshotPath);
        Shutdown();
        return FramesRun;
    }

    // Seconds between still frames: the target rate; with none, fixed steps run flat out and real time keeps 60.
    private double StillFramePeriod()
    {
        if (_fps > 0) return 1.0 / _fps;
        return FixedStep > 0f ? 0 : 1.0 / 60;
    }

    // The window's own pixels (a high-density screen has more than its size says) over the reference size.
    private static float WindowTextureScale(Vector2 reference)
    {
        var box = Letterbox.Fit(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), reference);
        return Math.Clamp(box.Scale, RaylibHostOptions.MinTextureScale, 1f);
    }

    /// <summary>Draws the current state again (no update) and saves it as a PNG.</summary>
    public void Screenshot(string path)
    {
        Renderer.RequestScreenshot(path);
        Pipeline.OnPhase(FramePhase.Render);
    }

    /// <summary>Pause then quit notices, once.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        if (!IsPaused) NotifyPause(true);
        NotifyQuit();
    }

    private void PollWindow()
    {
        if (Raylib.IsWindowResized()) RequestDraw();
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            NotifyPause(minimised);
        }
        var focused = Raylib.IsWindowFocused();
        if (focused != HasFocus) NotifyFocus(focused);
    }

    private void RaiseFrameStarting()
    {
        var listeners = FrameStarting;
        if (listeners == null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<int>)listener)(FramesRun); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void RaiseFramePresented()
    {
        var listeners = FramePresented;
        if (listeners == null) return;
        try { listeners(FramesRun); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private void FeedInput()
    {
        if (IgnoreOsMouse)
        {
            FeedKeys();
            return;
        }
        var box = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Pipeline.ReferenceSize);
        var pos = box.ToReference(Raylib.GetMousePosition());
        Input.MovePointer(pos, Raylib.IsCursorOnScreen());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.PressPointer(pos);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Input.ReleasePointer(pos);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) Input.ScrollWheel(wheel);
        FeedKeys();
    }

    private void FeedKeys()
    {
        foreach (var (key, rl) in RaylibKeys.Map)
        {
            if (Raylib.IsKeyPressed(rl)) Input.PressKey(key);
            if (Raylib.IsKeyReleased(rl)) Input.ReleaseKey(key);
        }
    }

    private void ApplyFrameRate()
    {
        _fps = Application.TargetFrameRate;
        Raylib.SetTargetFPS(_fps > 0 ? _fps : 0);
    }

    protected override void Dispose(bool disposing)
    {
        _quitSignals?.Dispose();
        _quitSignals = null;
        if (!_windowOpen) return;
        Shutdown();
        try
        {
            Pipeline?.Textures.Clear();
            Renderer?.Dispose();
        }
        catch (Exception e) { EngineLog.Exception(e); }
        Raylib.CloseWindow();
        _windowOpen = false;
    }
}
