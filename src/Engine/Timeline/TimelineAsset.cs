namespace Engine.Timeline;

/// <summary>A sequence of tracks. Its duration is the end of its last clip unless <see cref="FixedDuration"/> is set.</summary>
public sealed class TimelineAsset : PlayableAsset
{
    private readonly List<TrackAsset> _roots = [];
    private readonly List<TrackAsset> _outputs = [];

    public string Name { get; set; } = string.Empty;

    /// <summary>Frames per second the timeline was authored at (tracks that step by frames read it); 60 by default.</summary>
    public double FrameRate
    {
        get => _frameRate;
        set => _frameRate = value > 0 && double.IsFinite(value) ? value : _frameRate;
    }

    private double _frameRate = 60;

    /// <summary>Seconds; 0 or less means "up to the last clip".</summary>
    public double FixedDuration { get; set; }

    public IReadOnlyList<TrackAsset> RootTracks => _roots;

    /// <summary>Counts changes a built graph depends on (tracks, clips, clip assets, muting); a kept graph of an older count is rebuilt.</summary>
    internal int Version { get; private set; }

    internal void Touch() => Version++;

    public double Duration
    {
        get
        {
            if (FixedDuration > 0) return FixedDuration;
            // Read every frame of a playing director: indexed, so no enumerator is boxed.
            double end = 0;
            for (var i = 0; i < _outputs.Count; i++)
            {
                var clips = _outputs[i].Clips;
                for (var j = 0; j < clips.Count; j++) end = System.Math.Max(end, clips[j].End);
            }
            return end;
        }
    }

    /// <summary>Every track, parents before children, in creation order.</summary>
    public int OutputTrackCount => _outputs.Count;

    public TrackAsset GetOutputTrack(int index) => _outputs[index];

    public IReadOnlyList<TrackAsset> GetOutputTracks() => _outputs;

    public T CreateTrack<T>(string name, TrackAsset? parent = null) where T : TrackAsset, new()
    {
        var track = new T { Name = name ?? string.Empty, Parent = parent, Timeline = this };
        if (parent is null) _roots.Add(track);
        else parent.AddChild(track);
        _outputs.Add(track);
        Touch();
        return track;
    }
}
