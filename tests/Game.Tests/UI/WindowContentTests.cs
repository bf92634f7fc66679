/*
 * Starts the shipped content through the program's own start path and checks that its
 * registrations, window templates and action names agree with each other. The constructor installs
 * input, a recording render backend and the UI render system on a test host, then runs the UI
 * start with the first scene, so each test begins with that scene loaded. Tests reach windows
 * through the manager, advance time by stepping the host, and read results from the captured log
 * and the recorded draw calls.
 */
using System.Reflection;
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Desktop;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.UI;
using Game.UI.Actions;

namespace Game.Tests.UI;

/// <summary>The shipped registration assets and window templates, started as the program starts them.</summary>
public sealed class WindowContentTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly GameTestHost _game = new();
    private readonly InputState _input;
    private readonly Engine.Rendering.RecordingRenderBackend _backend = new();
    private readonly UI_Manager _ui;

    public WindowContentTests()
    {
        // Input and rendering are installed before the UI starts, because UiStart.Run already
        // loads the first scene and opens its window on this host.
        _input = InputState.Install(_game.Host);
        Engine.Rendering.RenderPipeline.Install(_game.Host, _backend);
        Engine.UI.UiRenderSystem.Install(_game.Host);
        _ui = UiStart.Run(_game.Host, GameStartup.FirstScene);
    }

    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void EveryRegisteredTemplateResolves_AndEveryWindowClassIsRegisteredByItsName()
    {
        var templates = _ui.GetRegisterPrototypeWindowDic();
        Assert.All(templates, t => Assert.NotNull(t.Value));
        // Reflection finds the concrete window classes of both the game and the desktop assembly,
        // so adding a class without a registration row of the same name fails here. Abstract bases
        // are left out, as they cannot be opened.
        var classes = new[] { typeof(UI_Manager).Assembly, typeof(Program).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(UI_WindowBase)) && !t.IsAbstract)
            .Select(t => t.Name);
        Assert.All(classes, name => Assert.True(templates.ContainsKey(name), name + " is not registered"));
        Assert.Equal(["UI_Common", "UI_PopUp", "UI_TopMost"], _ui.GetRegisterLayerNames());
        Assert.Empty(_log.Sink.Of(LogType.Error));
    }

    [Fact]
    public void EveryTemplateOpens_AndEveryActionItNamesExists()
    {
        var actions = GameActionManager.GetInstance();
        foreach (var (name, _) in _ui.GetRegisterPrototypeWindowDic())
        {
            // A window given a name outside this list is opened in UI_PopUp, so a new full-screen
            // or top-most window needs its name added here to be tried in its own layer.
            var layer = name is "UI_GamePlay" or "UI_InGameBack" or "UI_GameComplete" or "UI_MainMenu" or "UI_TitlePage" or "UI_TitleBackground" ? "UI_Common" : name is "UI_Loading" ? "UI_TopMost" : "UI_PopUp";
            var window = _ui.CreateAndAddWindowByName<UI_WindowBase>(name, layer, UIAddType.eSuperposition, null);
            Assert.NotNull(window);
            Assert.Equal(name, window.GetWindowName());
            Assert.Equal(layer, window.GetUIWindowComponent()!.registerLayerName_);
            // The true argument includes inactive children, so elements that start hidden have
            // their action names checked too.
            foreach (var element in window.SceneObject.GetComponentsInChildren<UI_Base>(true))
            {
                // An empty description means the element has no action and passes; any other must
                // be registered with the action manager.
                foreach (var d in new[] { element.enterActionDescription_, element.outActionDescription_ })
                    Assert.True(string.IsNullOrEmpty(d) || !actions.IsActionDescriptionNotRegisted(d), name + " names " + d);
            }
        }
    }

    [Fact]
    public void PreLoadScene_OpensTheTitlePage_DrawnWithItsBackgroundInTheFirstFrame_WithNoTextYet()
    {
        Assert.Contains(_log.Lines, l => l.Message.Contains("Scene Loaded Name = Scene_PreLoad Mode = Single"));
        var title = _ui.GetWindow<Game.Menus.UI_TitlePage>("UI_TitlePage", "UI_Common")!;
        _game.Host.Step(1);
        var records = _backend.Records.ToList();
        // FindIndex gives -1 for a missing record. Requiring scene >= 0 and logo > scene therefore
        // proves both were drawn, with the logo later and so on top.
        var scene = records.FindIndex(r => r.Name == "title_bg");
        var logo = records.FindIndex(r => r.Name == "title_logo");
        Assert.True(scene >= 0 && logo > scene, "the logo draws over the background");
        Assert.Contains("title_bar_frame", _backend.SpriteNames);
        // The saying comes with the configuration, a few frames on: the first frame has no text to draw yet.
        Assert.Equal(string.Empty, title.Text_Saying_A!.text);
        Assert.True(title.Zo_A!.ActiveSelf);
        Assert.Equal(0f, title.Loading_bar_A!.Value);
        // Nothing opens the background window: the page carries its own.
        Assert.False(_ui.IsWindowExist("UI_TitleBackground"));
        Assert.Empty(_log.Sink.Of(LogType.Error));
    }

    [Fact]
    public void EscapeDuringStartUp_NeitherQuitsNorStopsIt()
    {
        // One second of stepping puts the key press in the middle of start-up, when the title page
        // is still open.
        _game.Host.StepSeconds(1f);
        _input.PressKey(Key.Escape);
        _game.Host.Step(1);
        _input.ReleaseKey(Key.Escape);
        _game.Host.StepSeconds(0.5f);
        Assert.True(_ui.IsWindowExist("UI_TitlePage"));
        Assert.False(_game.Host.QuitRequested);
        var title = _ui.GetWindow<Game.Menus.UI_TitlePage>()!;
        // A value above 0 and below 1 shows that loading had moved on and was still under way
        // after the key press.
        Assert.InRange(title.Loading_bar_A!.Value, 0.01f, 0.9f);
    }
}
