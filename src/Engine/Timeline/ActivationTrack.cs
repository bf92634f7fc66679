namespace Engine.Timeline;

/// <summary>
/// Shows its bound object (a scene object or a component's object) while the playhead is inside one of its clips
/// and hides it outside them. An unbound track does nothing. When the graph stops, <see cref="PostPlaybackState"/>
/// says what the object is left as.
/// </summary>
public class ActivationTrack : TrackAsset
{
    public enum PostPlaybackState
    {
        /// <summary>As the last evaluated time left it.</summary>
        LeaveAsIs = 0,
        Active = 1,
        Inactive = 2,
        /// <summary>As it was when the graph started.</summary>
        Revert = 3,
    }

    public PostPlaybackState PostPlayback { get; set; } = PostPlaybackState.LeaveAsIs;

    public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount) =>
        new ActivationMixer(this);

    private sealed class ActivationMixer(ActivationTrack track) : TrackMixer
    {
        private SceneObject? _target;
        private bool _startedActive;
        private bool _known;

        public override void ProcessFrame(double time, object? binding)
        {
            var target = TimelineBinding.ToSceneObject(binding);
            if (!EngineObject.Exists(target)) return;
            if (!ReferenceEquals(target, _target))
            {
                _target = target;
                _startedActive = target.ActiveSelf;
                _known = true;
            }
            var active = false;
            for (var i = 0; i < InputCount && !active; i++) active = GetInputWeight(i) > 0f;
            if (target.ActiveSelf != active) target.SetActive(active);
        }

        public override void OnGraphStop()
        {
            var target = _target;
            _target = null;
            if (!_known || !EngineObject.Exists(target)) return;
            _known = false;
            switch (track.PostPlayback)
            {
                case PostPlaybackState.Active: target.SetActive(true); break;
                case PostPlaybackState.Inactive: target.SetActive(false); break;
                case PostPlaybackState.Revert: target.SetActive(_startedActive); break;
                default:
                    // The last frame before a natural stop is never shown: show where the playhead ended.
                    if (Director != null && Director.Time >= Director.Duration) target.SetActive(IsInsideAny(Director.Time));
                    break;
            }
        }

        private bool IsInsideAny(double time)
        {
            for (var i = 0; i < InputCount; i++)
                if (GetClip(i).Contains(time)) return true;
            return false;
        }
    }
}
