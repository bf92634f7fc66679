namespace Game.Core.IO;

/// <summary>Guards names joined under a base folder: no rooted names, no ".." climbing out of it.</summary>
internal static class SafeRelativePath
{
    public static bool IsSafe(string name)
    {
        if (Path.IsPathRooted(name)) return false;
        foreach (var segment in name.Split('/', '\\'))
            if (segment == "..") return false;
        return true;
    }
}
