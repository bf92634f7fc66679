using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.NativeSdk;

/// <summary>
/// The simulated cloud documents: "&lt;folder&gt;/&lt;collection&gt;/&lt;documentId&gt;.json", the document's JSON
/// kept exactly as it was saved. Names are checked before any path is formed from them, saves write beside and move
/// over (a reader never sees half a document, two sides sharing the folder never mix theirs), and a missing
/// document reads as "{}".
/// </summary>
public sealed class SimulatedCloud
{
    public const string FolderName = "cloud";
    public const int MaxNameLength = 128;

    /// <summary>The bound of one document, as a real cloud store has one.</summary>
    public const int MaxDocumentBytes = 1 << 20;

    public SimulatedCloud(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>A collection or document id: 1 to 128 of A-Z, a-z, 0-9, '_' and '-'; nothing else ever reaches a path.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-')) return false;
        return true;
    }

    /// <summary>Saves a JSON object as the document; false (logged) for a bad name, a text that is no object, or a write that failed.</summary>
    public bool Save(string? collection, string? documentId, string? json)
    {
        if (!TryPath(collection, documentId, "save", out var path)) return false;
        if (json == null || System.Text.Encoding.UTF8.GetByteCount(json) > MaxDocumentBytes || !IsObject(json))
        {
            EngineLog.Error($"NativeSdk: save to {collection} refused: the document is not a JSON object of at most {MaxDocumentBytes} bytes.");
            return false;
        }
        return Write(path, json, collection!);
    }

    /// <summary>Sets the members of a JSON object over the document's (a missing document is made).</summary>
    public bool Merge(string? collection, string? documentId, string? json)
    {
        if (!TryPath(collection, documentId, "merge", out var path)) return false;
        if (ParseObject(json) is not { } patch)
        {
            EngineLog.Error($"NativeSdk: merge into {collection} refused: the document is not a JSON object.");
            return false;
        }
        if (!TryRead(path, collection!, out var current)) return false;
        if (ParseObject(current) is not { } merged)
        {
            EngineLog.Error($"NativeSdk: merge into {collection} refused: the stored document is not a JSON object.");
            return false;
        }
        foreach (var (key, value) in patch) merged[key] = value?.DeepClone();
        return Write(path, merged.ToJsonString(), collection!);
    }

    /// <summary>The document's JSON exactly as saved, "{}" when there is none; null (logged) for a bad name or a read that failed.</summary>
    public string? Read(string? collection, string? documentId) =>
        TryPath(collection, documentId, "read", out var path) && TryRead(path, collection!, out var json) ? json : null;

    /// <summary>Deletes the document; one that is not there counts as deleted.</summary>
    public bool Delete(string? collection, string? documentId)
    {
        if (!TryPath(collection, documentId, "delete", out var path)) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"NativeSdk: delete in {collection} failed: {e.Message}");
            return false;
        }
    }

    private bool TryPath(string? collection, string? documentId, string verb, out string path)
    {
        path = string.Empty;
        if (!IsSafeName(collection) || !IsSafeName(documentId))
        {
            // The names may be anything a caller passed: show their lengths, never the text.
            EngineLog.Error($"NativeSdk: {verb} refused: collection and document id must be 1-{MaxNameLength} of A-Z a-z 0-9 _ - " +
                $"(got {Describe(collection)} and {Describe(documentId)}).");
            return false;
        }
        path = Path.Combine(Folder, collection!, documentId + ".json");
        return true;
    }

    private static string Describe(string? name) =>
        name == null ? "none" : IsSafeName(name) ? "a good name" : $"a bad name of {name.Length} characters";

    private static bool TryRead(string path, string collection, out string json)
    {
        json = "{}";
        if (!File.Exists(path)) return true;
        if (BoundedFile.TryReadAllText(path, MaxDocumentBytes, out json, out var error)) return true;
        EngineLog.Error($"NativeSdk: read in {collection} failed: {error}");
        return false;
    }

    private static bool Write(string path, string json, string collection)
    {
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, json);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"NativeSdk: save to {collection} failed: {e.Message}");
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    private static JsonObject? ParseObject(string? json)
    {
        if (json == null) return null;
        try { return JsonNode.Parse(json) as JsonObject; }
        catch (JsonException) { return null; }
    }

    private static bool IsObject(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
