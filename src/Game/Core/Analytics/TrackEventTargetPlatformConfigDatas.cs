namespace Game.Core.Analytics;

/// <summary>The designers' catalogue of channel names; formatting does not read it.</summary>
public class TrackEventTargetPlatformConfigDatas
{
    public List<TrackEventTargetPlatformConfigData> mTrackEventTargetPlatformConfigDatas = [];
}

public class TrackEventTargetPlatformConfigData
{
    public string mTargetPlatformName_ = string.Empty;
    public string mDescription_ = string.Empty;
}
