/*
 * Turns the playhead's time into enter, frame and leave calls on the behaviours of one track's
 * clips. Init fills arrays that share one index per clip, Start and Stop bracket a play, and
 * Evaluate refreshes weights before ProcessFrame reads them. Evaluate can also run without Start,
 * when a stopped director is evaluated.
 */
namespace Engine.Timeline;

/// <summary>
/// Runs one track's clips in a built graph. The director sets each input's weight every frame (1 inside the clip,
/// 0 outside) before <see cref="ProcessFrame"/>; the default passes the frame on to the clips inside.
/// </summary>
public class TrackMixer
{
    private PlayableBehaviour[] _inputs = [];
    private TimelineClip[] _clips = [];
    private float[] _weights = [];
    private bool[] _inside = [];

    public PlayableDirector? Director { get; private set; }
    public TrackAsset? Track { get; private set; }
    public int InputCount => _inputs.Length;

    public PlayableBehaviour GetInput(int index) => _inputs[index];
    public TimelineClip GetClip(int index) => _clips[index];
    public float GetInputWeight(int index) => _weights[index];

    /// <summary>Called once the mixer has its director and inputs.</summary>
    public virtual void OnCreated() { }
    public virtual void OnGraphStart() { }
    public virtual void OnGraphStop() { }

    public virtual void ProcessFrame(double time, object? binding)
    {
        for (var i = 0; i < _inputs.Length; i++)
            if (_weights[i] > 0f) _inputs[i].ProcessFrame(Director!, time - _clips[i].Start, binding);
    }

    internal void Init(PlayableDirector director, TrackAsset track, PlayableBehaviour[] inputs, TimelineClip[] clips)
    {
        Director = director;
        Track = track;
        _inputs = inputs;
        _clips = clips;
        _weights = new float[inputs.Length];
        _inside = new bool[inputs.Length];
        // Comes last because overrides size their own arrays from InputCount.
        OnCreated();
    }

    internal void Start()
    {
        OnGraphStart();
        for (var i = 0; i < _inputs.Length; i++) _inputs[i].OnGraphStart(Director!);
    }

    internal void Stop()
    {
        for (var i = 0; i < _inputs.Length; i++)
        {
            if (_inside[i]) _inputs[i].OnBehaviourPause(Director!);
            // Clearing the flag and weight lets a kept mixer see its clips entered afresh on the
            // next play.
            _inside[i] = false;
            _weights[i] = 0f;
            _inputs[i].OnGraphStop(Director!);
        }
        // By now every weight is 0, so an override must remember for itself which clips were
        // inside.
        OnGraphStop();
    }

    internal void Evaluate(double time, object? binding)
    {
        for (var i = 0; i < _inputs.Length; i++)
        {
            var inside = _clips[i].Contains(time);
            _weights[i] = inside ? 1f : 0f;
            // Hooks fire only on a change of side: for a clip over [2, 3), times 1.9, 2.1, 2.5 and
            // 3 give play at 2.1 and pause at 3. A clip jumped over between two evaluations gets
            // neither.
            if (inside == _inside[i]) continue;
            _inside[i] = inside;
            if (inside) _inputs[i].OnBehaviourPlay(Director!);
            else _inputs[i].OnBehaviourPause(Director!);
        }
        ProcessFrame(time, binding);
    }
}
