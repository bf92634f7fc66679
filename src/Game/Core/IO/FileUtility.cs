/*
 * Reads, writes, copies and deletes files named relative to DataFolder, and builds and walks
 * project asset paths. The data-folder operations pass a name through Checked before they touch
 * the disk; a refused name is logged and gives false, an empty string or no action. GetFullPath
 * only joins text and checks nothing, so a new operation must call Checked first. Asset paths
 * start at "Assets" and are resolved against the process's working directory, not DataFolder.
 */
using System.Text;
using Game.Core.Log;

namespace Game.Core.IO;

/// <summary>Files and folders relative to the application's data folder, and project asset paths (editor tools).</summary>
public static class FileUtility
{
    /// <summary>
    /// Writes no byte order mark, so a file holds just the bytes of its text.
    /// </summary>
    private static readonly UTF8Encoding _utf8 = new(false);

    /// <summary>The base of every relative name here; beside the program unless set.</summary>
    public static string DataFolder { get; set; } = AppContext.BaseDirectory.TrimEnd('/', '\\');

    /// <summary>
    /// An empty name means the data folder itself; "a/b.txt" and "/a/b.txt" give the same path.
    /// </summary>
    public static string GetFullPath(string? srcName)
    {
        if (string.IsNullOrEmpty(srcName)) return DataFolder;
        return DataFolder + "/" + DropLeadingSlash(srcName);
    }

    public static bool IsFileExists(string? fileName) =>
        !string.IsNullOrEmpty(fileName) && Checked(fileName) && File.Exists(GetFullPath(fileName));

    public static bool IsFolderExists(string? folderPath) =>
        !string.IsNullOrEmpty(folderPath) && Checked(folderPath) && Directory.Exists(GetFullPath(folderPath));

    public static void CreateFolder(string folderPath)
    {
        if (!Checked(folderPath) || IsFolderExists(folderPath)) return;
        Directory.CreateDirectory(GetFullPath(folderPath));
    }

    public static void CreateFile(string fileName)
    {
        // An existing file keeps its contents; only a missing one is created.
        if (!Checked(fileName) || File.Exists(GetFullPath(fileName))) return;
        CreateFolderPart(fileName);
        File.WriteAllBytes(GetFullPath(fileName), []);
    }

    /// <summary>
    /// Refused and missing files both read as empty text, so ask IsFileExists when the difference
    /// from an empty file matters.
    /// </summary>
    public static string Read(string fileName)
    {
        if (!Checked(fileName)) return string.Empty;
        var path = GetFullPath(fileName);
        return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
    }

    public static void Write(string fileName, string contents)
    {
        if (!Checked(fileName)) return;
        // WriteAllText creates a missing file but not a missing folder, so the folder comes first.
        CreateFolderPart(fileName);
        File.WriteAllText(GetFullPath(fileName), contents, _utf8);
    }

    public static void CopyFile(string srcFileName, string destFileName)
    {
        if (!Checked(srcFileName) || !Checked(destFileName)) return;
        // File.Copy throws when source and destination are the same file, so equal names stop
        // here. Otherwise an existing destination is overwritten.
        if (!IsFileExists(srcFileName) || srcFileName == destFileName) return;
        CreateFolderPart(destFileName);
        File.Copy(GetFullPath(srcFileName), GetFullPath(destFileName), true);
    }

    public static void DeleteFile(string fileName)
    {
        if (!Checked(fileName)) return;
        var path = GetFullPath(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    public static void CopyFolder(string srcFolderPath, string destFolderPath)
    {
        if (!Checked(srcFolderPath) || !Checked(destFolderPath) || !IsFolderExists(srcFolderPath)) return;
        CreateFolder(destFolderPath);
        var src = GetFullPath(srcFolderPath);
        var dest = GetFullPath(destFolderPath);
        // Folders are made first so that each file copied below has a place to land, and empty
        // folders are carried over too. With src "D/a" and dest "D/b", "D/a/x/f.txt" goes to
        // "D/b/x/f.txt". Destination files that the source lacks are left alone.
        foreach (var dir in Directory.GetDirectories(src, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(src, dest));
        foreach (var file in Directory.GetFiles(src, "*.*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(src, dest), true);
    }

    public static void DeleteFolder(string folderPath)
    {
        if (!Checked(folderPath)) return;
        var path = GetFullPath(folderPath);
        if (Directory.Exists(path)) Directory.Delete(path, true);
    }

    public static string GetFullAssetPath(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? "Assets/" : "Assets/" + DropLeadingSlash(assetName);

    public static string GetFullResourcePath(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? "Assets/Resources" : "Assets/Resources/" + DropLeadingSlash(assetName);

    /// <summary>
    /// The result tells whether the folder exists, not whether a file matched, so a null handler
    /// makes this a plain existence test. The handler gets .csv files only, from subfolders as
    /// well.
    /// </summary>
    public static bool WalkFolder(string folderPath, Action<string>? pathHandler, bool isResourcePath)
    {
        var folder = isResourcePath ? GetFullResourcePath(folderPath) : GetFullAssetPath(folderPath);
        if (!Directory.Exists(folder)) return false;
        if (pathHandler is null) return true;
        foreach (var file in Directory.GetFiles(folder, "*.csv", SearchOption.AllDirectories)) pathHandler(file);
        return true;
    }

    private static string DropLeadingSlash(string name) => name.StartsWith('/') ? name[1..] : name;

    private static void CreateFolderPart(string fileName)
    {
        var slash = fileName.LastIndexOf('/');
        // -1 means no slash and 0 means only a leading one; either way there is no subfolder to
        // create. "a/b/c.txt" creates "a/b".
        if (slash <= 0) return;
        Directory.CreateDirectory(GetFullPath(fileName[..slash]));
    }

    private static bool Checked(string name)
    {
        // GetFullPath drops the same single slash, so the name tested here is the one that gets
        // joined to DataFolder.
        var inner = DropLeadingSlash(name);
        if (SafeRelativePath.IsSafe(inner)) return true;
        Debug.LogError("FileUtility refused a path outside the data folder: " + name);
        return false;
    }
}
