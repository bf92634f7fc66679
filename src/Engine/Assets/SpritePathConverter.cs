using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Data assets name a sprite as "atlas path#sprite name" ("Atlas/UI/UICommon#hand_pointer"); reading loads the atlas
/// through <see cref="Resources"/> (a missing atlas or sprite logs one error and reads as null), writing stores the
/// name it was read by.
/// </summary>
public sealed class SpritePathConverter : JsonConverter<Sprite>
{
    private static readonly ConditionalWeakTable<Sprite, string> _paths = new();

    public override bool HandleNull => true;

    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A sprite is named as \"atlas path#sprite name\".");
        var path = reader.GetString();
        if (string.IsNullOrEmpty(path)) return null;
        var hash = path.LastIndexOf('#');
        var sprite = hash > 0 ? Resources.Load<SpriteAtlas>(path[..hash])?.GetSprite(path[(hash + 1)..]) : null;
        if (sprite == null)
        {
            Diagnostics.EngineLog.Error($"Sprite \"{path}\" not found; read as none");
            return null;
        }
        _paths.AddOrUpdate(sprite, path);
        return sprite;
    }

    public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options)
    {
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(_paths.TryGetValue(value, out var path) ? path : value.Name);
    }
}
