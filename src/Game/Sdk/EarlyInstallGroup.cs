using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Sdk;

/// <summary>
/// Early installs (3.1.0 or older, or a version that is not three dotted integers) take their level strategy from a
/// local group; it is settled once at the SDK's start, with or without the native side.
/// </summary>
public static class EarlyInstallGroup
{
    public static string FirstInstallVersion => PlayerDataManager.Instance.FirstInstallVersion ?? string.Empty;

    public static bool IsEarly(string installed) => !StrategyManager.IsSdkAbVersion(installed);

    /// <summary>Settles the group and answers the header ("gid", "sid", "oldsid"); null when there is no group manager.</summary>
    public static Dictionary<string, string>? Settle()
    {
        if (StrategyGroupManager.Current is not { } groups) return null;
        groups.Init();
        groups.CheckStrategy();
        ILog.Log("gid : " + groups.mGroupID + " sid : " + groups.mStrategyID + " oldsid : " + groups.mPreStrategyID);
        return new Dictionary<string, string> { ["gid"] = groups.mGroupID, ["sid"] = groups.mStrategyID, ["oldsid"] = groups.mPreStrategyID };
    }
}
