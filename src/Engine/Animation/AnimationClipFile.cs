/*
 * Turns clip JSON into an AnimationClip in two stages. Read first gathers the channels and events
 * into local lists, then builds the clip, because the clip's length is fixed at construction and
 * may have to come from the latest key or event. Parse and the loader both lead to Read, which
 * also accepts an element of a document that is already open. The small typed readers at the end
 * check the JSON kind and throw what Bad creates, so a broken format surfaces as a JsonException
 * before a clip exists.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Reads clip files (".json"): name, length, loop, keyframed channels and events; the format is in docs/engine.md.
/// <c>Resources.Load&lt;AnimationClip&gt;(path)</c> reads them once a host has its resource system installed.
/// A file that breaks the format is one logged error naming the file, and no clip.
/// </summary>
public static class AnimationClipFile
{
    /// <summary>
    /// Applies to text given to Parse only; a caller of Read brings an element parsed under its own
    /// options.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static void RegisterLoader() => Resources.RegisterLoader(new Loader());

    /// <summary>Parses a clip; <paramref name="fallbackName"/> names it when the file does not. Throws
    /// <see cref="JsonException"/> with the reason when the text breaks the format.</summary>
    public static AnimationClip Parse(string json, string fallbackName)
    {
        // Disposing the document invalidates its elements, so Read must copy out all it needs and
        // keep no JsonElement in the clip.
        using var doc = JsonDocument.Parse(json, _options);
        return Read(doc.RootElement, fallbackName);
    }

    /// <summary>A clip from its JSON object (also the animations of a skeleton file).</summary>
    internal static AnimationClip Read(JsonElement root, string fallbackName)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Bad("a clip is one object");

        var channels = new List<(string Path, AnimatedProperty Property, AnimationCurve Curve, string[] Names)>();
        // Latest key or event time, used as the length when the file gives none: keys ending at
        // 1.5 and an event at 2 make a clip of length 2. With neither it stays 0.
        var last = 0f;
        if (root.TryGetProperty("channels", out var list))
            foreach (var item in Array(list, "channels"))
            {
                var channel = ReadChannel(item);
                channels.Add(channel);
                if (channel.Curve.Length > 0) last = MathF.Max(last, channel.Curve.Keys[^1].Time);
            }

        var events = new List<AnimationEvent>();
        if (root.TryGetProperty("events", out var evts))
            foreach (var item in Array(evts, "events"))
            {
                var evt = ReadEvent(item);
                events.Add(evt);
                last = MathF.Max(last, evt.Time);
            }

        var name = root.TryGetProperty("name", out var n) ? String(n, "name") : fallbackName;
        // A stated length wins even when keys or events lie beyond it.
        var length = root.TryGetProperty("length", out var l) ? Number(l, "length") : last;
        if (length < 0f) throw Bad("\"length\" is negative");
        var loop = root.TryGetProperty("loop", out var lp) && Bool(lp, "loop");

        var clip = new AnimationClip(name, length, loop);
        // SetCurve replaces on the same path and property, so the later of two duplicate channels
        // wins.
        foreach (var (path, property, curve, names) in channels) clip.SetCurve(path, property, curve, names);
        foreach (var evt in events) clip.AddEvent(evt);
        return clip;
    }

    private static (string Path, AnimatedProperty Property, AnimationCurve Curve, string[] Names) ReadChannel(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Bad("a channel is an object");
        var path = e.TryGetProperty("path", out var p) ? String(p, "path") : string.Empty;
        var propertyName = e.TryGetProperty("property", out var pr) ? String(pr, "property") : null;
        if (!AnimatedPropertyNames.TryParse(propertyName, out var property))
            throw Bad($"unknown channel property \"{propertyName}\" (known: {string.Join(", ", AnimatedPropertyNames.All)})");
        var interpolation = e.TryGetProperty("interpolation", out var ip) ? String(ip, "interpolation") : "smooth";
        // Checked before an attachment channel is forced to "step", so a misspelt mode is an error
        // there too.
        if (interpolation is not ("smooth" or "linear" or "step"))
            throw Bad($"unknown interpolation \"{interpolation}\" (smooth, linear or step)");
        // Order matters and repeats are kept, since an attachment key's value is a position in
        // this list: with ["open", "shut"], 1 shows "shut" and -1 shows nothing.
        var names = new List<string>();
        if (e.TryGetProperty("names", out var namesElement))
            foreach (var n in Array(namesElement, "names")) names.Add(String(n, "names"));
        // An attachment is shown whole or not at all.
        if (property == AnimatedProperty.Attachment) interpolation = "step";
        if (!e.TryGetProperty("keys", out var keysElement)) throw Bad($"channel \"{path}\" {propertyName} has no \"keys\"");

        var keys = new List<(float Time, float Value, float? In, float? Out)>();
        foreach (var k in Array(keysElement, "keys"))
        {
            // Tangents come as a pair or not at all; three items are rejected.
            if (k.ValueKind != JsonValueKind.Array || (k.GetArrayLength() != 2 && k.GetArrayLength() != 4))
                throw Bad("a key is [time, value] or [time, value, inTangent, outTangent]");
            var time = Number(k[0], "key time");
            if (time < 0f) throw Bad("a key time is negative");
            keys.Add(k.GetArrayLength() == 4
                ? (time, Number(k[1], "key value"), Number(k[2], "key tangent"), Number(k[3], "key tangent"))
                : (time, Number(k[1], "key value"), null, null));
        }
        if (keys.Count == 0) throw Bad($"channel \"{path}\" {propertyName} has no keys");
        // The file may list keys in any order, but Slope takes neighbours by index and needs them
        // in time order. Sort does not promise to keep the order of equal times.
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));

        var frames = new Keyframe[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var (time, value, given, givenOut) = keys[i];
            // For linear keys (0, 0), (2, 10), (4, 10) the middle key gets 5 in and 0 out.
            // Infinite tangents hold the value until the next key; zero ones flatten the curve at
            // each key.
            var (inT, outT) = interpolation switch
            {
                "linear" => (Slope(keys, i - 1, i), Slope(keys, i, i + 1)),
                "step" => (float.PositiveInfinity, float.PositiveInfinity),
                _ => (0f, 0f),
            };
            // Tangents written in the file override the mode's for this key alone.
            frames[i] = new Keyframe(time, value, given ?? inT, givenOut ?? outT);
        }
        return (path, property, new AnimationCurve(frames), [.. names]);
    }

    /// <summary>
    /// Value change per second from key a to key b; 0 past either end of the list, and for equal
    /// times, where the division would fail.
    /// </summary>
    private static float Slope(List<(float Time, float Value, float? In, float? Out)> keys, int a, int b)
    {
        if (a < 0 || b >= keys.Count) return 0f;
        var dt = keys[b].Time - keys[a].Time;
        return dt <= 0f ? 0f : (keys[b].Value - keys[a].Value) / dt;
    }

    private static AnimationEvent ReadEvent(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Bad("an event is an object");
        // Each member is optional and falls back to zero or empty text. "int" is read as a float
        // and cut toward zero, so 2.9 gives 2.
        var evt = new AnimationEvent
        {
            Time = e.TryGetProperty("time", out var t) ? Number(t, "event time") : 0f,
            FunctionName = e.TryGetProperty("function", out var f) ? String(f, "function") : string.Empty,
            StringParameter = e.TryGetProperty("string", out var s) ? String(s, "string") : string.Empty,
            IntParameter = e.TryGetProperty("int", out var i) ? (int)Number(i, "int") : 0,
            FloatParameter = e.TryGetProperty("float", out var fl) ? Number(fl, "float") : 0f,
        };
        if (evt.Time < 0f) throw Bad("an event time is negative");
        return evt;
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw Bad($"\"{what}\" is a list");

    /// <summary>
    /// The kind is tested first because TryGetSingle throws another exception type on a non-number.
    /// A literal too large for a float, such as 1e50, may come back as infinity, hence the finite
    /// test.
    /// </summary>
    private static float Number(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var v) || !float.IsFinite(v))
            throw Bad($"{what} is not a finite number");
        return v;
    }

    /// <summary>
    /// A JSON null is refused as well: "name": null is an error and does not select the fallback
    /// name.
    /// </summary>
    private static string String(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Bad($"\"{what}\" is not text");

    private static bool Bool(JsonElement e, string what) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad($"\"{what}\" is not true or false"),
    };

    /// <summary>
    /// Returns the exception for the caller to throw, which lets the checks sit inside conditional
    /// and switch expressions.
    /// </summary>
    private static JsonException Bad(string reason) => new("animation clip: " + reason);

    private sealed class Loader : IAssetLoader<AnimationClip>
    {
        public IReadOnlyList<string> Extensions { get; } = [".json"];

        /// <summary>
        /// Failures to read or parse pass to the caller. The fallback name is the last path
        /// segment: "UI/Fade" gives "Fade".
        /// </summary>
        public AnimationClip? Load(string resourcePath, string fullPath) =>
            Parse(File.ReadAllText(fullPath), System.IO.Path.GetFileName(resourcePath));
    }
}
