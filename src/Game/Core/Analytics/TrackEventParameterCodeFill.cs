namespace Game.Core.Analytics;

/// <summary>Filled from the caller's next parameter text; the name and tip are for the designers.</summary>
public class TrackEventParameterCodeFill : TrackEventParameterBase
{
    public string mCodeFillName_ = string.Empty;
    public string mCodeFillTips_ = string.Empty;

    public override TrackEventParameterTypes GetParameterType() => TrackEventParameterTypes.eCodeFill;

    public override TrackEventParameterBase Clone() =>
        new TrackEventParameterCodeFill { mCodeFillName_ = mCodeFillName_, mCodeFillTips_ = mCodeFillTips_ };

    public override string GetValue() => mCodeFillName_;
}
