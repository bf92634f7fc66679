using Engine;

namespace Game.UI;

/// <summary>
/// Registers the window templates marked with <see cref="UIWindowAttribute"/>. The build lists them: each assembly
/// that references the window generator gets an internal <c>MarkedWindows.All</c> in its root namespace, so start-up
/// looks through no types, and a misused mark fails the build instead of being logged at run time.
/// </summary>
public static class WindowCatalog
{
    /// <summary>Registers on the current host the template of every listed window; returns how many.</summary>
    public static int Register(IReadOnlyList<WindowTemplateSource> windows)
    {
        foreach (var source in windows) Templates.Register(source.Path, source.Build);
        return windows.Count;
    }
}
