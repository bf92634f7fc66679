namespace Game.Sdk;

/// <summary>Identifiers in log lines: the first four characters and the length, never the whole id.</summary>
public static class SdkLogMask
{
    public static string Mask(string? id) => id switch
    {
        null => "null",
        { Length: <= 4 } => "*(" + id.Length + ")",
        _ => id[..4] + "*(" + id.Length + ")",
    };

    /// <summary>A map's values masked, its keys kept, as JSON.</summary>
    public static string Mask<T>(IEnumerable<KeyValuePair<string, T>>? map)
    {
        if (map is null) return "{}";
        var masked = new List<KeyValuePair<string, string>>();
        foreach (var (key, value) in map) masked.Add(new(key, Mask(value?.ToString())));
        return VonzaSdkJson.Write(masked);
    }
}
