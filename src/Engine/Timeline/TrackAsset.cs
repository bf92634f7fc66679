namespace Engine.Timeline;

/// <summary>
/// A row of clips. Subclass it for a custom track and override <see cref="CreateTrackMixer"/> to run the clips'
/// behaviours your own way.
/// </summary>
public class TrackAsset
{
    private readonly List<TimelineClip> _clips = [];
    private readonly List<TrackAsset> _children = [];

    public string Name { get; set; } = string.Empty;
    public bool Muted { get; set; }
    public TrackAsset? Parent { get; internal set; }
    public TimelineAsset? Timeline { get; internal set; }
    public IReadOnlyList<TimelineClip> Clips => _clips;
    public IReadOnlyList<TrackAsset> Children => _children;

    public TimelineClip CreateClip(PlayableAsset? asset, double start = 0, double duration = 1)
    {
        var clip = new TimelineClip(this, asset) { Start = start, Duration = duration, DisplayName = asset?.GetType().Name ?? "Clip" };
        _clips.Add(clip);
        return clip;
    }

    public bool DeleteClip(TimelineClip clip) => _clips.Remove(clip);

    public virtual TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount) => new();

    internal void AddChild(TrackAsset child) => _children.Add(child);
}
