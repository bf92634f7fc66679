/*
 * Places an asset in time on its track. Mixers read Start and End live, so moving a clip leaves a
 * kept graph valid, while swapping its asset makes that graph stale.
 */
namespace Engine.Timeline;

/// <summary>A stretch of a track: [Start, End) in seconds, playing its asset.</summary>
public sealed class TimelineClip
{
    internal TimelineClip(TrackAsset track, PlayableAsset? asset)
    {
        Track = track;
        _asset = asset;
    }

    public TrackAsset Track { get; }
    public PlayableAsset? Asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value)) return;
            _asset = value;
            Track.Timeline?.Touch();
        }
    }

    private PlayableAsset? _asset;
    public double Start { get; set; }
    public double Duration { get; set; } = 1.0;
    public double End => Start + Duration;
    public string DisplayName { get; set; } = string.Empty;

    /// <summary>
    /// With Start 2 and Duration 1, 2.0 is inside and 3.0 is not, so back-to-back clips never both
    /// match.
    /// </summary>
    public bool Contains(double time) => time >= Start && time < End;
}
