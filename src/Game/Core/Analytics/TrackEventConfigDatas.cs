using Engine.Assets;

namespace Game.Core.Analytics;

/// <summary>The analytics table asset; a row's index is its event number.</summary>
public class TrackEventConfigDatas
{
    public const string AssetPath = "VONZAData/TrackEventConfigDatas";

    public List<TrackEventConfigData> mDatas_ = [];
    public TrackEventParameterCodeBindConfigDatas mTrackEventParameterCodeBindConfigDatas_ = new();
    public TrackEventTargetPlatformConfigDatas mTrackEventTargetPlatformConfigDatas_ = new();

    /// <summary>The packaged table, or null (the loader has logged why).</summary>
    public static TrackEventConfigDatas? GetData() => Resources.Load<TrackEventConfigDatas>(AssetPath);
}
