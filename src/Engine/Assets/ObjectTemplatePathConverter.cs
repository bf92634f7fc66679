using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Hosting;

namespace Engine.Assets;

/// <summary>
/// Data assets name an object template by its registered path ("Prefab/UI/Window"); reading resolves it in the
/// current host's templates (an unknown path logs one error and reads as null), writing stores the path.
/// </summary>
public sealed class ObjectTemplatePathConverter : JsonConverter<ObjectTemplate>
{
    public override bool HandleNull => true;

    public override ObjectTemplate? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("An object template is named by its path.");
        var path = reader.GetString();
        if (string.IsNullOrEmpty(path)) return null;
        var registry = EngineHost.Current?.GetService<TemplateRegistry>();
        return registry?.Get(path);
    }

    public override void Write(Utf8JsonWriter writer, ObjectTemplate? value, JsonSerializerOptions options)
    {
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(value.Path);
    }
}
