/*
 * Starts the window framework on a headless host with a known set of tutorials, then exposes the
 * manager, the test window and counters for the tests to check. The constructor's order matters:
 * the tutorial file and layer template are put in place before the framework starts, and the
 * manager and window are fetched after it. A test then calls Run, moves time with Step or Seconds,
 * and sends touches with Tap. Each fixture owns its window fixture and disposes it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.UI.Tutor;

namespace Game.Tests.UI.Tutor;

/// <summary>
/// The window framework with the tutorial layer and a small tutorial asset. The test window carries a button "Btn"
/// (centre of the screen), a plain object "Plain" and the chain A/B, plus a deeper B under X/A.
/// </summary>
public sealed class TutorFixture : IDisposable
{
    public readonly WindowFixture W;
    public readonly HeadlessPointerSource Pointer = new();
    public UI_TutorManager Manager { get; }
    public TestWindow Window { get; }
    public Button Btn { get; }
    /// <summary>
    /// Raised by the button's own listener, so a test can tell a real button click from a touch
    /// that merely advanced the tutorial.
    /// </summary>
    public int BtnClicks;
    /// <summary>
    /// Raised by the end callback that Run passes in, so it counts ended tutorials that were
    /// started through Run.
    /// </summary>
    public int Ends;

    public TutorFixture(string tutorials = Tutorials, bool withLayer = true)
    {
        // Start is held back so that the data file and layer template can be set up first.
        W = new WindowFixture(start: false);
        // An empty string writes no file, which is how a test gets a manager without tutorial
        // data.
        if (tutorials != "") File.WriteAllText(Path.Combine(AppPaths.ContentPath, "VonzaCoreData", "UI_TutorData.json"), tutorials);
        if (withLayer) UI_TutorLayerTemplate.Register();
        W.Start();
        EventSystem.Install(W.Host, Pointer);
        Manager = UI_TutorManager.Instance!;
        Window = W.Ui.GetWindow<TestWindow>()!;
        Btn = UiBlocks.Button("Btn", Window.Transform, new Vector2(200, 100), Color.White);
        Btn.OnClick.AddListener(() => BtnClicks++);
        SceneObject.CreateUI("Plain", Window.Transform).RectTransform!.SizeDelta = new Vector2(100, 100);
        // A with its B is created before X, so a depth-first search by name reaches A/B before
        // X/A/B.
        var a = SceneObject.CreateUI("A", Window.Transform);
        SceneObject.CreateUI("B", a.Transform);
        var x = SceneObject.CreateUI("X", Window.Transform);
        SceneObject.CreateUI("B", SceneObject.CreateUI("A", x.Transform).Transform);
        W.Step();
    }

    /// <summary>
    /// Null when the fixture was built without the layer; the mark only quiets the compiler, so
    /// such a test reads the manager's property itself.
    /// </summary>
    public UI_TutorLayer Layer => Manager.UI_TutorLayer_!;

    public void Run(string name) => Manager.RunTutorWithName(name, () => Ends++);

    public void Step(int frames = 1) => W.Step(frames);

    public void Seconds(float seconds) => W.Host.StepSeconds(seconds);

    /// <summary>Press and release at a screen point (pixels, origin bottom-left), <paramref name="moveBy"/> apart.</summary>
    public void Tap(Vector2 at, float moveBy = 0f)
    {
        // Press and release each get a frame of their own, so a tap moves time on by two frames.
        Pointer.Press(at);
        Step();
        Pointer.Release(at + new Vector2(moveBy, 0f));
        Step();
    }

    /// <summary>
    /// Btn and Plain are both placed here, since neither is given a position; a test that taps
    /// Plain has to move it away first.
    /// </summary>
    public static readonly Vector2 Centre = new(360, 640);

    public void Dispose() => W.Dispose();

    /// <summary>
    /// The second "Delay" is there to be rejected as a duplicate, and its 9 seconds would show if
    /// it ran instead of the first. Ten-second delays at the end of other tutorials keep them
    /// running after the step under test, so the index can still be read. "TouchMissing" names a
    /// control the window lacks, and "TouchNoWindow" a pop-up that nobody has opened.
    /// </summary>
    public const string Tutorials = """
        { "dataList_": [
          { "Name": "Delay", "dataList_": [ { "$type": "UI_TutorDelayTime", "DelayTime_": 0.5 } ] },
          { "Name": "Delay", "dataList_": [ { "$type": "UI_TutorDelayTime", "DelayTime_": 9 } ] },
          { "Name": "StartEndDelay", "dataList_": [
            { "$type": "UI_TutorStart" }, { "$type": "UI_TutorEnd", "EndAlpha_": 0.2 }, { "$type": "UI_TutorDelayTime" } ] },
          { "Name": "Tips", "dataList_": [
            { "$type": "UI_TutorShowTips", "AutoGoNextTutorTime": 3, "TouchGoNextTutorDelayTime": 1 },
            { "$type": "UI_TutorDelayTime", "DelayTime_": 10 } ] },
          { "Name": "TouchBtn", "dataList_": [
            { "$type": "UI_TutorTouchUIObjet", "WindowName_": "TestWindow", "LayerName_": "UI_Common", "ControlName_": "Btn" },
            { "$type": "UI_TutorDelayTime", "DelayTime_": 10 } ] },
          { "Name": "TouchLate", "dataList_": [
            { "$type": "UI_TutorTouchUIObjet", "WindowName_": "TestWindow", "LayerName_": "UI_Common", "ControlName_": "Btn", "mDelayTouchVaildTime_": 1 },
            { "$type": "UI_TutorDelayTime", "DelayTime_": 10 } ] },
          { "Name": "TouchPlain", "dataList_": [
            { "$type": "UI_TutorTouchUIObjet", "WindowName_": "TestWindow", "LayerName_": "UI_Common", "ControlName_": "Plain" },
            { "$type": "UI_TutorDelayTime", "DelayTime_": 10 } ] },
          { "Name": "TouchMissing", "dataList_": [
            { "$type": "UI_TutorTouchUIObjet", "WindowName_": "TestWindow", "LayerName_": "UI_Common", "ControlName_": "Nope" } ] },
          { "Name": "TouchNoWindow", "dataList_": [
            { "$type": "UI_TutorTouchUIObjet", "WindowName_": "TestPopUp", "LayerName_": "UI_PopUp", "ControlName_": "Btn" } ] },
          { "Name": "OpenWindow", "dataList_": [
            { "$type": "UI_TutorCreateUIWindow", "WindowName": "TestPopUp", "LayerName": "UI_PopUp" },
            { "$type": "UI_TutorCreateUIWindow", "WindowName": "", "LayerName": "UI_PopUp" },
            { "$type": "UI_TutorDelayTime", "DelayTime_": 10 } ] },
          { "Name": "KeepAlpha", "dataList_": [ { "$type": "UI_TutorStart", "KeepStartAlpha_": true, "FadeInTime_": 1 } ] },
          { "Name": "Empty", "dataList_": [] }
        ] }
        """;
}
