using Game.Core.Analytics;

namespace Game.Sdk;

/// <summary>Wires the analytics formatter to the SDK facade, routing each event by its platform text.</summary>
public static class TrackEventUtil
{
    private static Action<string, Dictionary<string, object>, string>? _router;

    public static void InitTrackEventSystem()
    {
        _router ??= Route;
        TrackEventManager.Instance?.Init(_router);
    }

    /// <summary>The platform text is compared exactly: another case goes to the maker's own sink.</summary>
    public static void Route(string eventName, Dictionary<string, object> data, string platform)
    {
        var sdk = VonzaSDKManager.Instance;
        switch (platform)
        {
            case "AF": sdk.TrackEventToAppsflyer(eventName, data); break;
            case "FireBase": sdk.TrackEventToFirebase(eventName, data); break;
            case "AllPlatform": sdk.TrackEventToAllPlatform(eventName, data); break;
            case "Firebaseappsflyerfb": sdk.TrackEventToFacebookAppsflyerFirebase(eventName, data); break;
            default: sdk.TrackEventToVonza(eventName, data); break;
        }
    }
}
