using Engine.Diagnostics;

namespace Engine.Timeline;

/// <summary>
/// Plays a <see cref="TimelineAsset"/>: builds a graph of one mixer per unmuted track, moves the playhead each
/// Update and evaluates the tracks. <see cref="Stopped"/> fires whenever playback stops (by <see cref="Stop"/>, by
/// reaching the end with <see cref="DirectorWrapMode.None"/>, or when the object goes away while playing).
/// </summary>
public sealed class PlayableDirector : Component
{
    private readonly List<TrackMixer> _mixers = [];
    private readonly Dictionary<TrackAsset, object?> _bindings = new(ReferenceEqualityComparer.Instance);
    private bool _graphBuilt;
    private bool _graphStarted;

    public PlayableAsset? PlayableAsset { get; set; }
    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.None;
    public DirectorUpdateMode TimeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;
    public bool PlayOnAwake { get; set; }
    public double InitialTime { get; set; }

    /// <summary>The playhead in seconds; setting it moves the playhead, the next evaluation shows it.</summary>
    public double Time { get; set; }

    public PlayState State { get; private set; }
    public double Duration => (PlayableAsset as TimelineAsset)?.Duration ?? 0;
    public bool IsGraphValid => _graphBuilt;

    public event Action<PlayableDirector>? Played;
    public event Action<PlayableDirector>? Paused;
    public event Action<PlayableDirector>? Stopped;

    public void Play(PlayableAsset asset)
    {
        if (!ReferenceEquals(asset, PlayableAsset))
        {
            DestroyGraph();
            PlayableAsset = asset;
        }
        Play();
    }

    public void Play()
    {
        if (PlayableAsset is not TimelineAsset) return;
        if (!_graphBuilt) BuildGraph();
        if (!_graphStarted) StartGraph();
        State = PlayState.Playing;
        Listeners.Raise(Played, this);
    }

    public void Pause()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        Listeners.Raise(Paused, this);
    }

    public void Resume()
    {
        if (State == PlayState.Paused) Play();
    }

    public void Stop()
    {
        var wasRunning = State != PlayState.Stopped || _graphBuilt;
        DestroyGraph();
        State = PlayState.Stopped;
        Time = InitialTime;
        if (wasRunning) Listeners.Raise(Stopped, this);
    }

    /// <summary>Shows the current time now (building the graph when there is none), without moving the playhead.</summary>
    public void Evaluate()
    {
        if (PlayableAsset is not TimelineAsset) return;
        if (!_graphBuilt) BuildGraph();
        // A throwing track is logged; the other tracks still play this frame.
        for (var i = 0; i < _mixers.Count; i++)
        {
            var mixer = _mixers[i];
            try { mixer.Evaluate(Time, GetGenericBinding(mixer.Track!)); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    /// <summary>Throws the graph away and builds it anew from the asset (after muting a track, say); state and time stay.</summary>
    public void RebuildGraph()
    {
        var state = State;
        DestroyGraph();
        if (PlayableAsset is not TimelineAsset) return;
        BuildGraph();
        if (state != PlayState.Stopped) StartGraph();
    }

    public void SetGenericBinding(TrackAsset track, object? value) => _bindings[track] = value;

    public object? GetGenericBinding(TrackAsset track) => _bindings.GetValueOrDefault(track);

    protected override void Start()
    {
        if (PlayOnAwake && State == PlayState.Stopped) Play();
    }

    protected override void Update()
    {
        if (State != PlayState.Playing || TimeUpdateMode == DirectorUpdateMode.Manual) return;
        var dt = TimeUpdateMode == DirectorUpdateMode.UnscaledGameTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        Time += dt;
        var duration = Duration;
        if (Time >= duration)
        {
            switch (ExtrapolationMode)
            {
                case DirectorWrapMode.Loop:
                    Time = duration > 0 ? Time % duration : 0;
                    break;
                case DirectorWrapMode.Hold:
                    Time = duration;
                    break;
                default:
                    Stop();
                    return;
            }
        }
        Evaluate();
    }

    protected override void OnDestroy()
    {
        if (State != PlayState.Stopped) Stop();
    }

    private void BuildGraph()
    {
        var timeline = (TimelineAsset)PlayableAsset!;
        foreach (var track in timeline.GetOutputTracks())
        {
            if (track.Muted) continue;
            var clips = new TimelineClip[track.Clips.Count];
            var inputs = new PlayableBehaviour[clips.Length];
            for (var i = 0; i < clips.Length; i++)
            {
                clips[i] = track.Clips[i];
                inputs[i] = clips[i].Asset?.CreatePlayable(this, SceneObject) ?? new PlayableBehaviour();
            }
            var mixer = track.CreateTrackMixer(this, SceneObject, inputs.Length);
            mixer.Init(this, track, inputs, clips);
            _mixers.Add(mixer);
        }
        _graphBuilt = true;
    }

    private void StartGraph()
    {
        _graphStarted = true;
        for (var i = 0; i < _mixers.Count; i++)
        {
            try { _mixers[i].Start(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void DestroyGraph()
    {
        // Every track gets its stop even when one throws, so the graph never stays half torn down.
        if (_graphStarted)
            for (var i = 0; i < _mixers.Count; i++)
            {
                try { _mixers[i].Stop(); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
        _mixers.Clear();
        _graphBuilt = false;
        _graphStarted = false;
    }
}
