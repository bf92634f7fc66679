using System.Diagnostics;

namespace Engine.Text;

/// <summary>
/// What the font lookup asks the machine: fontconfig's tools, font files' metrics, the environment, and the files
/// whose change can change fontconfig's answers. Tests give their own.
/// </summary>
internal sealed class FontSources
{
    /// <summary>Variables that change which fonts fontconfig picks (the locale decides the default language).</summary>
    public static readonly string[] FontconfigVariables =
        ["LANG", "LC_ALL", "LC_CTYPE", "FONTCONFIG_FILE", "FONTCONFIG_PATH", "FONTCONFIG_SYSROOT", "XDG_CONFIG_HOME", "XDG_DATA_HOME"];

    public static readonly FontSources Machine = new(RunTool, TrueTypeMetrics.FromFile, global::System.Environment.GetEnvironmentVariable, DefaultConfigPaths());

    public FontSources(Func<string, string[], string?> run, Func<string, IFontMetrics> load,
        Func<string, string?> environment, IReadOnlyList<string> configPaths)
    {
        Run = run;
        Load = load;
        Environment = environment;
        ConfigPaths = configPaths;
    }

    /// <summary>Runs a tool with arguments; its output, or null when it is missing or fails.</summary>
    public Func<string, string[], string?> Run { get; }
    public Func<string, IFontMetrics> Load { get; }
    public Func<string, string?> Environment { get; }
    /// <summary>fontconfig's configuration files and folders, and its cache folders (font installs rebuild them).</summary>
    public IReadOnlyList<string> ConfigPaths { get; }

    private static string[] DefaultConfigPaths()
    {
        var home = global::System.Environment.GetEnvironmentVariable("HOME") ?? "";
        var config = global::System.Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var cache = global::System.Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } k ? k : Path.Combine(home, ".cache");
        var paths = new List<string>
        {
            "/etc/fonts/fonts.conf", "/etc/fonts/local.conf", "/etc/fonts/conf.d", "/var/cache/fontconfig",
            Path.Combine(config, "fontconfig", "fonts.conf"), Path.Combine(config, "fontconfig", "conf.d"),
            Path.Combine(home, ".fonts.conf"), Path.Combine(cache, "fontconfig"),
        };
        if (global::System.Environment.GetEnvironmentVariable("FONTCONFIG_FILE") is { Length: > 0 } file) paths.Add(file);
        return [.. paths];
    }

    private static string? RunTool(string tool, string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is global::System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
