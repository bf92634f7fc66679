using Engine.Assets;

namespace Game.Core.Assets;

/// <summary>Text resources through the engine's content loader; the asset is released once its text is taken.</summary>
public sealed class EngineTextResourceSource : ITextResourceSource
{
    public string? LoadText(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null) return null;
        var text = asset.Text;
        Resources.Unload(path);
        return text;
    }
}
