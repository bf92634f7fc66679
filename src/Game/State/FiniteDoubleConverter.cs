using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Writes NaN and infinities as 0 and reads a number too large as 0, as <see cref="FiniteSingleConverter"/> does for single precision.</summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    /// <summary>A number too large for the type (it would read as infinity) reads as 0, the default of such members.</summary>
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetDouble();
        if (double.IsFinite(value)) return value;
        StoreJson.CountNonFiniteRead();
        return 0;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else
        {
            StoreJson.CountNonFinite();
            writer.WriteNumberValue(0);
        }
    }
}
