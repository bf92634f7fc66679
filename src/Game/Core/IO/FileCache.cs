using System.Text;
using Engine.Storage;
using Game.Core.Log;

namespace Game.Core.IO;

/// <summary>Small text files in a folder of their own under the persistent data folder (the chosen language, for one).</summary>
public static class FileCache
{
    private static readonly UTF8Encoding _utf8 = new(false);

    /// <summary>The cache folder; follows the data folder should it be moved (tests), and exists once read.</summary>
    public static string SAVE_PATH
    {
        get
        {
            var path = AppPaths.PersistentDataPath + "/VONZAFILES";
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static string getFullPath(string fileName) =>
        SAVE_PATH + "/" + (fileName.StartsWith('/') ? fileName[1..] : fileName);

    public static string LoadString(string? fileName, string defaultContents)
    {
        if (string.IsNullOrEmpty(fileName) || !Checked(fileName)) return defaultContents;
        var path = getFullPath(fileName);
        return File.Exists(path) ? File.ReadAllText(path) : defaultContents;
    }

    /// <summary>Replaces the file whole; empty contents leave an existing file unchanged.</summary>
    public static void SaveString(string? fileName, string? contents)
    {
        if (string.IsNullOrEmpty(fileName) || string.IsNullOrEmpty(contents) || !Checked(fileName)) return;
        File.WriteAllText(getFullPath(fileName), contents, _utf8);
    }

    private static bool Checked(string fileName)
    {
        // A name leading out of the cache folder, or rooted elsewhere, is refused.
        var inner = fileName.StartsWith('/') ? fileName[1..] : fileName;
        if (SafeRelativePath.IsSafe(inner)) return true;
        Debug.LogError("FileCache refused a file name outside its folder: " + fileName);
        return false;
    }
}
