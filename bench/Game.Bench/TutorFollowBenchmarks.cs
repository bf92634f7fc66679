using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game.UI.Tutor;

namespace Game.Bench;

/// <summary>
/// One headless frame in which the tutorial's follow component keeps a hole and its touch rectangle on a control
/// that moves every frame (a camera canvas under a full-screen tutorial layer). Goal: 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class TutorFollowBenchmarks
{
    private HeadlessHost _host = null!;
    private RectTransform _control = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        UiService.Ensure(_host);
        var cameraObj = new SceneObject("Camera");
        var camera = cameraObj.AddComponent<Camera>();
        var canvas = UiBlocks.Canvas("Window", CanvasRenderMode.ScreenSpaceCamera);
        canvas.WorldCamera = camera;
        _control = UiBlocks.Panel("Control", canvas.Transform, new Vector2(200, 100), Color.White).RectTransform!;
        var layer = UI_TutorLayerTemplate.Build().GetComponent<UI_TutorLayer>()!;
        var hole = SceneObject.CreateUI("Hole", layer.Transform);
        var shown = SceneObject.CreateUI("Hand", layer.Transform);
        hole.AddComponent<UI_TudorTouchZoneFollow>().Init(layer, _control, canvas, shown, 0.5f, null);
        for (var i = 0; i < 60; i++) Frame();
        // The wait is over and the zone follows: the frame measured is the steady one.
        if (layer.UI_RayIgnore_ is not { enable: true }) throw new InvalidOperationException("the follow component did not run");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Tutorial: hole and touch zone follow a moving control, one frame")]
    public void Frame()
    {
        _x = _x > 100f ? 0f : _x + 1f;
        _control.AnchoredPosition = new Vector2(_x, 0f);
        _host.Step(1);
    }
}
