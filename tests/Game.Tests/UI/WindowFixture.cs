/*
 * Builds a small, self-contained window framework for the tests: it writes register tables to a
 * temporary content folder, registers templates and scenes in code, and then starts the manager.
 * The constructor prepares everything and calls Start unless told not to, which lets a test change
 * the setup first. After that, tests open windows through Open, move time with Step or PressBack,
 * and read the hooks that TestWindow records. The manager and its registries are static, so the
 * fixture must be disposed before another one is built.
 */
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Core;
using Game.UI;
using Game.UI.Actions;

using Game.Tests.Hosting;

namespace Game.Tests.UI;

/// <summary>
/// The window framework over a content folder of its own: the game's three layers plus "PopUp" and "TopMost",
/// test windows registered by path, the shipped game actions, and two scenes ("Scene_A" opens a window by its row).
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const string SceneA = "Scene_A", SceneB = "Scene_B";
    // First: its reset must come before the content folder below is set.
    public readonly GameTestHost GameHost = new();
    private readonly TempContent _content = new();
    public readonly LogCapture Log = new();
    public HeadlessHost Host => GameHost.Host;
    public InputState Input { get; }
    /// <summary>
    /// Null until Start has run, so a fixture built with start: false must call Start before using
    /// Ui or Open.
    /// </summary>
    public UI_Manager Ui { get; private set; } = null!;

    /// <summary>
    /// For each table, null writes the default text below, an empty string writes no file at all,
    /// and any other text is written as given. Passing layers: "" thus tests start-up with the
    /// layer table missing.
    /// </summary>
    public WindowFixture(bool start = true, string? layers = null, string? windows = null, string? scenes = null)
    {
        Input = InputState.Install(Host);
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "VonzaCoreData", "GameActions.json");
        // The real action table is copied in, so names such as PopIn, PopOut and FadeOut behave in
        // tests as they do in the game.
        _content.Write("VonzaCoreData/GameActions.json", File.ReadAllText(shipped));
        if (layers != "") _content.Write("VonzaCore/UI_LayerRegisterData.json", layers ?? Layers);
        if (windows != "") _content.Write("VonzaCoreData/UI_WindowRegisterData.json", windows ?? Windows);
        if (scenes != "") _content.Write("VonzaCoreData/UI_SceneRegisterData.json", scenes ?? Scenes);
        Templates.Register("Prefab/UI/TestWindow", () => Window("TestWindow", "UI_Common"));
        Templates.Register("Prefab/UI/TestPopUp", () => Window("TestPopUp", "UI_PopUp"));
        // With autoRegister_ off, the window takes its sorting order when it is created instead of
        // when it starts.
        Templates.Register("Prefab/UI/NoAutoWindow", () => Window("NoAutoWindow", "UI_Common", w => w.autoRegister_ = false));
        // This template has neither a Canvas nor a UI_Window, only the window class, for tests of
        // windows that carry no layer information.
        Templates.Register("Prefab/UI/PlainWindow", () =>
        {
            var obj = SceneObject.CreateUI("PlainWindow");
            obj.AddComponent<TestWindow>();
            return obj;
        });
        SceneManager.RegisterBuilder(SceneA, _ => Camera("UICamera"));
        SceneManager.RegisterBuilder(SceneB, _ => Camera("UICamera"));
        if (start) Start();
    }

    public void Start()
    {
        // The order matters: old static state is cleared first, the sorting layers exist before
        // any canvas names one, and the manager loads its tables before Scene_A is loaded, since
        // that scene's row opens a window through it.
        UI_Manager.ResetStaticsForTests();
        UiService.Ensure(Host).SortingLayers.SetLayers(GameStartup.SortingLayerNames);
        UI_Manager.OnInitializeLoad();
        Ui = UI_Manager.Instance!;
        SceneManager.LoadScene(SceneA);
        GameActionManager.InitWhenEngineStart();
    }

    public static SceneObject Camera(string name, bool defaultMarker = true)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Engine.Camera>();
        // Without this marker the camera is not offered to the UI as its default one.
        if (defaultMarker) obj.AddComponent<UI_DefaultCameraRegister>();
        return obj;
    }

    /// <summary>A window template root: canvas through the camera, the window component, a recording window class.</summary>
    public static SceneObject Window(string name, string layer, Action<UI_Window>? setUp = null)
    {
        var obj = SceneObject.CreateUI(name);
        obj.AddComponent<Canvas>();
        var window = obj.AddComponent<UI_Window>();
        window.registerLayerName_ = layer;
        window.canvasRenderModeUseCamera_ = true;
        // Runs after the defaults are set, so a caller can override them, and before the window
        // class is added.
        setUp?.Invoke(window);
        obj.AddComponent<TestWindow>();
        return obj;
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: an unregistered name or layer still gives
    /// null here.
    /// </summary>
    public TestWindow Open(string name = "TestWindow", string layer = "UI_Common") =>
        Ui.CreateAndAddWindowByName<TestWindow>(name, layer, UIAddType.eSuperposition, null)!;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the key go down and then
    /// come up. A caller that presses twice gets two separate presses.
    /// </summary>
    public void PressBack()
    {
        Input.PressKey(Key.Escape);
        Host.Step(1);
        Input.ReleaseKey(Key.Escape);
        Host.Step(1);
    }

    public IEnumerable<string> Errors => Log.Sink.Of(Engine.Diagnostics.LogType.Error);

    public void Dispose()
    {
        _content.Dispose();
        Log.Dispose();
        GameHost.Dispose();
    }

    /// <summary>
    /// PopUp and UI_PopUp share one sorting layer, as do TopMost and UI_TopMost, yet they are
    /// separate window layers with their own lists.
    /// </summary>
    public const string Layers = """
        { "dataList_": [
          { "registName_": "UI_Common", "sortingLayer_": "UI" },
          { "registName_": "UI_PopUp", "sortingLayer_": "UI_PopUp" },
          { "registName_": "UI_TopMost", "sortingLayer_": "UI_TopMost" },
          { "registName_": "PopUp", "sortingLayer_": "UI_PopUp" },
          { "registName_": "TopMost", "sortingLayer_": "UI_TopMost" } ] }
        """;

    public const string Windows = """
        { "dataList_": [
          { "registName_": "TestWindow", "windowTemplate_": "Prefab/UI/TestWindow" },
          { "registName_": "TestPopUp", "windowTemplate_": "Prefab/UI/TestPopUp" },
          { "registName_": "NoAutoWindow", "windowTemplate_": "Prefab/UI/NoAutoWindow" },
          { "registName_": "PlainWindow", "windowTemplate_": "Prefab/UI/PlainWindow" } ] }
        """;

    /// <summary>
    /// NotRegistered has no row in the window table on purpose, to show how a scene row copes with
    /// an unknown name. UI_PopUp is listed with no windows.
    /// </summary>
    public const string Scenes = """
        { "dataList_": [
          { "scenePath_": "Scene_A", "sceneLayerDic_": { "UI_Common": ["TestWindow", "NotRegistered"], "UI_PopUp": [] } } ] }
        """;
}

/// <summary>A window that records its hooks in order.</summary>
public sealed class TestWindow : UI_WindowBase
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Static, so an entry can still be read when the window that wrote it is gone. It is shared by
    /// all instances.
    /// </summary>
    public static readonly List<string> Destroyed = new();

    /// <summary>
    /// Returns the class name whatever template the window came from, so a TestPopUp object also
    /// answers "TestWindow" here.
    /// </summary>
    public override string GetWindowName() => nameof(TestWindow);
    public override void Init() => Calls.Add("Init");
    /// <summary>
    /// The active flag is stored with the call, which lets a test tell whether the hook ran before
    /// or after the object was switched.
    /// </summary>
    public override void OnShow() => Calls.Add("OnShow:" + SceneObject.ActiveSelf);
    public override void OnHide() => Calls.Add("OnHide:" + SceneObject.ActiveSelf);
    public override void OnClose() => Calls.Add("OnClose");

    protected override void OnDestroy()
    {
        Destroyed.Add(Name);
        base.OnDestroy();
    }
}
