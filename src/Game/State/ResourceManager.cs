using Game.Board.Utils;

namespace Game.State;

/// <summary>Packaged resources as the board reads them; the real loader is installed through the delegates.</summary>
public static class ResourceManager
{
    public static Func<string, string?> LevelLoader { get; set; } = static _ => null;

    public static Func<string, string, object?> SpriteLoader { get; set; } = static (_, _) => null;

    /// <summary>The level file's text; empty, with an error, when it is missing.</summary>
    public static string LoadLevel(string path)
    {
        var text = LevelLoader(path);
        if (string.IsNullOrEmpty(text))
        {
            BoardLog.Error("Resources load failed: " + path);
            return string.Empty;
        }
        return text;
    }

    public static object? GetSpriteFromSpriteAtlas(string atlas, string sprite)
    {
        var s = SpriteLoader(atlas, sprite);
        if (s == null) BoardLog.Error("sprite " + sprite + " of atlas " + atlas + " is missing", "Resource");
        return s;
    }
}
