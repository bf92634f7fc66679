using SkiaSharp;

namespace ArtGen.Seasons;

/// <summary>Finds the drawing of an item by its name; an item without one stops the tool with the name.</summary>
public static class ItemArt
{
    public static Action<SKCanvas> Of(string item) => c =>
    {
        if (!WinterSpringItems.Draw(c, item) && !SummerItems.Draw(c, item) && !AutumnItems.Draw(c, item))
            throw new ArtGenException($"No drawing for the season item '{item}'; add it in Seasons/.");
    };
}
