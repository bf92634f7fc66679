using System.Numerics;
using Engine;
using Engine.Timeline;

namespace Game.BoardView;

/// <summary>The cloud that carries a step to a multi-step tile: it appears, loops while flying and disappears.</summary>
public class StepMahjongFlyEffect : Component
{
    public PlayableDirector? appearPlayableDirector;
    public PlayableDirector? disappearPlayableDirector;
    public PlayableDirector? loopPlayableDirector;

    private Action? _appearEnd;
    private Action? _disappearEnd;
    private bool _listening;

    /// <summary>The step does not change the cloud.</summary>
    public void Init(int step, Vector3 position) => SetPosition(position);

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void PlayAppear(Action? action)
    {
        Listen();
        if (!CanPlay(appearPlayableDirector))
        {
            action?.Invoke();
            return;
        }

        _appearEnd = action;
        appearPlayableDirector!.Time = 0;
        appearPlayableDirector.Play();
    }

    /// <summary>A cloud no longer shown has nothing to play: the action runs at once.</summary>
    public void PlayDisappear(Action? action)
    {
        Listen();
        if (!IsActiveAndEnabled || !CanPlay(disappearPlayableDirector))
        {
            action?.Invoke();
            return;
        }

        _disappearEnd = action;
        disappearPlayableDirector!.Time = 0;
        disappearPlayableDirector.Play();
    }

    public void PlayLoop(bool isPlay)
    {
        if (loopPlayableDirector is null) return;
        if (isPlay) loopPlayableDirector.Play();
        else loopPlayableDirector.Stop();
    }

    private static bool CanPlay(PlayableDirector? director) => EngineObject.Exists(director) && director!.Duration > 0;

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        if (appearPlayableDirector is not null) appearPlayableDirector.Stopped += OnAppearStopped;
        if (disappearPlayableDirector is not null) disappearPlayableDirector.Stopped += OnDisappearStopped;
    }

    private void OnAppearStopped(PlayableDirector director) => Take(ref _appearEnd)?.Invoke();

    private void OnDisappearStopped(PlayableDirector director) => Take(ref _disappearEnd)?.Invoke();

    private static Action? Take(ref Action? pending)
    {
        var action = pending;
        pending = null;
        return action;
    }

    // A cloud put back in the pool forgets the flight it was in: its next use starts clean.
    protected override void OnDisable()
    {
        _appearEnd = null;
        _disappearEnd = null;
        appearPlayableDirector?.Stop();
        disappearPlayableDirector?.Stop();
        loopPlayableDirector?.Stop();
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        if (appearPlayableDirector is not null) appearPlayableDirector.Stopped -= OnAppearStopped;
        if (disappearPlayableDirector is not null) disappearPlayableDirector.Stopped -= OnDisappearStopped;
    }
}
