using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>The animations a skeleton plays, one per track; higher tracks would layer over lower ones.</summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = [];

    public AnimationState(SkeletonDataAsset data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonDataAsset Data { get; }

    /// <summary>Indexed by track; an empty track is null.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Replaces what the track plays, from its start. An unknown animation is logged and changes nothing.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string? animationName, bool loop)
    {
        var clip = Data.FindAnimation(animationName);
        if (clip is null || trackIndex < 0)
        {
            EngineLog.Error($"Animation not found: {animationName} (track {trackIndex}) in {Data.Name}");
            return null;
        }
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
        var entry = new TrackEntry(trackIndex, clip, loop);
        _tracks[trackIndex] = entry;
        return entry;
    }

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < _tracks.Count) _tracks[trackIndex] = null;
    }

    public void ClearTracks() => _tracks.Clear();

    public void Update(float deltaSeconds)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is not null) entry.TrackTime += deltaSeconds * entry.TimeScale;
        }
    }
}
