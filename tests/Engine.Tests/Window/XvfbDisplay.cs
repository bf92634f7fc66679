using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// Gives the test process a display: the one it has, or one Xvfb server started here on a free display number, shared
/// by every window test of the process and killed when the process exits. A server per test was started and killed
/// dozens of times a run, and a window now and then failed to open on a server that had just come up. GLFW reads the
/// C environment, so DISPLAY is set with setenv as well.
/// </summary>
internal sealed partial class XvfbDisplay : IDisposable
{
    private Process? _server;

    private XvfbDisplay(Process? server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }
    public bool Started => _server != null;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "Xvfb"))
        .FirstOrDefault(File.Exists);

    private static readonly Lock _gate = new();
    private static Process? _shared;

    public static XvfbDisplay Acquire()
    {
        lock (_gate)
        {
            if (HasDisplay) return new XvfbDisplay(null, Environment.GetEnvironmentVariable("DISPLAY") ?? "wayland");
            var (server, display) = StartServer();
            _shared = server;
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                if (_shared is { } s) Kill(s);
            };
            // Handed out like a display the process already had: disposing a handle leaves the server up.
            return new XvfbDisplay(null, display);
        }
    }

    private static (Process Server, string Display) StartServer()
    {
        var xvfb = FindXvfb() ?? throw new InvalidOperationException("Xvfb is not installed.");
        // Xvfb picks a free display number itself and writes it once it accepts connections: choosing one here
        // raced other servers starting at the same time (the other test assembly, say) for the same number.
        // -noreset: by default the server resets when its last client leaves, and a window opening during that
        // reset finds no server ("no X server answers") although it is up.
        var psi = new ProcessStartInfo(xvfb)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var n))
        {
            Kill(server);
            throw new InvalidOperationException("Xvfb did not start.");
        }
        SetDisplay($":{n}");
        return (server, $":{n}");
    }

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    // SIGTERM lets Xvfb remove its lock file and socket; SIGKILL only when it does not go.
    private static void Kill(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                kill(p.Id, 15);
                if (!p.WaitForExit(5000)) p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (_server == null) return;
        SetDisplay(null);
        Kill(_server);
        _server = null;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}

/// <summary>Runs when there is a display or Xvfb can make one; otherwise skipped, saying why.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window test drives Xvfb, which needs Linux.";
        else if (!XvfbDisplay.HasDisplay && XvfbDisplay.FindXvfb() == null)
            Skip = "No display and Xvfb is not installed: the real-window test cannot run (apt-get install xvfb).";
    }

    /// <summary>Also skipped when <paramref name="neededFile"/> (a font, say) is not on this machine.</summary>
    public WindowFactAttribute(string neededFile) : this()
    {
        if (Skip == null && !File.Exists(neededFile)) Skip = $"{neededFile} is not installed.";
    }
}

/// <summary>A table of window cases: runs as <see cref="WindowFactAttribute"/> does, skipped for the same reasons.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = new WindowFactAttribute().Skip;
}
