using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Turns a web address into the start of the system's handler for it: one argument, no shell, so nothing in the
/// address can be read as a command. Only absolute https addresses with a host and no user part pass.
/// </summary>
public static class AddressLauncher
{
    public const int MaxLength = 2048;

    /// <summary>The handler program of this system: xdg-open, open (macOS) or explorer (Windows).</summary>
    public static string Handler =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The start of the handler for <paramref name="url"/>; null with the reason when it is refused.</summary>
    public static ProcessStartInfo? TryCreate(string? url, out string? refusal)
    {
        refusal = Check(url, out var address);
        if (refusal is not null) return null;
        var start = new ProcessStartInfo(Handler) { UseShellExecute = false };
        start.ArgumentList.Add(address!.AbsoluteUri);
        return start;
    }

    private static string? Check(string? url, out Uri? address)
    {
        address = null;
        if (string.IsNullOrEmpty(url)) return "empty";
        if (url.Length > MaxLength) return $"longer than {MaxLength} characters";
        foreach (var c in url)
        {
            // Whitespace and control characters have no place in a written address; refusing them keeps what the
            // player sees and what the handler gets the same.
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return "it holds a space or a control character";
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttps) return "not https";
        if (string.IsNullOrEmpty(uri.Host)) return "no host";
        if (!string.IsNullOrEmpty(uri.UserInfo)) return "it carries a user part";
        address = uri;
        return null;
    }
}
