using Engine.Diagnostics;
using Engine.Native;

namespace Engine.NativeSdk;

/// <summary>
/// A stand-in for the platform's SDK behind the native-class seam: every method answers by name and argument order
/// from the files of "&lt;data&gt;/NativeSdk/", never throws (a log line and the default), and sends its later answers
/// as native callback texts to the listener object on the frame loop. No network, no device services.
/// </summary>
public sealed partial class SimulatedNativeSdk : INativeClass
{
    public const string FolderName = "NativeSdk";

    private static readonly object _noSuchMethod = new();

    private readonly string? _shippedConfig;
    private readonly Func<DateTime> _utcNow;
    private NativeAppContext? _context;
    private NativeSdkConfig? _config;
    private NativeSdkState? _state;
    private NativeAnalyticsSink? _analytics;
    private JsonLinesLog? _notifications;
    private SimulatedAdOverlay? _overlay;

    /// <param name="shippedConfig">The "remote-config.json" copied into a data folder that has none.</param>
    /// <param name="listenerName">The scene object the callbacks go to.</param>
    /// <param name="utcNow">The clock of the analytics lines; the system's by default.</param>
    public SimulatedNativeSdk(string? shippedConfig, string listenerName, Func<DateTime>? utcNow = null)
    {
        _shippedConfig = shippedConfig;
        ListenerName = listenerName;
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    public string ListenerName { get; }

    /// <summary>Bound of each of analytics.jsonl and notifications.jsonl before it rolls over.</summary>
    public long MaxLogBytes { get; init; } = JsonLinesLog.DefaultMaxBytes;

    public bool IsCreated => _context != null;
    public string? Folder { get; private set; }
    public NativeSdkConfig Config => _config ?? NativeSdkConfig.Default(_context?.AppVersion ?? string.Empty);
    public NativeAnalyticsSink? Analytics => _analytics;

    /// <summary>The ads, banner and toasts on the overlay canvas (made on first use).</summary>
    public SimulatedAdOverlay? Overlay
    {
        get
        {
            if (_context == null) return null;
            if (!EngineObject.Exists(_overlay)) _overlay = SimulatedAdOverlay.Create(_context.OverlayCanvas, Callback);
            return _overlay;
        }
    }

    public bool TryCallStatic(string method, object?[] args, out object? result)
    {
        result = null;
        try
        {
            result = Answer(method, args);
            if (ReferenceEquals(result, _noSuchMethod))
            {
                result = null;
                return false;
            }
        }
        catch (Exception e)
        {
            // A wrong argument or a file that went away: the caller gets none and keeps its own default.
            EngineLog.Error($"NativeSdk: {method} failed: {e.Message}");
            result = null;
        }
        return true;
    }

    private void Callback(string method, string text) => _context?.SendMessage(ListenerName, method, text);

    private void OnCreate(object?[] args)
    {
        if (args.Length < 1 || args[0] is not NativeAppContext context) throw new ArgumentException("onCreate needs the app context");
        if (_context != null) return;
        _context = context;
        Folder = Path.Combine(context.DataFolder, FolderName);
        Directory.CreateDirectory(Folder);
        _config = NativeSdkConfig.Load(Folder, _shippedConfig, context.AppVersion);
        _state = NativeSdkState.Load(Folder);
        _analytics = new NativeAnalyticsSink(new JsonLinesLog(Path.Combine(Folder, NativeAnalyticsSink.FileName), MaxLogBytes), _utcNow);
        _notifications = new JsonLinesLog(Path.Combine(Folder, "notifications.jsonl"), MaxLogBytes);
        OpenCloud();
        EngineLog.Info($"NativeSdk: created over {Folder}.");
    }
}
