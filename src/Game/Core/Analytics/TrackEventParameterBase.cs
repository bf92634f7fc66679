using System.Text.Json.Serialization;

namespace Game.Core.Analytics;

/// <summary>A parameter of an analytics row; the base kind fills nothing.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(TrackEventParameterBase), "TrackEventParameterBase")]
[JsonDerivedType(typeof(TrackEventParameterCodeBind), "TrackEventParameterCodeBind")]
[JsonDerivedType(typeof(TrackEventParameterCodeFill), "TrackEventParameterCodeFill")]
public class TrackEventParameterBase
{
    // Named apart from object.GetType(), which it would otherwise hide.
    public virtual TrackEventParameterTypes GetParameterType() => TrackEventParameterTypes.eBase;

    public virtual TrackEventParameterBase Clone() => new();

    public virtual string GetValue() => string.Empty;
}
