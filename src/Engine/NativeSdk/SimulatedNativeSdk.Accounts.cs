/*
 * Carries out the sign-in, Firebase and cloud document calls that Answer dispatches, and reports
 * outcomes as callback texts sent through Later. An account login goes from Login to the sheet, or
 * past it with autoConfirm, and ends in SignIn, which writes _state; a Firebase login then reads
 * the account left there. Documents go through CloudCall to _cloud. OnCreate must run first: until
 * then _state, _cloud and the overlay objects are null, and no callback goes out.
 */
using Engine.Diagnostics;
using static Engine.NativeSdk.NativeArgs;

namespace Engine.NativeSdk;

// Sign-ins with the invented accounts of "accounts", Firebase users bound to them, and the cloud documents.
public sealed partial class SimulatedNativeSdk
{
    private const string PlayGamesChannel = "playgames";
    /// <summary>
    /// Serves as both Firebase channel and account channel; FirebaseLogin compares against it to
    /// use the state's Uuid where other channels need a signed-in account.
    /// </summary>
    private const string AnonymousChannel = "anonymous";

    private DelayedAnswers? _answers;
    private SimulatedSignInSheet? _sheet;
    private SimulatedCloud? _cloud;

    /// <summary>The account and cloud answers still on their way (made on first use).</summary>
    public DelayedAnswers? Answers
    {
        get
        {
            if (_context == null) return null;
            // Checked on each read, so a holder that no longer exists is replaced instead of being
            // handed out.
            if (!EngineObject.Exists(_answers)) _answers = DelayedAnswers.Create(_context.OverlayCanvas.Transform, Callback);
            return _answers;
        }
    }

    /// <summary>The sign-in sheet on the overlay canvas (made on first use).</summary>
    public SimulatedSignInSheet? SignInSheet
    {
        get
        {
            if (_context == null) return null;
            if (!EngineObject.Exists(_sheet)) _sheet = SimulatedSignInSheet.Create(_context.OverlayCanvas);
            return _sheet;
        }
    }

    /// <summary>The cloud documents' store, over accounts.cloudDir or the side's own folder.</summary>
    public SimulatedCloud? Cloud => _cloud;

    private float Latency => Config.LatencySeconds;

    /// <summary>
    /// Before onCreate Answers is null and the text is dropped, so the listener hears nothing.
    /// </summary>
    private void Later(string method, string text, float delay) => Answers?.Send(method, text, delay);

    /// <summary>
    /// Tries three ways in order: an account already in _state, autoConfirm, then the sheet. Only
    /// the sheet can lead to onLoginFailed, with "busy" or "cancelled" after the channel.
    /// </summary>
    private void Login(string channel)
    {
        if (_state == null) return;
        if (_state.SignedIn(channel) != null)
        {
            // Signed in before (this run or an earlier one): no sheet, as a platform's silent sign-in.
            Later("onLoginSuccess", channel, 0f);
            return;
        }
        var account = Config.Account(channel);
        if (Config.AccountsFlag("autoConfirm"))
        {
            SignIn(channel, account);
            return;
        }
        // Show returns false while another sheet is up. That sheet keeps its own callback, and
        // this request fails at once.
        if (SignInSheet?.Show(channel, account, confirmed => OnSheet(channel, account, confirmed)) != true)
        {
            EngineLog.Warning($"NativeSdk: {channel} sign-in refused: another sign-in sheet is showing.");
            Later("onLoginFailed", channel + "|busy", 0f);
        }
    }

    private void OnSheet(string channel, NativeAccount account, bool confirmed)
    {
        if (confirmed) SignIn(channel, account);
        else Later("onLoginFailed", channel + "|cancelled", 0f);
    }

    /// <summary>
    /// The state changes before the callback is queued, so isGoogleLogged already answers true
    /// while the listener waits out the latency.
    /// </summary>
    private void SignIn(string channel, NativeAccount account)
    {
        _state?.SignIn(channel, account);
        EngineLog.Info($"NativeSdk: {channel} signed in ({NativeAccount.Mask(account.Id)}).");
        Later("onLoginSuccess", channel, Latency);
    }

    /// <summary>
    /// onLogout goes out even when no account was signed in.
    /// </summary>
    private void Logout(string channel)
    {
        _state?.SignOut(channel);
        Later("onLogout", channel, 0f);
    }

    private NativeAccount? SignedIn(string channel) => _state?.SignedIn(channel);

    /// <summary>
    /// Without an account the text is still a parsable JSON object.
    /// </summary>
    private string UserInfo(string channel) => SignedIn(channel)?.ToInfoJson() ?? "{}";

    /// <summary>A Firebase login through a signed-in account: "channel|1|", or "channel|0|" without one or with accounts.firebaseFail.</summary>
    private void FirebaseLogin(string firebaseChannel, string accountChannel)
    {
        if (_state == null) return;
        // An anonymous login needs no earlier sign-in, as the Uuid takes the place of an account
        // id.
        string? accountId = accountChannel == AnonymousChannel ? _state.Uuid : SignedIn(accountChannel)?.Id;
        if (Config.AccountsFlag("firebaseFail") || accountId == null)
        {
            EngineLog.Warning(accountId == null
                ? $"NativeSdk: Firebase login through {firebaseChannel} failed: no {accountChannel} account is signed in."
                : $"NativeSdk: Firebase login through {firebaseChannel} failed (accounts.firebaseFail).");
            Later("onFirebaseLoginResult", firebaseChannel + "|0|", Latency);
            return;
        }
        var id = _state.FirebaseLogin(firebaseChannel, accountChannel, accountId);
        EngineLog.Info($"NativeSdk: Firebase user {NativeAccount.Mask(id)} signed in through {firebaseChannel}.");
        Later("onFirebaseLoginResult", firebaseChannel + "|1|", Latency);
    }

    private string FirebaseUserId => _state?.FirebaseUserId ?? string.Empty;

    /// <summary>
    /// A non-empty user id proves _state is not null, which is what permits the "!" here and in
    /// FirebaseUserInfo.
    /// </summary>
    private bool FirebaseThrough(string? channel) => FirebaseUserId.Length > 0 && _state!.FirebaseChannel == channel;

    private string FirebaseUserInfo() => FirebaseUserId.Length == 0
        ? "{}"
        : new System.Text.Json.Nodes.JsonObject { ["uid"] = FirebaseUserId, ["channel"] = _state!.FirebaseChannel }.ToJsonString();

    /// <summary>
    /// Runs late in OnCreate because it needs the context, Folder and the loaded config; sooner,
    /// Config would still give its defaults.
    /// </summary>
    private void OpenCloud()
    {
        if (_context == null || Folder == null) return;
        _cloud = new SimulatedCloud(Config.CloudFolder(_context.DataFolder, Folder));
    }

    // Every document call answers "collection|id" (a read "collection|id|json") after the latency, in request order.
    private void CloudCall(string method, object?[] a)
    {
        var collection = Str(a, 0);
        var id = Str(a, 1);
        // Null parts become empty, so a null collection with id "7" gives "|7". The store still
        // receives the null itself.
        var key = (collection ?? string.Empty) + "|" + (id ?? string.Empty);
        switch (method)
        {
            case "saveCloudData":
                // Failing comes first, so a configured failure stops before the store is touched.
                // "== true" turns a missing store into a failure too.
                Done("onCDSave", key, !Failing("saveFail", "save", collection) && _cloud?.Save(collection, id, Str(a, 2)) == true);
                return;
            case "mergeCloudData":
                Done("onCDMerge", key, !Failing("saveFail", "merge", collection) && _cloud?.Merge(collection, id, Str(a, 2)) == true);
                return;
            case "updateCloudData":
                // Here argument 2 is the transaction text, echoed after the key, and the document
                // moves to argument 3.
                var transaction = StrOrEmpty(a, 2);
                var updated = !Failing("saveFail", "update", collection) && _cloud?.Save(collection, id, Str(a, 3)) == true;
                Later(updated ? "onCDUpdateSuccess" : "onCDUpdateFailed", key + "|" + transaction, Latency);
                return;
            case "deleteCloudData":
                Done("onCDDelete", key, !Failing("deleteFail", "delete", collection) && _cloud?.Delete(collection, id) == true);
                return;
            case "readCloudData" or "queryCloudData":
                var verb = method == "readCloudData" ? "onCDRead" : "onCDQuery";
                // A configured failure and a document the store does not return both end as null,
                // and so as the same Failed callback.
                var json = Failing("readFail", "read", collection) ? null : _cloud?.Read(collection, id);
                // The document goes out as it was saved, '|' and all: the listener takes the rest of the text.
                if (json != null) Later(verb + "Success", key + "|" + json, Latency);
                else Later(verb + "Failed", key, Latency);
                return;
        }
    }

    private void Done(string verb, string key, bool ok) => Later(verb + (ok ? "Success" : "Failed"), key, Latency);

    /// <summary>
    /// Logs as well as tests, so call it once per operation; a second call would repeat the
    /// warning.
    /// </summary>
    private bool Failing(string flag, string verb, string? collection)
    {
        if (!Config.AccountsFlag(flag)) return false;
        EngineLog.Warning($"NativeSdk: {verb} in {collection} failed (accounts.{flag}).");
        return true;
    }
}
