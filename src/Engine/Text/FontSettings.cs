namespace Engine.Text;

/// <summary>
/// Where fonts come from. <see cref="FontFiles"/> (also the environment variable "JADE_TERRACE_FONTS", paths
/// separated like PATH) are tried first, then the system's fonts for <see cref="Languages"/> through fontconfig,
/// then the back end's built-in font.
/// </summary>
public sealed class FontSettings
{
    public const string EnvironmentVariable = "JADE_TERRACE_FONTS";

    public List<string> FontFiles { get; } = [];
    /// <summary>fontconfig language codes whose scripts the chain must cover.</summary>
    public List<string> Languages { get; } = ["en", "zh-cn", "zh-tw", "ja", "ko"];
    public bool UseSystemFonts { get; set; } = true;

    public static FontSettings FromEnvironment()
    {
        var s = new FontSettings();
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
            s.FontFiles.AddRange(env.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return s;
    }
}
