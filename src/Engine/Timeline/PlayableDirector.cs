using Engine.Diagnostics;

namespace Engine.Timeline;

/// <summary>
/// Plays a <see cref="TimelineAsset"/>: builds a graph of one mixer per unmuted track, moves the playhead each
/// Update and evaluates the tracks. <see cref="Stopped"/> fires whenever playback stops (by <see cref="Stop"/>, by
/// reaching the end with <see cref="DirectorWrapMode.None"/>, or when the object goes away while playing).
/// A stopped or switched-away graph is kept (up to <see cref="KeptGraphs"/> timelines) and started again on the next
/// play of its timeline, so switching between seen timelines and replaying allocate nothing; <see cref="Prepare"/>
/// builds a timeline's graph ahead of its first play.
/// </summary>
public sealed class PlayableDirector : Component
{
    /// <summary>How many timelines' stopped graphs a director keeps for their next play; the oldest goes first.</summary>
    public const int KeptGraphs = 4;

    private readonly Dictionary<TrackAsset, object?> _bindings = new(ReferenceEqualityComparer.Instance);
    // Stopped graphs waiting for their timeline's next play, the most recently stopped last.
    private readonly List<Graph> _kept = new(KeptGraphs);
    private Graph? _graph;
    private bool _graphStarted;

    private sealed class Graph(TimelineAsset asset)
    {
        public readonly TimelineAsset Asset = asset;
        public readonly List<TrackMixer> Mixers = [];
        public int Version;
        public bool Reusable = true;
    }

    public PlayableAsset? PlayableAsset { get; set; }
    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.None;
    public DirectorUpdateMode TimeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;
    public bool PlayOnAwake { get; set; }
    public double InitialTime { get; set; }

    /// <summary>The playhead in seconds; setting it moves the playhead, the next evaluation shows it.</summary>
    public double Time { get; set; }

    public PlayState State { get; private set; }
    public double Duration => (PlayableAsset as TimelineAsset)?.Duration ?? 0;
    public bool IsGraphValid => _graph != null;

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
        EnsureGraph();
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
        var wasRunning = State != PlayState.Stopped || _graph != null;
        DestroyGraph();
        State = PlayState.Stopped;
        Time = InitialTime;
        if (wasRunning) Listeners.Raise(Stopped, this);
    }

    /// <summary>Shows the current time now (building the graph when there is none), without moving the playhead.</summary>
    public void Evaluate()
    {
        if (PlayableAsset is not TimelineAsset) return;
        EnsureGraph();
        // A throwing track is logged; the other tracks still play this frame.
        var mixers = _graph!.Mixers;
        for (var i = 0; i < mixers.Count; i++)
        {
            var mixer = mixers[i];
            try { mixer.Evaluate(Time, GetGenericBinding(mixer.Track!)); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    /// <summary>Throws the graph away and builds it anew from the asset (after muting a track, say); state and time stay.</summary>
    public void RebuildGraph()
    {
        var state = State;
        DestroyGraph(keep: false);
        if (PlayableAsset is not TimelineAsset timeline) return;
        Forget(timeline);
        BuildGraph(timeline);
        if (state != PlayState.Stopped) StartGraph();
    }

    /// <summary>
    /// Builds <paramref name="timeline"/>'s graph now, with the bindings set so far, and keeps it for the timeline's
    /// next play, so that play builds nothing. Does nothing when the graph stands or is kept already, or when the
    /// timeline holds a track whose mixer cannot be kept.
    /// </summary>
    public void Prepare(TimelineAsset timeline)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        if (_graph != null && ReferenceEquals(_graph.Asset, timeline)) return;
        for (var i = 0; i < _kept.Count; i++)
        {
            if (!ReferenceEquals(_kept[i].Asset, timeline)) continue;
            if (_kept[i].Version == timeline.Version) return;
            _kept.RemoveAt(i);
            break;
        }
        var tracks = timeline.GetOutputTracks();
        for (var t = 0; t < tracks.Count; t++)
            if (!tracks[t].Muted && !tracks[t].ReusableMixer) return;
        if (_kept.Count >= KeptGraphs) _kept.RemoveAt(0);
        _kept.Add(NewGraph(timeline));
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
        Application.RequestDraw();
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
        _kept.Clear();
    }

    // The graph of the current asset: the one standing, else a kept one still matching its timeline, else a new one.
    private void EnsureGraph()
    {
        var timeline = (TimelineAsset)PlayableAsset!;
        if (_graph != null)
        {
            if (ReferenceEquals(_graph.Asset, timeline)) return;
            DestroyGraph();
        }
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var kept = _kept[i];
            if (!ReferenceEquals(kept.Asset, timeline)) continue;
            _kept.RemoveAt(i);
            if (kept.Version == timeline.Version)
            {
                _graph = kept;
                return;
            }
            break;
        }
        BuildGraph(timeline);
    }

    private void Forget(TimelineAsset timeline)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_kept[i].Asset, timeline)) _kept.RemoveAt(i);
    }

    private void BuildGraph(TimelineAsset timeline) => _graph = NewGraph(timeline);

    private Graph NewGraph(TimelineAsset timeline)
    {
        var graph = new Graph(timeline) { Version = timeline.Version };
        var tracks = timeline.GetOutputTracks();
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            if (track.Muted) continue;
            if (!track.ReusableMixer) graph.Reusable = false;
            var clips = new TimelineClip[track.Clips.Count];
            var inputs = new PlayableBehaviour[clips.Length];
            for (var i = 0; i < clips.Length; i++)
            {
                clips[i] = track.Clips[i];
                inputs[i] = clips[i].Asset?.CreatePlayable(this, SceneObject) ?? new PlayableBehaviour();
            }
            var mixer = track.CreateTrackMixer(this, SceneObject, inputs.Length);
            mixer.Init(this, track, inputs, clips);
            graph.Mixers.Add(mixer);
        }
        return graph;
    }

    private void StartGraph()
    {
        _graphStarted = true;
        var mixers = _graph!.Mixers;
        for (var i = 0; i < mixers.Count; i++)
        {
            try { mixers[i].Start(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    // Stops the standing graph and, unless told otherwise, keeps it for its timeline's next play.
    private void DestroyGraph(bool keep = true)
    {
        var graph = _graph;
        if (graph == null) return;
        var started = _graphStarted;
        // Every track gets its stop even when one throws, so the graph never stays half torn down.
        if (started)
            for (var i = 0; i < graph.Mixers.Count; i++)
            {
                try { graph.Mixers[i].Stop(); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
        _graph = null;
        _graphStarted = false;
        // A graph only evaluated, never started, got no stop to reset its clips: it is not kept.
        if (!keep || !started || !graph.Reusable) return;
        if (_kept.Count >= KeptGraphs) _kept.RemoveAt(0);
        _kept.Add(graph);
    }
}
