using Engine.Hosting;

namespace Engine;

/// <summary>Size of the drawing surface in pixels, as the current host reports it (720 x 1280 headless).</summary>
public static class Screen
{
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    public static int Width => EngineHost.Current?.ScreenWidth ?? ReferenceWidth;
    public static int Height => EngineHost.Current?.ScreenHeight ?? ReferenceHeight;
}
