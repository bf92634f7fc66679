namespace Game.Core.Assets;

/// <summary>The text resource source the game's loaders read through; tests and the host may replace it.</summary>
public static class TextResources
{
    public static ITextResourceSource Source { get; set; } =
        new ContentFolderTextSource(Path.Combine(AppContext.BaseDirectory, "content"));
}
