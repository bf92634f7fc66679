/*
 * Sends a named event with its optional data map to one or more analytics sinks through Handler,
 * which Initialize creates and which therefore has to be set up first. The sinks are called before
 * ToastEvent, so an exception from a sink leaves no toast.
 */
namespace Game.Sdk;

// The analytics channels: each forwards to its sinks, then shows a debug toast when toasts are on.
public partial class VonzaSDKManager
{
    /// <summary>
    /// The only toast that includes the key: for "login" its text begins
    /// "TrackEvent:::AF:::login:::", followed by the JSON.
    /// </summary>
    public virtual void TrackEventToAppsflyer(string key, Dictionary<string, object>? data)
    {
        Handler.TrackEventToAppsflyer(key, data);
        ToastEvent("TrackEvent:::AF:::" + key + ":::", data);
    }

    public virtual void TrackEventToFirebase(string key, Dictionary<string, object>? data)
    {
        Handler.TrackEventToFirebase(key, data);
        ToastEvent("TrackEvent:::Firebase:::", data);
    }

    /// <summary>
    /// One handler call, the conversion one, and not a round of the other channels.
    /// </summary>
    public virtual void TrackEventToAllPlatform(string key, Dictionary<string, object>? data)
    {
        Handler.TrackEventToConversion(key, data);
        ToastEvent("TrackEvent:::AllPlatform:::", data);
    }

    public virtual void TrackEventToFacebook(string key, Dictionary<string, object>? data)
    {
        Handler.TrackEventToFacebook(key, data);
        ToastEvent("TrackEvent:::Facebook:::", data);
    }

    /// <summary>
    /// Three separate calls in this order with one toast for them together; an exception from one
    /// keeps the later ones from being called.
    /// </summary>
    public virtual void TrackEventToFacebookAppsflyerFirebase(string key, Dictionary<string, object>? data)
    {
        Handler.TrackEventToFacebook(key, data);
        Handler.TrackEventToAppsflyer(key, data);
        Handler.TrackEventToFirebase(key, data);
        ToastEvent("TrackEvent:::Firebase&AF&fb:::", data);
    }

    public virtual void TrackEventToVonza(string key, Dictionary<string, object>? data)
    {
        Handler.TrackEventToVonza(key, data);
        ToastEvent("TrackEvent:::Vonza:::", data);
    }

    // The JSON is written only when a toast shows it.
    private void ToastEvent(string prefix, Dictionary<string, object>? data)
    {
        if (EnableToast) Toast(prefix + VonzaSdkJson.Write(data));
    }
}
