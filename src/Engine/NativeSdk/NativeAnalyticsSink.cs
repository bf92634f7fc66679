using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.NativeSdk;

/// <summary>
/// Where the simulated native side puts analytics: one JSON object per line ("time", "method", "event", "data").
/// Until "startTrackEvent" the lines wait in memory, at most <see cref="MaxPending"/> (later ones are dropped, logged once).
/// </summary>
public sealed class NativeAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    public const int MaxPending = 1000;

    private readonly JsonLinesLog _log;
    private readonly Func<DateTime> _utcNow;
    private readonly Queue<string> _pending = new();
    private bool _droppedLogged;

    public NativeAnalyticsSink(JsonLinesLog log, Func<DateTime> utcNow)
    {
        _log = log;
        _utcNow = utcNow;
    }

    public bool Started { get; private set; }
    public int PendingCount => _pending.Count;

    /// <summary>Writes what waited and lets later lines through.</summary>
    public void Start()
    {
        Started = true;
        while (_pending.TryDequeue(out var line)) _log.Append(line);
    }

    /// <summary>A call whose data is a JSON text (kept as a text marked "invalid" when it is none).</summary>
    public void RecordJson(string method, string? eventName, string? json)
    {
        JsonNode? data;
        var invalid = false;
        try { data = json == null ? null : JsonNode.Parse(json); }
        catch (JsonException)
        {
            data = JsonValue.Create(json);
            invalid = true;
        }
        Write(method, eventName, data, invalid);
    }

    /// <summary>A call whose data is a plain value.</summary>
    public void RecordValue(string method, string? eventName, string? value) =>
        Write(method, eventName, value == null ? null : JsonValue.Create(value), false);

    private void Write(string method, string? eventName, JsonNode? data, bool invalid)
    {
        var line = new JsonObject
        {
            ["time"] = _utcNow().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            ["method"] = method,
            ["event"] = eventName,
            ["data"] = data,
        };
        if (invalid) line["invalid"] = true;
        var text = line.ToJsonString();
        if (Started)
        {
            _log.Append(text);
            return;
        }
        if (_pending.Count < MaxPending)
        {
            _pending.Enqueue(text);
            return;
        }
        if (_droppedLogged) return;
        _droppedLogged = true;
        EngineLog.Warning($"NativeSdk: {MaxPending} analytics calls wait for startTrackEvent; later ones are dropped.");
    }
}
