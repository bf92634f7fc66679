namespace Game.Core.Analytics;

/// <summary>The designers' catalogue of bindable parameter names; formatting does not read it.</summary>
public class TrackEventParameterCodeBindConfigDatas
{
    public List<TrackEventParameterCodeBindConfigData> mTrackEventParameterCodeBindConfigDatas = [];
}

public class TrackEventParameterCodeBindConfigData
{
    public string mBindName_ = string.Empty;
    public string mDescription_ = string.Empty;
}
