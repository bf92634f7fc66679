namespace Engine.Timeline;

/// <summary>
/// A row of clips. Subclass it for a custom track and override <see cref="CreateTrackMixer"/> to run the clips'
/// behaviours your own way.
/// </summary>
public class TrackAsset
{
    private readonly List<TimelineClip> _clips = [];
    private readonly List<TrackAsset> _children = [];

    private bool _muted;

    public string Name { get; set; } = string.Empty;

    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            Timeline?.Touch();
        }
    }

    /// <summary>
    /// Whether a director may keep this track's mixer and clip behaviours for the next play of the timeline. A custom
    /// track whose mixer or behaviours take state when made (a binding, a setting) and do not renew it in their
    /// graph-start hooks returns false: a timeline holding it is then built anew on every play.
    /// </summary>
    public virtual bool ReusableMixer => true;
    public TrackAsset? Parent { get; internal set; }
    public TimelineAsset? Timeline { get; internal set; }
    public IReadOnlyList<TimelineClip> Clips => _clips;
    public IReadOnlyList<TrackAsset> Children => _children;

    public TimelineClip CreateClip(PlayableAsset? asset, double start = 0, double duration = 1)
    {
        var clip = new TimelineClip(this, asset) { Start = start, Duration = duration, DisplayName = asset?.GetType().Name ?? "Clip" };
        _clips.Add(clip);
        Timeline?.Touch();
        return clip;
    }

    public bool DeleteClip(TimelineClip clip)
    {
        if (!_clips.Remove(clip)) return false;
        Timeline?.Touch();
        return true;
    }

    public virtual TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount) => new();

    internal void AddChild(TrackAsset child) => _children.Add(child);
}
