using System.Diagnostics;
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>
/// The system fonts the art needs, found through fontconfig. A missing one stops the tool with the package to install:
/// fc-match always answers something, so the answer's family is checked too.
/// </summary>
public sealed class FontSet : IDisposable
{
    public required SKTypeface Serif { get; init; }
    public required SKTypeface Sans { get; init; }
    public required SKTypeface Latin { get; init; }
    public required SKTypeface Emoji { get; init; }

    public static FontSet Load() => new()
    {
        Serif = Find("Noto Serif CJK SC:style=Bold", "Noto Serif CJK", "fonts-noto-cjk"),
        Sans = Find("Noto Sans CJK SC:style=Bold", "Noto Sans CJK", "fonts-noto-cjk"),
        Latin = Find("DejaVu Sans:style=Bold", "DejaVu Sans", "fonts-dejavu-core"),
        Emoji = Find("Noto Color Emoji", "Noto Color Emoji", "fonts-noto-color-emoji"),
    };

    private static SKTypeface Find(string pattern, string family, string package)
    {
        string answer;
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{family}|%{file}|%{index}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var p = Process.Start(psi) ?? throw new InvalidOperationException("fc-match did not start");
            answer = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            throw new ArtGenException($"fc-match is not available ({e.Message}); install fontconfig and {package}.");
        }
        var parts = answer.Split('|');
        if (parts.Length < 3 || !parts[0].Contains(family, StringComparison.OrdinalIgnoreCase) || !File.Exists(parts[1]))
            throw new ArtGenException($"Font '{family}' not found (fc-match gave '{answer}'); install the package {package}.");
        var index = int.TryParse(parts[2], out var i) ? i : 0;
        return SKTypeface.FromFile(parts[1], index)
               ?? throw new ArtGenException($"Font file {parts[1]} could not be read; reinstall {package}.");
    }

    public void Dispose()
    {
        Serif.Dispose();
        Sans.Dispose();
        Latin.Dispose();
        Emoji.Dispose();
    }
}
