using System.Diagnostics;
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>
/// The system fonts the art needs, found through fontconfig. A missing one stops the tool with the package to install:
/// fc-match always answers something, so the answer's family is checked too. Each font is looked up when first
/// drawn with, so atlases that need none (or only some) can be made on a machine without the others.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly Lazy<SKTypeface> _serif = new(() => Find("Noto Serif CJK SC:style=Bold", "Noto Serif CJK", "fonts-noto-cjk"));
    private readonly Lazy<SKTypeface> _latin = new(() => Find("DejaVu Sans:style=Bold", "DejaVu Sans", "fonts-dejavu-core"));
    private readonly Lazy<SKTypeface> _emoji = new(() => Find("Noto Color Emoji", "Noto Color Emoji", "fonts-noto-color-emoji"));

    public SKTypeface Serif => _serif.Value;
    public SKTypeface Latin => _latin.Value;
    public SKTypeface Emoji => _emoji.Value;

    /// <summary>The typeface fontconfig gives for <paramref name="pattern"/>, or a fault naming the package to install.</summary>
    public static SKTypeface Find(string pattern, string family, string package)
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
        if (_serif.IsValueCreated) _serif.Value.Dispose();
        if (_latin.IsValueCreated) _latin.Value.Dispose();
        if (_emoji.IsValueCreated) _emoji.Value.Dispose();
    }
}
