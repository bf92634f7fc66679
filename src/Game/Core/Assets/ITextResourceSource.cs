namespace Game.Core.Assets;

/// <summary>Where packaged text resources come from: a path without extension below the content folder.</summary>
public interface ITextResourceSource
{
    /// <summary>The whole text of the resource, or null when there is none.</summary>
    string? LoadText(string path);
}
