using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Small named settings (int, float, string) kept in one JSON file. A key holds one type at a time: setting another
/// type replaces it, and reading it as the wrong type gives the default. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file atomically so a crash never leaves half a file.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    public const string CorruptFileName = "prefs.json.corrupt";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="filePath"/>; a missing file is an empty store.</summary>
    public PreferencesStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>The store in "prefs.json" of the data folder.</summary>
    public static PreferencesStore OpenDefault() => new(Path.Combine(AppPaths.PersistentDataPath, FileName));

    public string FilePath { get; }

    /// <summary>True while there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, 0, value, null));

    /// <summary>A null value is kept as the empty string.</summary>
    public void SetString(string key, string? value) => Set(key, new PrefValue(PrefKind.String, 0, 0f, value ?? string.Empty));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the changes: a temp file in the same folder, flushed to disk, then moved over the old file.
    /// Returns false (after one logged error) when the file could not be written; the changes stay pending.
    /// </summary>
    public bool Save()
    {
        if (!_dirty) return true;
        var tempPath = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var bytes = Serialize();
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, FilePath, overwrite: true);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            EngineLog.Error($"Could not save preferences to {FilePath}: {e.Message}");
            TryDelete(tempPath);
            return false;
        }
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not read preferences from {FilePath}: {e.Message}");
            return;
        }

        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the root is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value)) _values[entry.Name] = value;
            else EngineLog.Warning($"Preferences: skipped the unreadable entry \"{entry.Name}\" in {FilePath}");
        }
    }

    private static bool TryReadValue(JsonElement e, out PrefValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        if (e.TryGetProperty("int", out var i))
        {
            if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out var n)) return false;
            value = new PrefValue(PrefKind.Int, n, 0f, null);
            return true;
        }
        if (e.TryGetProperty("float", out var f))
        {
            if (!TryReadFloat(f, out var x)) return false;
            value = new PrefValue(PrefKind.Float, 0, x, null);
            return true;
        }
        if (e.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
        {
            value = new PrefValue(PrefKind.String, 0, 0f, s.GetString()!);
            return true;
        }
        return false;
    }

    private static bool TryReadFloat(JsonElement f, out float value)
    {
        value = 0f;
        if (f.ValueKind == JsonValueKind.Number) return f.TryGetSingle(out value) && float.IsFinite(value);
        // JSON has no NaN or infinities; they are written as these strings.
        if (f.ValueKind != JsonValueKind.String) return false;
        switch (f.GetString())
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, v) in _values)
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumber("int", v.Int); break;
                    case PrefKind.Float: WriteFloat(w, v.Float); break;
                    default: w.WriteString("string", v.String); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteFloat(Utf8JsonWriter w, float x)
    {
        if (float.IsNaN(x)) w.WriteString("float", "NaN");
        else if (float.IsPositiveInfinity(x)) w.WriteString("float", "Infinity");
        else if (float.IsNegativeInfinity(x)) w.WriteString("float", "-Infinity");
        else
        {
            // "R" is the shortest text that reads back to the same bits (-0 included).
            w.WritePropertyName("float");
            w.WriteRawValue(x.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
        }
    }

    private void SetAside(string reason)
    {
        var aside = Path.Combine(Path.GetDirectoryName(FilePath)!, CorruptFileName);
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            EngineLog.Error($"Preferences file {FilePath} is corrupt ({reason}); kept it as {aside} and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences file {FilePath} is corrupt ({reason}) and could not be kept aside ({e.Message}); started empty.");
        }
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private enum PrefKind : byte { Int, Float, String }

    private readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String)
    {
        // Compare float bits so NaN equals NaN and -0 differs from 0 (both must be written as set).
        public bool Equals(PrefValue other) =>
            Kind == other.Kind && Int == other.Int && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
            && string.Equals(String, other.String, StringComparison.Ordinal);

        public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String);
    }
}
