/*
 * Builds a small headless UI world in a temporary folder and repeatedly opens and closes one
 * window in it. The WindowCycle constructor writes the register files, points the content path
 * there, then starts the host, UI manager and scene; Cycle and Sizes rely on that set-up. Build
 * supplies the window template, and BenchWindow adds the refresh listeners when initialised. The
 * content path, template and scene registrations and UI manager are static state, so instances
 * should not overlap.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.UI;

namespace Game.Bench;

/// <summary>
/// A headless window framework over a content folder of its own (the shipped game actions, one layer, one
/// window of 30 elements with enter and out actions, back-key handling and a refresh listener per element).
/// One cycle opens the window, lets it start, plays its out action to the end (which removes it) and lets it go.
/// </summary>
public sealed class WindowCycle : IDisposable
{
    public const int Elements = 30;
    private const string WindowName = "BenchWindow";
    /// <summary>
    /// The GUID gives each instance its own folder, which Dispose can delete whole.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-bench-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly UI_Manager _ui;

    public WindowCycle()
    {
        EngineLog.ConsoleEnabled = false;
        // The register names must agree with the code below: UI_PopUp is also the layer passed in
        // Cycle and set in Build, and the template path is the key Build is registered under.
        Write("VonzaCore/UI_LayerRegisterData.json", """{ "dataList_": [ { "registName_": "UI_PopUp", "sortingLayer_": "UI_PopUp" } ] }""");
        Write("VonzaCoreData/UI_WindowRegisterData.json", $$"""{ "dataList_": [ { "registName_": "{{WindowName}}", "windowTemplate_": "Prefab/UI/{{WindowName}}" } ] }""");
        Write("VonzaCoreData/UI_SceneRegisterData.json", """{ "dataList_": [] }""");
        Write("VonzaCoreData/GameActions.json", File.ReadAllText(FindShippedActions()));
        // Set once the files exist and before the managers load, since the path decides where
        // content is read from.
        AppPaths.ContentPath = _root;
        _host = new HeadlessHost();
        InputState.Install(_host);
        Templates.Register("Prefab/UI/" + WindowName, Build);
        UI_Manager.ResetStaticsForTests();
        UI_Manager.OnInitializeLoad();
        _ui = UI_Manager.Instance!;
        SceneManager.RegisterBuilder("Bench", _ =>
        {
            var camera = new SceneObject("UICamera");
            camera.AddComponent<Camera>();
            camera.AddComponent<UI_DefaultCameraRegister>();
        });
        SceneManager.LoadScene("Bench");
        Game.UI.Actions.GameActionManager.InitWhenEngineStart();
    }

    /// <summary>
    /// A back-key manager not yet instantiated or a missing tween service counts as 0. Tuples
    /// compare by value, so WindowCheck can test two snapshots with one comparison.
    /// </summary>
    public (int Windows, int RefreshOwners, int BackKeys, int Tweens) Sizes() =>
        (_ui.GetAllUIWindowCount(), _ui.RefreshOwnerCount, GameBackKeyManager.IsInstantiated ? GameBackKeyManager.Instance!.Count : 0,
            _host.GetService<TweenManager>()?.ActiveCount ?? 0);

    public void Cycle()
    {
        var window = _ui.CreateAndAddWindowByName<BenchWindow>(WindowName, "UI_PopUp", UIAddType.eSuperposition, null)!;
        // This frame lets the window start before its out action is asked for.
        _host.Step(1);
        window.GetUIWindowComponent()!.RunOutAction();
        // Finishes the running tweens at once instead of stepping through their duration; the step
        // after it lets the removal complete.
        Tweens.KillAll(true);
        _host.Step(1);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUI(WindowName);
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<UI_Window>();
        ui.registerLayerName_ = "UI_PopUp";
        ui.canvasRenderModeUseCamera_ = true;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;
        var window = root.AddComponent<BenchWindow>();
        var panel = UiBlocks.Panel("Panel", root.Transform, new System.Numerics.Vector2(600, 800), Color.White);
        panel.SceneObject.AddComponent<CanvasGroup>();
        var element = panel.SceneObject.AddComponent<UI_Base>();
        element.enterActionDescription_ = "PopIn";
        element.outActionDescription_ = "PopOut";
        window.Elements.Add(element);
        // Starts at 1 because the panel is already the first element: 1 panel and 29 items make
        // 30.
        for (var i = 1; i < Elements; i++)
        {
            var image = UiBlocks.Panel("Item" + i, panel.Transform, new System.Numerics.Vector2(80, 80), Color.White);
            image.SceneObject.AddComponent<CanvasGroup>();
            var item = image.SceneObject.AddComponent<UI_Base>();
            item.enterActionDescription_ = "FadeIn";
            item.outActionDescription_ = "FadeOut";
            window.Elements.Add(item);
        }
        return root;
    }

    private void Write(string relative, string text)
    {
        var full = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    private static string FindShippedActions()
    {
        // Climbs from the program's folder to the drive root; the nearest match wins, and Parent
        // is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "VonzaCoreData", "GameActions.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("content/VonzaCoreData/GameActions.json not found above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        // The host goes first, while its content folder still exists, and the static path is
        // cleared before the folder it names is deleted.
        _host.Dispose();
        AppPaths.ContentPath = null!;
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }
}

/// <summary>The bench window: each element listens to one refresh group, as a window's parts do.</summary>
public sealed class BenchWindow : UI_WindowBase
{
    public readonly List<UI_Base> Elements = new();

    /// <summary>
    /// Each element is its own refresh owner, so one window registers 30, and any left behind would
    /// show in the RefreshOwners count of Sizes.
    /// </summary>
    public override void Init()
    {
        var ui = UI_Manager.Instance!;
        foreach (var element in Elements) ui.RegisterRefreshEvent(element, OnRefresh, "BenchRefresh");
    }

    private static void OnRefresh(string argument) { }
}
