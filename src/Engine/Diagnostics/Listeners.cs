/*
 * Delivers an event to its listeners one at a time, for events with zero, one or two arguments.
 * Each Raise overload hands single delegates to the matching Call, which holds the try block, so a
 * listener's exception goes to EngineLog instead of the code that raised the event.
 */
namespace Engine.Diagnostics;

/// <summary>
/// Raises an event so that one throwing listener is logged and the others still run. A lone listener is called
/// directly, so the usual case allocates nothing.
/// </summary>
internal static class Listeners
{
    public static void Raise(Action? listeners)
    {
        if (listeners == null) return;
        if (listeners.HasSingleTarget)
        {
            Call(listeners);
            return;
        }
        // Invoking the combined delegate would end at the first throw, so it is split: if the
        // second of three listeners throws, the third still runs.
        foreach (Action l in listeners.GetInvocationList()) Call(l);
    }

    public static void Raise<T>(Action<T>? listeners, T arg)
    {
        if (listeners == null) return;
        if (listeners.HasSingleTarget)
        {
            Call(listeners, arg);
            return;
        }
        foreach (Action<T> l in listeners.GetInvocationList()) Call(l, arg);
    }

    public static void Raise<T1, T2>(Action<T1, T2>? listeners, T1 arg1, T2 arg2)
    {
        if (listeners == null) return;
        if (listeners.HasSingleTarget)
        {
            Call(listeners, arg1, arg2);
            return;
        }
        // Delegates are immutable, so a listener that subscribes or unsubscribes during this loop
        // changes only later raises.
        foreach (Action<T1, T2> l in listeners.GetInvocationList()) Call(l, arg1, arg2);
    }

    private static void Call(Action l)
    {
        try { l(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private static void Call<T>(Action<T> l, T arg)
    {
        try { l(arg); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private static void Call<T1, T2>(Action<T1, T2> l, T1 arg1, T2 arg2)
    {
        try { l(arg1, arg2); }
        catch (Exception e) { EngineLog.Exception(e); }
    }
}
