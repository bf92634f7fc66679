namespace Game;

/// <summary>Names the game gives itself to the platform layer.</summary>
public static class GameInfo
{
    public const string Title = "Jade Terrace";
    /// <summary>The app's version name; a first install at 3.1.0 or lower keeps the local A/B strategies.</summary>
    public const string Version = "1.0.0";
    /// <summary>Folder name under the user's data folder.</summary>
    public const string AppFolderName = "JadeTerrace";
    /// <summary>Environment variable that moves the data folder (tests, CI).</summary>
    public const string DataDirEnvironmentVariable = "JADE_TERRACE_DATA_DIR";
    /// <summary>Environment variable with font files to use first (paths separated like PATH).</summary>
    public const string FontsEnvironmentVariable = "JADE_TERRACE_FONTS";
}
