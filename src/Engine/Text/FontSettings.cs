namespace Engine.Text;

/// <summary>
/// Where fonts come from. <see cref="FontFiles"/> (also an environment variable the program names, paths
/// separated like PATH) are tried first, then the system's fonts for <see cref="Languages"/> through fontconfig,
/// then the back end's built-in font.
/// </summary>
public sealed class FontSettings
{
    /// <summary>The variable read when the program names none.</summary>
    public const string DefaultEnvironmentVariable = "ENGINE_FONT_FILES";

    public List<string> FontFiles { get; } = [];
    /// <summary>fontconfig language codes whose scripts the chain must cover.</summary>
    public List<string> Languages { get; } = ["en", "zh-cn", "zh-tw", "ja", "ko"];
    public bool UseSystemFonts { get; set; } = true;
    /// <summary>Where the lookup's answer is kept between starts (a file in the cache folder); null: looked up every time.</summary>
    public string? CacheFile { get; set; }

    /// <summary>The name of the variable the font files were read from, for messages.</summary>
    public string EnvironmentVariable { get; private set; } = DefaultEnvironmentVariable;

    public static FontSettings FromEnvironment(string variable = DefaultEnvironmentVariable)
    {
        var s = new FontSettings { EnvironmentVariable = variable };
        var env = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(env))
            s.FontFiles.AddRange(env.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return s;
    }
}
