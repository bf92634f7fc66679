using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>The font chain texts lay out with: the host's back end's, else fixed metrics (no back end: nothing is drawn anyway).</summary>
internal static class UiFonts
{
    private static FontChain? _fallback;

    public static FontChain Current =>
        EngineHost.Current?.GetService<IRenderBackend>()?.Fonts ?? (_fallback ??= FontChain.Fixed());
}
