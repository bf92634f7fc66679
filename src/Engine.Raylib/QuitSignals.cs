using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.RaylibBackend;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the host to quit instead of ending the process, so the program leaves the way a
/// window close does and writes its data first.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] _signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private readonly List<PosixSignalRegistration> _registrations = [];

    public QuitSignals(EngineHost host)
    {
        foreach (var signal in _signals)
        {
            try
            {
                // The handler runs on a thread of its own: it only raises the flag; the frame loop does the rest.
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    host.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                EngineLog.Warning($"{signal} cannot be handled here; it ends the program without saving.");
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
