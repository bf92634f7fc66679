using Game.Core.Log;

namespace Game.Levels;

/// <summary>
/// The one guard around strategy queries: a strategy built from a malformed row may throw, and no caller (the
/// next-level choice, the home screen, the game start) may break on it.
/// </summary>
public static class StrategyCall
{
    public const string LogTag = "Strategy";

    /// <summary>The call's answer; when it throws, the failure is logged with the call's name and the fallback answers.</summary>
    public static T Ask<T>(Func<T> call, T fallback, string what)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            ILog.Error(what + " failed, default answer used: " + e.GetType().Name + ": " + e.Message, LogTag);
            return fallback;
        }
    }

    /// <summary>A strategy step with no answer; when it throws, the failure is logged and the caller goes on without it.</summary>
    public static void Run(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ILog.Error(what + " failed, skipped: " + e.GetType().Name + ": " + e.Message, LogTag);
        }
    }
}
