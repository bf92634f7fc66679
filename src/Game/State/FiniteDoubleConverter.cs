using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Writes NaN and infinities as 0, as <see cref="FiniteSingleConverter"/> does for single precision.</summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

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
