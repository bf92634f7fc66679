/*
 * Marks a placeholder whose text comes from a registered callback; GetValue returns the lookup
 * name, and Clone keeps both the kind and that name.
 */
namespace Game.Core.Analytics;

/// <summary>Filled from the bind callback registered under its name.</summary>
public class TrackEventParameterCodeBind : TrackEventParameterBase
{
    public string mCodeBindName_ = string.Empty;

    public override TrackEventParameterTypes GetParameterType() => TrackEventParameterTypes.eCodeBind;

    public override TrackEventParameterBase Clone() => new TrackEventParameterCodeBind { mCodeBindName_ = mCodeBindName_ };

    public override string GetValue() => mCodeBindName_;
}
