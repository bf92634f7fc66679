using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Menus;

namespace Game.Desktop;

/// <summary>
/// Lets go of the title page's atlas, which the program loads before its first frame, once the page has been shown
/// and is gone: under software GL its texture is the process's own memory, and no later screen draws from it (a
/// page opened again builds its template anew and loads the atlas again).
/// </summary>
public sealed class TitleArtRelease
{
    private readonly Func<bool> _pageExists;
    private readonly Action _release;
    private bool _seen;

    public TitleArtRelease(Func<bool> pageExists, Action release)
    {
        _pageExists = pageExists;
        _release = release;
    }

    public bool Released { get; private set; }

    /// <summary>The program's: the title page found in the scene, the atlas unloaded from the resources.</summary>
    public static TitleArtRelease ForProgram() =>
        new(static () => EngineObject.FindObjectOfType<UI_TitlePage>(true) != null, static () =>
        {
            Resources.Unload(UI_TitlePageTemplate.Atlas);
            EngineLog.Info("The title page's atlas was let go.");
        });

    /// <summary>Call after each presented frame.</summary>
    public void OnFramePresented(int frame)
    {
        if (Released) return;
        if (_pageExists())
        {
            _seen = true;
            return;
        }
        if (!_seen) return;
        Released = true;
        _release();
    }
}
