/*
 * Shapes the JSON that SpriteAtlas.Parse deserializes through generated metadata; defaults and
 * checks are applied there.
 */
using System.Text.Json.Serialization;

namespace Engine.Rendering;

/// <summary>The JSON beside an atlas PNG (see docs/engine.md for the format).</summary>
internal sealed class SpriteAtlasFile
{
    [JsonPropertyName("texture")] public string? Texture { get; set; }
    /// <summary>
    /// Null, zero or negative makes Parse use 100.
    /// </summary>
    [JsonPropertyName("pixelsPerUnit")] public float? PixelsPerUnit { get; set; }
    [JsonPropertyName("sprites")] public List<Entry>? Sprites { get; set; }

    internal sealed class Entry
    {
        [JsonPropertyName("name")] public string? Name { get; set; }
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
        /// <summary>
        /// Left out, it stays 0, which makes the rectangle empty, so AddEntry logs and skips the
        /// entry.
        /// </summary>
        [JsonPropertyName("w")] public float W { get; set; }
        [JsonPropertyName("h")] public float H { get; set; }
        [JsonPropertyName("border")] public float[]? Border { get; set; }
        /// <summary>
        /// Any length but two is dropped without a log, leaving the sprite's centre.
        /// </summary>
        [JsonPropertyName("pivot")] public float[]? Pivot { get; set; }
    }
}

[JsonSerializable(typeof(SpriteAtlasFile))]
internal sealed partial class SpriteAtlasFileJson : JsonSerializerContext;
