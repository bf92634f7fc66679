namespace Game.Core.Assets;

/// <summary>The text resource source the game's loaders read through; tests may replace it.</summary>
public static class TextResources
{
    public static ITextResourceSource Source { get; set; } = new EngineTextResourceSource();
}
