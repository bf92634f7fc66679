using System.Collections;
using Engine;
using Engine.Routines;
using Game.Core.Log;

namespace Game.Core.Time;

/// <summary>
/// Runs an action after a delay (scaled or real time) or once a condition holds, as routines on one hidden
/// host object that survives scene loads.
/// </summary>
public sealed class DelayInvoke : Component
{
    private static bool _hasInit;
    private static DelayInvoke? _instance;

    public static void init()
    {
        // A host torn down with its engine (tests run several) is made again.
        if (_hasInit && Exists(_instance)) return;
        _hasInit = true;
        var obj = new SceneObject("DelayInvoke");
        obj.AddComponent<DelayInvoke>();
        DontDestroyOnLoad(obj);
    }

    protected override void Awake()
    {
        // No per-frame work of its own; the routines it hosts keep running while it is disabled.
        Enabled = false;
        _instance = this;
    }

    public static Routine DelayDo(Action? completeAction, float delayTime, bool ignoreTimeScale = false, Action? updateAction = null)
    {
        init();
        return _instance!.StartRoutine(ignoreTimeScale
            ? RunIgnoreTimeScale(completeAction, delayTime, updateAction)
            : Run(completeAction, delayTime, updateAction));
    }

    public static Routine DelayDo(Action? mainAction, Func<bool> conditionChecker)
    {
        init();
        return _instance!.StartRoutine(RunMainAction(mainAction, conditionChecker));
    }

    public static void StopDelayRoutine(Routine? handle)
    {
        init();
        if (handle is not null) _instance!.StopRoutine(handle);
    }

    public static IEnumerator Run(Action? completeAction, float delayTime, Action? updateAction)
    {
        var elapsed = 0f;
        while (elapsed < delayTime)
        {
            elapsed += Engine.Time.DeltaTime;
            updateAction?.Invoke();
            yield return null;
        }
        Complete(completeAction, "delay action error, stack trace:::");
    }

    public static IEnumerator RunIgnoreTimeScale(Action? completeAction, float delayTime, Action? updateAction)
    {
        var end = Engine.Time.RealtimeSinceStartup + delayTime;
        while (Engine.Time.RealtimeSinceStartup < end)
        {
            updateAction?.Invoke();
            yield return null;
        }
        Complete(completeAction, "delay action error, stack trace:::");
    }

    public static IEnumerator RunMainAction(Action? mainAction, Func<bool> conditionChecker)
    {
        yield return new WaitUntil(conditionChecker);
        Complete(mainAction, "delay RunMainAction error, stack trace:::");
    }

    // A failing action is logged and must not disturb the other delayed calls.
    private static void Complete(Action? action, string prefix)
    {
        try { action?.Invoke(); }
        catch (Exception e) { ILog.Error(prefix + e.StackTrace + "\nmsg:::" + e.Message, null); }
    }
}
