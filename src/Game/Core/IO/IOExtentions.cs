/*
 * Creates, empties and deletes folders and files by full path, checking first so that a missing
 * target is not an error.
 */
namespace Game.Core.IO;

/// <summary>Folder and file operations on full paths.</summary>
public static class IOExtentions
{
    public static string CreateDirIfNotExists(this string dirFullPath)
    {
        if (!Directory.Exists(dirFullPath)) Directory.CreateDirectory(dirFullPath);
        // Hands the path back so that calls can be chained.
        return dirFullPath;
    }

    /// <summary>
    /// Deletes the contents too, subfolders included.
    /// </summary>
    public static void DeleteDirIfExists(this string dirFullPath)
    {
        if (Directory.Exists(dirFullPath)) Directory.Delete(dirFullPath, true);
    }

    /// <summary>Afterwards the folder exists and is empty.</summary>
    public static void EmptyDirIfExists(this string dirFullPath)
    {
        DeleteDirIfExists(dirFullPath);
        Directory.CreateDirectory(dirFullPath);
    }

    /// <summary>
    /// True means a file was there and is now deleted.
    /// </summary>
    public static bool DeleteFileIfExists(this string fileFullPath)
    {
        if (!File.Exists(fileFullPath)) return false;
        File.Delete(fileFullPath);
        return true;
    }

    /// <summary>
    /// A rooted second path replaces the first: "/a" with "/b" gives "/b".
    /// </summary>
    public static string CombinePath(this string selfPath, string toCombinePath) => Path.Combine(selfPath, toCombinePath);
}
