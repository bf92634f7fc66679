/*
 * Gives the native SDK tests a simulated side that works on its own temporary folder. The
 * constructor makes the folder and the listening scene object; a test may then call WriteConfig,
 * and after it Create, which registers the side, opens it by class name and sends onCreate. Calls
 * go out through Bridge, and the answers come back as messages that Recorder adds to Got in order
 * of arrival. Many answers appear only after the test has stepped Host.
 */
using Engine.Native;
using Engine.NativeSdk;
using Engine.Tests.Scenes;

namespace Engine.Tests.NativeSdk;

/// <summary>The simulated native side on a temp data folder, opened as a bridge opens it, with a listener that records.</summary>
public abstract class NativeSdkFixture : HostFixture, IDisposable
{
    public const string Listener = "VonzaSdkListener";

    protected sealed class Recorder : Component, INativeMessageReceiver
    {
        public List<(string Method, string? Text)> Got { get; } = [];

        public bool ReceiveNativeMessage(string method, string? text)
        {
            Got.Add((method, text));
            return true;
        }
    }

    protected NativeSdkFixture()
    {
        Data = Path.Combine(Path.GetTempPath(), "jt-native-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Data);
        // The object carries the same name that Create hands to the side, which is how the side's
        // messages are addressed to this recorder.
        Received = new SceneObject(Listener).AddComponent<Recorder>();
    }

    protected string Data { get; }
    protected string Folder => Path.Combine(Data, SimulatedNativeSdk.FolderName);
    protected Recorder Received { get; }
    protected SimulatedNativeSdk Sdk { get; private set; } = null!;
    protected NativeClass Bridge { get; private set; } = null!;
    /// <summary>
    /// The side reads this through a lambda, so a test that sets a new time changes what the side
    /// sees from then on.
    /// </summary>
    protected DateTime Now { get; set; } = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Writes the folder's remote-config.json before the side starts.</summary>
    protected void WriteConfig(string json)
    {
        // The side has not run yet, so its folder may be missing; creating one that exists does
        // nothing.
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, NativeSdkConfig.FileName), json);
    }

    protected void Create(long maxLogBytes = JsonLinesLog.DefaultMaxBytes)
    {
        Sdk = new SimulatedNativeSdk(null, Listener, () => Now) { MaxLogBytes = maxLogBytes };
        NativeClasses.Register("bridge", Sdk);
        Bridge = NativeClasses.Open("bridge")!;
        // The fallback is false, so a side that does not answer onCreate fails the test here and
        // not at some later call.
        Assert.True(Bridge.CallStaticOr("onCreate", false, new NativeAppContext(Host, Data, "1.2.3")));
    }

    /// <summary>Another side on <paramref name="data"/> under its own class name: a restart of the app, or a second device.</summary>
    protected (SimulatedNativeSdk Sdk, NativeClass Bridge) CreateOther(string className, string data)
    {
        // Sdk and Bridge keep pointing at the first side. Both sides use the same listener name,
        // so their callbacks mix in Received.Got.
        var sdk = new SimulatedNativeSdk(null, Listener, () => Now);
        NativeClasses.Register(className, sdk);
        var bridge = NativeClasses.Open(className)!;
        Assert.True(bridge.CallStaticOr("onCreate", false, new NativeAppContext(Host, data, "1.2.3")));
        return (sdk, bridge);
    }

    /// <summary>
    /// A message without text is returned as an empty string, so it still counts in comparisons.
    /// </summary>
    protected List<string> Callbacks(string method) => Received.Got.Where(g => g.Method == method).Select(g => g.Text ?? "").ToList();

    /// <summary>
    /// This hides the base Dispose, and because the class lists IDisposable again, a call through
    /// the interface lands here. The base is shut down before the folder goes, and an IOException
    /// during the delete is ignored, so a file still in use leaves the folder behind without
    /// failing the test.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(Data, true); }
        catch (IOException) { }
    }
}
