using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>
/// Writes NaN and infinities as 0: JSON has no form for them and one bad ratio must not cost the whole save. Reads a
/// number too large for single precision as 0 too, rather than as an infinity.
/// </summary>
public sealed class FiniteSingleConverter : JsonConverter<float>
{
    /// <summary>A number too large for the type (it would read as infinity) reads as 0, the default of such members.</summary>
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetSingle();
        if (float.IsFinite(value)) return value;
        StoreJson.CountNonFiniteRead();
        return 0;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else
        {
            StoreJson.CountNonFinite();
            writer.WriteNumberValue(0);
        }
    }
}
