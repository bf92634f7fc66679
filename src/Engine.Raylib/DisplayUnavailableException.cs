using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>No display to open a window on; Raylib would end the process instead of failing.</summary>
public sealed partial class DisplayUnavailableException(string message) : Exception(message)
{
    /// <summary>
    /// Throws when neither DISPLAY nor WAYLAND_DISPLAY is set on Linux, or when DISPLAY alone is set and names an X
    /// server that does not answer: Raylib goes on after its window failed and crashes in its first GL call.
    /// Returns the connection the check opened: dispose it once the window is open. Closed at once, it could be the
    /// server's last client, and a server that resets when its last client leaves (Xvfb does by default) may still
    /// be resetting when the window library connects, which then fails to open the display.
    /// </summary>
    public static IDisposable ThrowIfNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new XConnection(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return new XConnection(IntPtr.Zero);
        if (string.IsNullOrEmpty(display))
            throw new DisplayUnavailableException(
                "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run on a desktop session, or under a virtual " +
                "display (xvfb-run -a ...).");
        if (!XDisplayAnswers(display, out var connection, out var reason))
            throw new DisplayUnavailableException(
                $"No display: DISPLAY is '{display}' but {reason}. Run on a desktop session, or under a virtual " +
                "display (xvfb-run -a ...).");
        return new XConnection(connection);
    }

    private sealed class XConnection(IntPtr connection) : IDisposable
    {
        private IntPtr _connection = connection;

        public void Dispose()
        {
            if (_connection == IntPtr.Zero) return;
            XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }
    }

    // Opens a connection the way the window library will, so a dead server is found before it is used.
    private static bool XDisplayAnswers(string display, out IntPtr connection, out string reason)
    {
        reason = "";
        connection = IntPtr.Zero;
        try
        {
            connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                reason = "no X server answers there";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X library (libX11) cannot be loaded";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
