using Game.Sdk;
using Game.State;
using Game.Travel;

namespace Game.Tests.Menus;

/// <summary>An SDK facade with a chosen app version and remote "VersionUpdate" value.</summary>
public sealed class VersionSdk(string app, string remote) : VonzaSDKManager
{
    public override string GetConfigVersionName() => app;

    public override string GetRemoteConfigString(string key) => key == "VersionUpdate" ? remote : string.Empty;
}

/// <summary>A travel activity whose start pop-up is due until the home screen says it was queued.</summary>
public sealed class StartPopTravel : TravelManager
{
    public bool Pop = true;

    public override bool IsPopTravelStartPanel() => Pop;

    public override void SetPopTravelStartPanel(bool pop) => Pop = pop;
}

/// <summary>A ranking that is open (or not) and whose start pop-up is due (or not).</summary>
public sealed class SwitchRanking(bool open, bool popStart) : RankingManager
{
    public override bool RankingIsOpen() => open;

    public override bool IsPopRankStartPanel() => popStart;
}
