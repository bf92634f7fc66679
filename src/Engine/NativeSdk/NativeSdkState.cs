using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.NativeSdk;

/// <summary>
/// What the simulated native side remembers between runs, in "state.json": the device id, the notification
/// permission, the accounts signed in per channel and the Firebase user of the last Firebase login with the ids
/// bound to each account.
/// </summary>
public sealed class NativeSdkState
{
    public const string FileName = "state.json";

    private readonly string _path;
    private readonly Dictionary<string, NativeAccount> _signedIn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _firebaseIds = new(StringComparer.Ordinal);

    private NativeSdkState(string path, string uuid, int permission)
    {
        _path = path;
        Uuid = uuid;
        NotificationPermission = permission;
    }

    /// <summary>Made once per folder and kept.</summary>
    public string Uuid { get; }

    /// <summary>0 refused, 1 granted, 2 not yet asked (a first run).</summary>
    public int NotificationPermission { get; private set; }

    /// <summary>The Firebase user id of the last Firebase login; empty before the first and after a Firebase logout.</summary>
    public string FirebaseUserId { get; private set; } = string.Empty;

    /// <summary>The Firebase channel ("google", "playgames", "facebook", "anonymous") that user signed in through.</summary>
    public string FirebaseChannel { get; private set; } = string.Empty;

    public static NativeSdkState Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        JsonObject? read = null;
        if (File.Exists(path))
        {
            if (BoundedFile.TryReadAllText(path, 1 << 16, out var text, out var error) && TryParse(text, out read)) { }
            else EngineLog.Error($"NativeSdk: {path} is unreadable ({(error.Length > 0 ? error : "not a JSON object")}); a new device id is made.");
        }
        var uuid = Text(read?["uuid"]);
        var permission = read?["notificationPermission"] is JsonValue p && p.TryGetValue(out int n) && n is >= 0 and <= 2 ? n : 2;
        var state = new NativeSdkState(path, string.IsNullOrEmpty(uuid) ? Guid.NewGuid().ToString() : uuid, permission);
        if (read != null) state.ReadAccounts(read);
        if (string.IsNullOrEmpty(uuid)) state.Save();
        return state;
    }

    private static bool TryParse(string text, out JsonObject? o)
    {
        o = null;
        try { o = JsonNode.Parse(text) as JsonObject; }
        catch (System.Text.Json.JsonException) { }
        return o != null;
    }

    // A member of the wrong type is left out: the rest of the file still counts.
    private void ReadAccounts(JsonObject o)
    {
        if (o["signedIn"] is JsonObject signedIn)
        {
            foreach (var (channel, node) in signedIn)
                if (NativeAccount.From(node) is { } account) _signedIn[channel] = account;
        }
        if (o["firebaseIds"] is JsonObject ids)
        {
            foreach (var (key, node) in ids)
                if (Text(node) is { Length: > 0 } id && SimulatedCloud.IsSafeName(id)) _firebaseIds[key] = id;
        }
        if (Text(o["firebaseUser"]) is { Length: > 0 } user && SimulatedCloud.IsSafeName(user))
        {
            FirebaseUserId = user;
            FirebaseChannel = Text(o["firebaseChannel"]) ?? string.Empty;
        }
    }

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    public void SetNotificationPermission(int state)
    {
        NotificationPermission = state;
        Save();
    }

    /// <summary>The account signed in on a channel ("google", "facebook"), or null.</summary>
    public NativeAccount? SignedIn(string channel) => _signedIn.TryGetValue(channel, out var a) ? a : null;

    public void SignIn(string channel, NativeAccount account)
    {
        _signedIn[channel] = account;
        Save();
    }

    /// <summary>Signs the channel's account out; false when none was signed in.</summary>
    public bool SignOut(string channel)
    {
        if (!_signedIn.Remove(channel)) return false;
        Save();
        return true;
    }

    /// <summary>Makes the account's Firebase user the current one, binding it on its first login; answers its id.</summary>
    public string FirebaseLogin(string firebaseChannel, string accountChannel, string accountId)
    {
        var key = accountChannel + ":" + accountId;
        if (!_firebaseIds.TryGetValue(key, out var id))
        {
            id = NativeAccount.FirebaseUserIdOf(accountChannel, accountId);
            _firebaseIds[key] = id;
        }
        FirebaseUserId = id;
        FirebaseChannel = firebaseChannel;
        Save();
        return id;
    }

    public void FirebaseLogout()
    {
        FirebaseUserId = string.Empty;
        FirebaseChannel = string.Empty;
        Save();
    }

    private void Save()
    {
        var signedIn = new JsonObject();
        foreach (var (channel, account) in _signedIn) signedIn[channel] = account.ToJson();
        var ids = new JsonObject();
        foreach (var (key, id) in _firebaseIds) ids[key] = id;
        var o = new JsonObject
        {
            ["uuid"] = Uuid,
            ["notificationPermission"] = NotificationPermission,
            ["signedIn"] = signedIn,
            ["firebaseIds"] = ids,
            ["firebaseUser"] = FirebaseUserId,
            ["firebaseChannel"] = FirebaseChannel,
        };
        // A crash mid-write must not cost the device id: write beside, then move over.
        var temp = _path + ".tmp";
        try
        {
            File.WriteAllText(temp, o.ToJsonString());
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { EngineLog.Error($"NativeSdk: cannot write {_path}: {e.Message}"); }
    }
}
