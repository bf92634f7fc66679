using Engine;
using Engine.Timeline;

namespace Game.Core.Timeline;

public static class TimelinePlayExtension
{
    /// <summary>Plays and calls <paramref name="stop"/> once when playback stops; at once when there is nothing to play.</summary>
    public static void Play(this PlayableDirector? anim, Action? stop)
    {
        if (!EngineObject.Exists(anim) || anim!.Duration == 0)
        {
            stop?.Invoke();
            return;
        }
        void OnStopped(PlayableDirector director)
        {
            director.Stopped -= OnStopped;
            stop?.Invoke();
        }
        anim.Stopped += OnStopped;
        anim.Play();
    }
}
