using System.Text;

namespace Game.Core.Assets;

/// <summary>Reads text resources straight from a content folder, trying the text extensions in a fixed order.</summary>
public sealed class ContentFolderTextSource(string root) : ITextResourceSource
{
    private static readonly string[] Extensions = [".txt", ".json", ".bytes", ".csv", ".asset"];

    public string Root { get; } = root;

    public string? LoadText(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || HasParentSegment(path)) return null;
        var basePath = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        foreach (var ext in Extensions)
        {
            var file = basePath + ext;
            if (!File.Exists(file)) continue;
            try { return File.ReadAllText(file, new UTF8Encoding(false)); }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    // Paths come from data files; never let one climb out of the content folder.
    private static bool HasParentSegment(string path)
    {
        foreach (var segment in path.Split('/', '\\'))
            if (segment == "..") return true;
        return false;
    }
}
