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
        var classes = new[] { typeof(UI_Manager).Assembly, typeof(UI_PlaceholderTitle).Assembly }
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
            var layer = name is "UI_GamePlay" or "UI_PlaceholderTitle" or "UI_InGameBack" or "UI_GameComplete" or "UI_MainMenu" ? "UI_Common" : name is "UI_Loading" ? "UI_TopMost" : "UI_PopUp";
            var window = _ui.CreateAndAddWindowByName<UI_WindowBase>(name, layer, UIAddType.eSuperposition, null);
            Assert.NotNull(window);
            Assert.Equal(name, window.GetWindowName());
            Assert.Equal(layer, window.GetUIWindowComponent()!.registerLayerName_);
            foreach (var element in window.SceneObject.GetComponentsInChildren<UI_Base>(true))
            {
                foreach (var d in new[] { element.enterActionDescription_, element.outActionDescription_ })
                    Assert.True(string.IsNullOrEmpty(d) || !actions.IsActionDescriptionNotRegisted(d), name + " names " + d);
            }
        }
    }

    [Fact]
    public void PreLoadScene_OpensBothPlaceholders_PlayWaitsForStartUp_TheNoticePopsOutOnOk_ThenEscapeQuits()
    {
        Assert.Contains(_log.Lines, l => l.Message.Contains("Scene Loaded Name = Scene_PreLoad Mode = Single"));
        var title = _ui.GetWindow<UI_PlaceholderTitle>("UI_PlaceholderTitle", "UI_Common")!;
        var notice = _ui.GetWindow<UI_PlaceholderNotice>("UI_PlaceholderNotice", "UI_PopUp")!;
        _game.Host.Step(2);
        // The enter timeline: the title is drawn from the first frame and drops into place, the tiles fade in, the
        // start button shows once they are in.
        Assert.Equal(1f, title.Title!.Alpha);
        var entering = title.Title.Transform.LocalPosition.Y;
        Assert.InRange(title.Tiles!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 0f, 0.5f);
        Assert.False(title.StartButton!.SceneObject.ActiveSelf);
        _game.Host.StepSeconds(1f);
        Assert.Equal(1f, title.Title.Alpha);
        Assert.NotEqual(entering, title.Title.Transform.LocalPosition.Y);
        Assert.Equal(1f, title.Tiles.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.True(title.StartButton.SceneObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, notice.Panel!.Transform.LocalScale);
        // The notice draws above the title page: same camera, a later sorting layer.
        Assert.Same(title.GetComponent<Engine.UI.Canvas>()!.WorldCamera, notice.GetComponent<Engine.UI.Canvas>()!.WorldCamera);
        Assert.Equal("UI_PopUp", notice.GetComponent<Engine.UI.Canvas>()!.SortingLayerName);

        Assert.NotNull(_backend.FindText("Notice"));
        Assert.NotNull(_backend.FindText(GameInfo.Title));
        Assert.Contains("cardface_wind_east", _backend.SpriteNames);

        // Before start-up is done Play starts nothing and the page stays.
        title.StartButton!.Click();
        Assert.Equal(1, title.Clicks);
        Assert.True(title.SceneObject.ActiveSelf);
        Assert.False(_ui.IsWindowExist("UI_GamePlay"));
        notice.OkButton!.Click();
        _game.Host.StepSeconds(0.5f);
        Assert.False(EngineObject.Exists(notice));
        Assert.False(_game.Host.QuitRequested);

        _input.PressKey(Key.Escape);
        _game.Host.Step(1);
        Assert.True(_game.Host.QuitRequested);
    }

    [Fact]
    public void EscapeOnTheNotice_PlaysItsOutAction_WhichRemovesIt()
    {
        _game.Host.StepSeconds(1f);
        _input.PressKey(Key.Escape);
        _game.Host.Step(1);
        _input.ReleaseKey(Key.Escape);
        _game.Host.StepSeconds(0.5f);
        Assert.False(_ui.IsWindowExist("UI_PlaceholderNotice"));
        Assert.True(_ui.IsWindowExist("UI_PlaceholderTitle"));
        Assert.False(_game.Host.QuitRequested);
    }
}
