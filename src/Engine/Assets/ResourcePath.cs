namespace Engine.Assets;

/// <summary>Checks resource paths, which come from data files: relative, forward slashes, never leaving the content folder.</summary>
internal static class ResourcePath
{
    /// <summary>The path in its one accepted spelling, or null (with the reason) when it is refused.</summary>
    public static string? Normalize(string? path, out string reason)
    {
        reason = string.Empty;
        if (string.IsNullOrWhiteSpace(path))
        {
            reason = "the path is empty";
            return null;
        }
        var p = path.Trim().Replace('\\', '/');
        foreach (var c in p)
        {
            // A NUL or other control character is never part of a content file's name, and NUL breaks the path API.
            if (char.IsControl(c))
            {
                reason = "the path holds a control character";
                return null;
            }
        }
        if (p.StartsWith('/') || Path.IsPathRooted(p) || p.Contains(':'))
        {
            reason = "the path is rooted";
            return null;
        }
        foreach (var segment in p.Split('/'))
        {
            if (segment == "..")
            {
                reason = "the path climbs out with \"..\"";
                return null;
            }
            if (segment.Length == 0 || segment == ".")
            {
                reason = "the path has an empty or \".\" segment";
                return null;
            }
        }
        return p;
    }

    /// <summary>The full path without extension below <paramref name="root"/>, or null if it would land outside it.</summary>
    public static string? Combine(string root, string normalized)
    {
        try
        {
            var fullRoot = Path.GetFullPath(root);
            var full = Path.GetFullPath(Path.Combine(fullRoot, normalized));
            var prefix = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
            return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
