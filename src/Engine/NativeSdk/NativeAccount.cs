using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Engine.NativeSdk;

/// <summary>An invented account of the simulated sign-ins: its id and the name a sign-in sheet greets.</summary>
public readonly record struct NativeAccount(string Id, string Name)
{
    public const string Google = "google";
    public const string Facebook = "facebook";

    /// <summary>The user-info text the native side answers: {"id", "name"}.</summary>
    public string ToInfoJson() => ToJson().ToJsonString();

    public JsonObject ToJson() => new() { ["id"] = Id, ["name"] = Name };

    /// <summary>The account an object {"id", "name"} names; null for anything else or an empty id.</summary>
    public static NativeAccount? From(JsonNode? node)
    {
        if (node is not JsonObject o) return null;
        var id = Text(o["id"]);
        return string.IsNullOrEmpty(id) ? null : new NativeAccount(id, Text(o["name"]) ?? string.Empty);
    }

    /// <summary>
    /// The Firebase user id of an account of a channel: the same on every device the account signs in on, so two
    /// hosts sharing a cloud folder find each other's documents; a safe document id (28 letters and digits).
    /// </summary>
    public static string FirebaseUserIdOf(string channel, string accountId)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(channel + ":" + accountId));
        return Convert.ToHexString(hash, 0, 14).ToLowerInvariant();
    }

    /// <summary>An id for a log line: its first 4 characters and its length.</summary>
    public static string Mask(string? id) =>
        string.IsNullOrEmpty(id) ? "(none)" : (id.Length <= 4 ? id : id[..4]) + "***(" + id.Length + ")";

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
