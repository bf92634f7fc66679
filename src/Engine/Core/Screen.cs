using Engine.Hosting;

namespace Engine;

/// <summary>The drawing surface as the current host reports it (720 x 1280, 60 Hz, portrait headless).</summary>
public static class Screen
{
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    public static int Width => EngineHost.Current?.ScreenWidth ?? ReferenceWidth;
    public static int Height => EngineHost.Current?.ScreenHeight ?? ReferenceHeight;

    /// <summary>Display refresh rate in hertz.</summary>
    public static int RefreshRate => EngineHost.Current?.ScreenRefreshRate ?? 60;

    /// <summary>Pixels free of notches and rounded corners, origin bottom-left; the whole surface unless the host says otherwise.</summary>
    public static Rect SafeArea => EngineHost.Current?.ScreenSafeArea ?? new Rect(0, 0, Width, Height);

    public static ScreenOrientation Orientation => EngineHost.Current?.ScreenOrientation ?? ScreenOrientation.Portrait;
}
