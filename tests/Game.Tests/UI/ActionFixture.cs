/*
 * Gives action tests a headless host, a recorder in place of the window framework and one UI
 * object to act on. A test creates the fixture before it runs a sequence, moves time on with
 * Seconds, reads X or Windows.Calls, and disposes it to shut the host down.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using Game.Tests.Hosting;
using Game.UI.Actions;

namespace Game.Tests.UI;

/// <summary>A game test host, a target object and the recording window framework; builders for short sequences.</summary>
public sealed class ActionFixture : IDisposable
{
    public GameTestHost GameHost { get; } = new();
    public HeadlessHost Host => GameHost.Host;
    public RecordingActionWindows Windows { get; } = new();
    public SceneObject Target { get; }

    public ActionFixture()
    {
        // Current is static and is set after the host has been built by the property initializer,
        // so the recorder replaces anything put there during that start.
        GameActionWindows.Current = Windows;
        Target = SceneObject.CreateUI("Target", null);
    }

    public float X => Target.Transform.LocalPosition.X;

    /// <summary>
    /// Sets the list and nothing else, so loops, time scale and placement keep their defaults;
    /// called without items it gives an empty sequence.
    /// </summary>
    public static ActionSequence Seq(params ActionBase[] items) => new() { tweenList_ = [.. items] };

    /// <summary>A linear local move on x to <paramref name="x"/> (absolute), taking <paramref name="seconds"/>.</summary>
    public static Action_Transform_Move MoveX(float x, float seconds = 1f, bool parallel = false, float at = 0f) => new()
    {
        position_ = new Vector3(x, 0f, 0f),
        duration_ = seconds,
        relative_ = false,
        easeType_ = Ease.Linear,
        isParallel_ = parallel,
        parallelTime_ = at,
    };

    public static Action_Common_DelayTime Pause(float seconds) => new() { delayTime_ = seconds };

    public Tween? Run(ActionSequence sequence, Tween? last = null, Action? pre = null, Action? end = null) =>
        sequence.Run(Target, last, pre, end);

    public void Seconds(float s) => Host.StepSeconds(s);

    public void Dispose()
    {
        GameHost.Dispose();
    }
}
