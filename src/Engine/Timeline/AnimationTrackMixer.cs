using Engine.Animation;

namespace Engine.Timeline;

/// <summary>Plays an <see cref="AnimationTrack"/>'s clips on its bound object; see the track for the rules.</summary>
internal sealed class AnimationTrackMixer(SceneObject owner) : TrackMixer
{
    private ClipSampler?[] _samplers = [];
    private bool[] _wasInside = [];
    private bool[] _sampled = [];
    private object? _lastBinding;

    // The samplers for the binding of the moment are made with the graph, so a first play looks nothing up.
    public override void OnCreated()
    {
        _samplers = new ClipSampler?[InputCount];
        _wasInside = new bool[InputCount];
        _sampled = new bool[InputCount];
        var root = TimelineBinding.ToSceneObject(Director?.GetGenericBinding(Track!)) ?? owner;
        if (!EngineObject.Exists(root)) return;
        for (var i = 0; i < InputCount; i++)
        {
            if (GetClip(i).Asset is not AnimationPlayableAsset { Clip: { } animation }) continue;
            var sampler = new ClipSampler(animation, root);
            sampler.Prepare();
            _samplers[i] = sampler;
        }
    }

    public override void ProcessFrame(double time, object? binding)
    {
        _lastBinding = binding;
        var root = TimelineBinding.ToSceneObject(binding) ?? owner;
        for (var i = 0; i < InputCount; i++)
        {
            var inside = GetInputWeight(i) > 0f;
            // Leaving a clip shows it at the edge the playhead crossed.
            if (inside || _wasInside[i]) Sample(i, root, time);
            _wasInside[i] = inside;
        }
        base.ProcessFrame(time, binding);
    }

    // A kept graph plays again: a path that named nothing last time may name an object now.
    public override void OnGraphStart()
    {
        for (var i = 0; i < _samplers.Length; i++) _samplers[i]?.RefreshMissing();
    }

    public override void OnGraphStop()
    {
        var time = Director?.Time ?? 0;
        var root = TimelineBinding.ToSceneObject(_lastBinding) ?? owner;
        for (var i = 0; i < InputCount; i++)
        {
            var clip = GetClip(i);
            if (_wasInside[i] || (time >= clip.End && clip.End > 0 && _sampled[i])) Sample(i, root, time);
            _wasInside[i] = false;
        }
    }

    private void Sample(int i, SceneObject root, double time)
    {
        if (GetClip(i).Asset is not AnimationPlayableAsset { Clip: { Channels.Count: > 0 } animation }) return;
        var sampler = _samplers[i];
        if (sampler == null || !ReferenceEquals(sampler.Root, root) || !ReferenceEquals(sampler.Clip, animation))
            _samplers[i] = sampler = new ClipSampler(animation, root);
        _sampled[i] = true;
        var clip = GetClip(i);
        sampler.Sample(System.Math.Clamp(time, clip.Start, clip.End) - clip.Start);
    }
}
