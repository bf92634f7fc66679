using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Sdk;

/// <summary>The SDK handler of the A/B set-up: settles the local strategy group and tells the SDK.</summary>
public class VonzaSdkHandler_SDKAB
{
    /// <summary>The last header and user information handed to the SDK (kept offline, where nothing receives it).</summary>
    public Dictionary<string, string>? HeaderInfo { get; private set; }
    public Dictionary<string, string>? UserInfo { get; private set; }

    public void UpdateABConfigs()
    {
        var installed = PlayerDataManager.Instance.FirstInstallVersion ?? string.Empty;
        if (!StrategyManager.IsSdkAbVersion(installed))
        {
            var groups = StrategyGroupManager.Current;
            if (groups is not null)
            {
                groups.Init();
                groups.CheckStrategy();
                var gid = groups.mGroupID;
                var sid = groups.mStrategyID;
                var oldSid = groups.mPreStrategyID;
                ILog.Log("gid : " + gid + " sid : " + sid + " oldsid : " + oldSid);
                SetHeaderInfo(new Dictionary<string, string> { ["gid"] = gid, ["sid"] = sid, ["oldsid"] = oldSid });
            }
        }
        SetUserInfo(new Dictionary<string, string> { ["app_install_version"] = installed });
    }

    protected virtual void SetHeaderInfo(Dictionary<string, string> info) => HeaderInfo = info;

    protected virtual void SetUserInfo(Dictionary<string, string> info) => UserInfo = info;
}
