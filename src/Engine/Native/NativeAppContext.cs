using Engine.Hosting;
using Engine.UI;

namespace Engine.Native;

/// <summary>
/// What a native class gets with "onCreate": where it may keep files, the app's version, a clean quit, a way to
/// answer by message and a canvas of its own drawn over everything and hit-tested first.
/// </summary>
public sealed class NativeAppContext
{
    private readonly EngineHost _host;
    private Canvas? _overlay;

    public NativeAppContext(EngineHost host, string dataFolder, string appVersion)
    {
        _host = host;
        DataFolder = dataFolder;
        AppVersion = appVersion;
    }

    public string DataFolder { get; }
    public string AppVersion { get; }

    /// <summary>Reference size of the overlay canvas (the screen is scaled to keep it whole).</summary>
    public const float OverlayWidth = 720f;
    public const float OverlayHeight = 1280f;

    /// <summary>Ends the program after this frame, as closing the window does.</summary>
    public void Quit() => Application.Quit();

    /// <summary>Sends a message to the scene object <paramref name="objectName"/> (see <see cref="NativeMessageQueue"/>).</summary>
    public void SendMessage(string objectName, string method, string? text) =>
        NativeMessageQueue.Ensure(_host).Send(objectName, method, text);

    /// <summary>The overlay canvas, made on first use on a kept object and remade if something destroyed it.</summary>
    public Canvas OverlayCanvas
    {
        get
        {
            if (EngineObject.Exists(_overlay)) return _overlay!;
            var root = SceneObject.CreateUI("NativeOverlay", null);
            EngineObject.DontDestroyOnLoad(root);
            root.AddComponent<CanvasScaler>().ReferenceResolution = new System.Numerics.Vector2(OverlayWidth, OverlayHeight);
            _overlay = root.AddComponent<Canvas>();
            _overlay.AboveAll = true;
            return _overlay;
        }
    }
}
