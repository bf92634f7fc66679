using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>The strategy rows of SDK A/B mode. The remote A/B lists are not read yet, so every family gets its default row.</summary>
public partial class SDKConfigManager
{
    /// <summary>
    /// While set, every row type answers its default: the strategy manager sets it to rebuild a family whose
    /// remote row made the factory fail.
    /// </summary>
    public static bool DefaultRowsOnly { get; set; }

    /// <summary>
    /// The row of the first remote entry of T's list whose tag conditions hold, else defaultValue. With no remote
    /// lists every row type answers its default.
    /// </summary>
    public static T GetStrategyData<T>(T defaultValue)
    {
        ILog.Log(typeof(T).Name + " is use defaultValue!!");
        return defaultValue;
    }
}
