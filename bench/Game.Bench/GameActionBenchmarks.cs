using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using Game.UI.Actions;

namespace Game.Bench;

/// <summary>
/// A button's four-item game action (scale down, fade beside it, scale back, a show callback) built on its element,
/// played and completed, then the frame's tween sweep that sends its tweens back to the pool. Goal: under 10 us per
/// run.
/// </summary>
[MemoryDiagnoser]
public class GameActionBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneObject _button = null!;
    private ActionSequence _action = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        _button = SceneObject.CreateUI("Button", null);
        _button.AddComponent<CanvasGroup>();
        _action = new ActionSequence(false)
        {
            tweenList_ =
            [
                new ActionScale { scale_ = new Vector3(0.92f, 0.92f, 1f), duration_ = 0.06f, relative_ = false, easeType_ = Ease.OutQuad },
                new Action_CanvasGroup_Fade { opacity_ = 0.8f, duration_ = 0.06f, relative_ = false, isParallel_ = true },
                new ActionScale { scale_ = Vector3.One, duration_ = 0.1f, relative_ = false, easeType_ = Ease.OutBack },
                new Action_SceneObject_ActivateOrDeActivate { activate = true },
            ],
        };
        for (var i = 0; i < 16; i++) RunAndComplete(); // fill the tween pool
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Game action: 4 items built, played and completed")]
    public void RunAndComplete()
    {
        _action.Run(_button, null, null, null)!.Complete();
        _host.Step();
    }
}
