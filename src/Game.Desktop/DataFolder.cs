using Engine.Storage;

namespace Game.Desktop;

/// <summary>
/// The data folder, checked before any window: created if missing and written to once, so a folder that is a file,
/// read-only or special stops the program with a message instead of letting every save fail.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder of --data-dir, else of the environment variable, else the platform's; or an error naming it.</summary>
    public static bool TryPrepare(string? dataDirOption, Func<string, string?> environment, string platformDataRoot,
        out string folder, out string error)
    {
        folder = string.Empty;
        var (source, hint) = Source(dataDirOption, environment);
        try
        {
            folder = AppPaths.ResolveDataPath(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, dataDirOption,
                environment, platformDataRoot);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException)
        {
            error = $"{source} is not a usable folder: {e.Message}{hint}";
            return false;
        }
        if (FolderProbe.TryWrite(folder, out var why))
        {
            error = string.Empty;
            return true;
        }
        error = $"{source} '{folder}' cannot be written: {why}{hint}";
        return false;
    }

    // Same precedence as the resolution: a blank option or variable does not count.
    private static (string Source, string Hint) Source(string? dataDirOption, Func<string, string?> environment)
    {
        const string Hint = " Name a folder that can be written with --data-dir or " + GameInfo.DataDirEnvironmentVariable + ".";
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return ("--data-dir", "");
        if (!string.IsNullOrWhiteSpace(environment(GameInfo.DataDirEnvironmentVariable)))
            return (GameInfo.DataDirEnvironmentVariable, Hint);
        return ("the default data folder", Hint);
    }
}
