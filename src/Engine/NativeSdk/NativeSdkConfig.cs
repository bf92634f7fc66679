using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.NativeSdk;

/// <summary>
/// The hand-editable answers of the simulated native side, read once from "remote-config.json": the A/B values
/// ("abConfig"), the two remote configurations, the device, the ads and the signed-in accounts.
/// </summary>
public sealed class NativeSdkConfig
{
    public const string FileName = "remote-config.json";
    public const long MaxFileBytes = 4L << 20;

    private readonly JsonObject _root;

    private NativeSdkConfig(JsonObject root) => _root = root;

    /// <summary>The answers a folder without a shipped file gets.</summary>
    public static NativeSdkConfig Default(string appVersion) => new(DefaultRoot(appVersion));

    public static string DefaultText(string appVersion) =>
        DefaultRoot(appVersion).ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    private static JsonObject DefaultRoot(string appVersion) => new()
    {
        ["abConfig"] = new JsonObject(),
        ["remoteConfig"] = new JsonObject { ["VersionUpdate"] = appVersion },
        ["vonzaRemoteConfig"] = new JsonObject(),
        ["device"] = new JsonObject { ["country"] = "", ["versionCode"] = "1", ["versionName"] = "", ["network"] = true },
        ["ads"] = new JsonObject
        {
            ["interstitialSeconds"] = 5,
            ["rewardedSeconds"] = 15,
            ["interstitialFill"] = true,
            ["rewardedFill"] = true,
        },
        ["accounts"] = new JsonObject
        {
            ["google"] = DefaultGoogle.ToJson(),
            ["facebook"] = DefaultFacebook.ToJson(),
            ["autoConfirm"] = false,
            ["firebaseFail"] = false,
            ["cloudDir"] = "",
            ["latencyMs"] = DefaultLatencyMs,
            ["saveFail"] = false,
            ["readFail"] = false,
            ["deleteFail"] = false,
        },
    };

    public const int DefaultLatencyMs = 300;
    public static readonly NativeAccount DefaultGoogle = new("108251937460213", "Robin Hale");
    public static readonly NativeAccount DefaultFacebook = new("3194820567", "Sam Rivers");

    /// <summary>The invented account of a sign-in channel; one the file does not give (or gives without an id) is the built-in one.</summary>
    public NativeAccount Account(string channel) =>
        NativeAccount.From(Section("accounts")?[channel])
        ?? (channel == NativeAccount.Facebook ? DefaultFacebook : DefaultGoogle);

    public bool AccountsFlag(string key) => Value("accounts", key, false);

    /// <summary>How long every account and cloud answer takes; a negative value is none.</summary>
    public float LatencySeconds => Math.Max(0, Value("accounts", "latencyMs", DefaultLatencyMs)) / 1000f;

    /// <summary>The cloud documents' folder: accounts.cloudDir (absolute, or under the data folder), else the side's own.</summary>
    public string CloudFolder(string dataFolder, string sdkFolder) =>
        Section("accounts")?["cloudDir"] is JsonValue v && v.TryGetValue(out string? dir) && !string.IsNullOrWhiteSpace(dir)
            ? Path.GetFullPath(dir, dataFolder)
            : Path.Combine(sdkFolder, SimulatedCloud.FolderName);

    /// <summary>
    /// Reads the folder's file, copying the shipped one (or the built-in answers) there first when it is missing. A
    /// malformed file is kept beside as ".corrupt", logged, and replaced by the shipped one.
    /// </summary>
    public static NativeSdkConfig Load(string folder, string? shippedPath, string appVersion)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) WriteShipped(path, shippedPath, appVersion);
        if (TryParse(path, out var root, out var error)) return new NativeSdkConfig(root);
        EngineLog.Error($"NativeSdk: {path} is malformed ({error}); kept as {FileName}.corrupt and replaced by the shipped answers.");
        try { File.Move(path, path + ".corrupt", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { EngineLog.Error($"NativeSdk: cannot keep {path}: {e.Message}"); }
        WriteShipped(path, shippedPath, appVersion);
        return TryParse(path, out root, out _) ? new NativeSdkConfig(root) : Default(appVersion);
    }

    private static void WriteShipped(string path, string? shippedPath, string appVersion)
    {
        var text = shippedPath != null && BoundedFile.TryReadAllText(shippedPath, MaxFileBytes, out var shipped, out _)
            ? shipped
            : DefaultText(appVersion);
        try { File.WriteAllText(path, text); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { EngineLog.Error($"NativeSdk: cannot write {path}: {e.Message}"); }
    }

    private static bool TryParse(string path, out JsonObject root, out string error)
    {
        root = new JsonObject();
        if (!BoundedFile.TryReadAllText(path, MaxFileBytes, out var text, out error)) return false;
        try
        {
            if (JsonNode.Parse(text) is JsonObject o)
            {
                root = o;
                return true;
            }
            error = "not a JSON object";
        }
        catch (JsonException e)
        {
            error = e.Message;
        }
        return false;
    }

    /// <summary>An A/B value as text: a text as it is, an array, object or number as its JSON; null when missing.</summary>
    public string? AbText(string? key) => Section("abConfig") is { } s && key != null && s[key] is { } v ? AsText(v) : null;

    public string RemoteText(string section, string? key) =>
        Section(section) is { } s && key != null && s[key] is { } v ? AsText(v) : string.Empty;

    public bool HasKey(string section, string? key) => key != null && Section(section)?.ContainsKey(key) == true;

    /// <summary>A typed remote value; a missing key gives the default, a value of another type the default and a log line.</summary>
    public T Remote<T>(string section, string? key, T fallback) where T : struct
    {
        if (Section(section) is not { } s || key == null || s[key] is not { } v) return fallback;
        if (TryGet(v, out T value)) return value;
        EngineLog.Warning($"NativeSdk: {section}.{key} is not a {typeof(T).Name}; the default {fallback} is answered.");
        return fallback;
    }

    public string DeviceText(string key) => Section("device")?[key] is JsonValue v && v.TryGetValue(out string? s) ? s ?? "" : "";

    public T Value<T>(string section, string key, T fallback) where T : struct =>
        Section(section)?[key] is { } v && TryGet(v, out T value) ? value : fallback;

    /// <summary>Whether the section names the key at all (an override of a measured device value).</summary>
    public bool Has(string section, string key) => Section(section)?[key] is not null;

    private JsonObject? Section(string name) => _root[name] as JsonObject;

    private static string AsText(JsonNode v) =>
        v is JsonValue jv && jv.TryGetValue(out string? s) ? s ?? "" : v.ToJsonString();

    private static bool TryGet<T>(JsonNode node, out T value) where T : struct
    {
        value = default;
        if (node is not JsonValue v) return false;
        var e = v.GetValue<JsonElement>();
        object? parsed = typeof(T) switch
        {
            _ when typeof(T) == typeof(bool) => e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : null,
            _ when typeof(T) == typeof(int) => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : null,
            _ when typeof(T) == typeof(long) => e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var l) ? l : null,
            _ when typeof(T) == typeof(float) => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) ? f : null,
            _ when typeof(T) == typeof(double) => e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) ? d : null,
            _ => null,
        };
        if (parsed is not T t) return false;
        value = t;
        return true;
    }

    /// <summary>An A/B text read as a number (the native getters of typed A/B values parse the text).</summary>
    public static bool TryParseAb<T>(string? text, out T value) where T : struct
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        var inv = CultureInfo.InvariantCulture;
        object? parsed = typeof(T) switch
        {
            _ when typeof(T) == typeof(bool) => bool.TryParse(text, out var b) ? b : int.TryParse(text, NumberStyles.Integer, inv, out var bi) ? bi == 1 : null,
            _ when typeof(T) == typeof(int) => int.TryParse(text, NumberStyles.Integer, inv, out var i) ? i : null,
            _ when typeof(T) == typeof(long) => long.TryParse(text, NumberStyles.Integer, inv, out var l) ? l : null,
            _ when typeof(T) == typeof(float) => float.TryParse(text, NumberStyles.Float, inv, out var f) ? f : null,
            _ when typeof(T) == typeof(double) => double.TryParse(text, NumberStyles.Float, inv, out var d) ? d : null,
            _ => null,
        };
        if (parsed is not T t) return false;
        value = t;
        return true;
    }
}
