/*
 * Starts the game's UI on a recording render backend and judges the tutorial both by the quads
 * drawn and by the state of UI_TutorManager. The constructor sets up input and rendering, puts
 * test content in place of the tutorial data, starts the UI, and only then registers and opens the
 * notice window on the manager it got back. Both tests run one second of frames to let the
 * tutorial begin, then end it, once by the OK button and once by Escape.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Assets;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.UI;
using Game.UI.Components;
using Game.UI.Tutor;

namespace Game.Tests.UI.Tutor;

/// <summary>
/// A tutorial of test content over a small notice window, run on the shipped tutorial layer, hand and kit sprites
/// as the program runs them: it dims the screen but the notice's OK, and ends with the notice.
/// </summary>
public sealed class TutorContentTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the log is already capturing when the host
    /// is built; Dispose closes it last for the same reason.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly GameTestHost _game = new();
    private readonly InputState _input;
    private readonly RecordingRenderBackend _backend = new();
    private readonly UI_Manager _ui;

    public TutorContentTests()
    {
        _input = InputState.Install(_game.Host);
        RenderPipeline.Install(_game.Host, _backend);
        Engine.UI.UiRenderSystem.Install(_game.Host);
        Resources.RegisterLoader<UI_TutorData>(_ => TutorNotice.Tutorials());
        _ui = UiStart.Run(_game.Host);
        TutorNotice.Register(_ui);
        Assert.NotNull(_ui.CreateAndAddWindowByName<TutorNotice>(UILayers.PopUp, UIAddType.eSuperposition, null));
    }

    public void Dispose()
    {
        // The loader is registered on the static Resources class and would outlive this test, so
        // later tests would get the notice's tutorials.
        Resources.UnregisterLoader<UI_TutorData>();
        _game.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Gives the smallest rectangle around all the quads, since one element may be drawn as
    /// several. The check for an empty list comes first because Min throws on an empty sequence.
    /// </summary>
    private static RectF Union(IEnumerable<DrawRecord> quads)
    {
        var list = quads.Select(q => q.Corners.Bounds).ToList();
        Assert.NotEmpty(list);
        return RectF.FromMinMax(list.Min(b => b.X), list.Min(b => b.Y), list.Max(b => b.Right), list.Max(b => b.Bottom));
    }

    [Fact]
    public void Notice_DimsTheScreenButItsOk_ThenTheOkEndsTheTutorial()
    {
        _game.Host.StepSeconds(1f);
        var tutor = UI_TutorManager.Instance!;
        Assert.Equal(TutorNotice.TutorName, tutor.GetCurrentRunningTutorData()?.Name);
        Assert.Equal(1, tutor.GetCurrentRunningDataIndex());
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains("教学层初始化失败") || l.Message.Contains("教学数据初始化失败"));
        Assert.DoesNotContain(_log.Lines, l => l.Type == LogType.Error && (l.Message.Contains("Tutorial") || l.Message.Contains("Sprite")));

        // The hole marks the stencil over the OK button; the dim mask, drawn after it, leaves the marks out.
        var hole = Union(_backend.Quads.Where(q => q.Material is { WritesStencil: true }));
        // The button is recognised by its sprite name, so another element drawn with the same
        // sprite would widen this rectangle and break the comparison.
        var ok = Union(_backend.Quads.Where(q => q.Name == "btn_primary_normal"));
        Assert.Equal(ok.X, hole.X, 1);
        Assert.Equal(ok.Y, hole.Y, 1);
        Assert.Equal(ok.Width, hole.Width, 1);
        var mask = Assert.Single(_backend.Quads, q => q.Material is { StencilTest: true });
        Assert.Equal(0.7f, mask.Color.A, 2);
        Assert.Contains("hand_pointer", _backend.SpriteNames);
        var records = _backend.Records.ToList();
        // Draw order matters: the mask can leave out only marks already written, and the hand must
        // come after the mask to stay undimmed. FindIndex answers -1 when nothing matches, which
        // would pass here, but Union has already shown that the hole exists.
        Assert.True(records.FindIndex(r => r.Material is { WritesStencil: true }) < records.IndexOf(mask));
        Assert.True(records.IndexOf(mask) < records.FindIndex(r => r.Name == "hand_pointer"));

        var notice = _ui.GetWindow<TutorNotice>(nameof(TutorNotice), "UI_PopUp")!;
        var boxes = notice.CheckBoxes!.SceneObject.GetComponentsInChildren<UI_CheckBox>();
        Assert.Equal(2, boxes.Length);
        Assert.Equal([true, false], boxes.Select(b => b.isChecked));
        Assert.Contains("checkbox_on", _backend.SpriteNames);

        notice.OkButton!.Click();
        _game.Host.StepSeconds(0.5f);
        Assert.False(tutor.IsTutoring());
        Assert.False(tutor.UI_TutorLayer_!.SceneObject.ActiveSelf);
        // The variable still refers to the C# object after its removal, so a null check would
        // prove nothing; Exists asks the engine.
        Assert.False(EngineObject.Exists(notice));
    }

    [Fact]
    public void EscapeOnTheNotice_EndsItsTutorial_SoNothingStaysDimmed()
    {
        _game.Host.StepSeconds(1f);
        _input.PressKey(Key.Escape);
        // The key is held for one whole frame, so that the game sees it down before it is
        // released.
        _game.Host.Step(1);
        _input.ReleaseKey(Key.Escape);
        _game.Host.StepSeconds(0.5f);
        Assert.False(_ui.IsWindowExist(nameof(TutorNotice)));
        var tutor = UI_TutorManager.Instance!;
        Assert.False(tutor.IsTutoring());
        Assert.False(tutor.UI_TutorLayer_!.SceneObject.ActiveSelf);
    }
}
