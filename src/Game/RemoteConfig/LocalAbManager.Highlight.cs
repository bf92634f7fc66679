using System.Text.Json;

namespace Game.RemoteConfig;

public partial class LocalAbManager
{
    /// <summary>The remote highlight switch: whether the settings offer it, and its default.</summary>
    public sealed class HightlightOpen
    {
        public bool useable_;
        public bool defaultOpen_;
    }

    /// <summary>Remote "mIsHighlightOpenJson", e.g. {"useable": false, "defaultOpen": true}; empty when absent.</summary>
    public string IsHighlightOpenJson { get; set; } = string.Empty;

    /// <summary>The switch when the text holds both members as yes/no values; none otherwise.</summary>
    public virtual HightlightOpen? GetIsHighlightOpenJson()
    {
        var text = IsHighlightOpenJson;
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("useable", out var useable) || !root.TryGetProperty("defaultOpen", out var defaultOpen)
                || !TryBool(useable, out var u) || !TryBool(defaultOpen, out var d))
                return null;
            return new HightlightOpen { useable_ = u, defaultOpen_ = d };
        }
        catch (JsonException)
        {
            Game.Core.Log.ILog.Warning("mIsHighlightOpenJson is not JSON: " + text, nameof(LocalAbManager));
            return null;
        }
    }

    private static bool TryBool(JsonElement e, out bool value)
    {
        value = e.ValueKind == JsonValueKind.True;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return true;
        return e.ValueKind == JsonValueKind.String && bool.TryParse(e.GetString(), out value);
    }
}
