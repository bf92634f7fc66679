using Engine;
using Engine.Timeline;

namespace Game.BoardView;

/// <summary>The step marker of a multi-step tile on a tile copy: one object per step and a timeline that hides it.</summary>
public class StepMahjongEffect : Component
{
    public SceneObject? elfGo;
    public List<SceneObject> elfStepGoList = new();
    public PlayableDirector? elfDisappearAnim;

    private bool _hideWhenStopped;
    private bool _listening;

    public void UpdateCard(bool hasElfCard, int elfStep)
    {
        // A pooled copy shown again keeps its marker, whatever its last use left pending.
        _hideWhenStopped = false;
        elfGo?.SetActive(hasElfCard);
        if (!hasElfCard) return;
        Restart();
        elfDisappearAnim?.Play();
        UpdateStepGoList(elfStep);
    }

    public void UpdateStepGoList(int step)
    {
        for (var i = 0; i < elfStepGoList.Count; i++) elfStepGoList[i].SetActive(i == step);
    }

    /// <summary>Plays the disappear timeline from its start; the marker hides when it stops (at once without one).</summary>
    public void PlayDisappearAnim()
    {
        if (!EngineObject.Exists(elfDisappearAnim) || elfDisappearAnim!.Duration == 0)
        {
            elfGo?.SetActive(false);
            return;
        }

        if (!_listening)
        {
            _listening = true;
            elfDisappearAnim.Stopped += OnDisappearStopped;
        }

        Restart();
        _hideWhenStopped = true;
        elfDisappearAnim.Play();
    }

    private void Restart()
    {
        if (elfDisappearAnim is null) return;
        elfDisappearAnim.Time = 0;
        elfDisappearAnim.Evaluate();
    }

    private void OnDisappearStopped(PlayableDirector director)
    {
        if (!_hideWhenStopped) return;
        _hideWhenStopped = false;
        elfGo?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_listening && elfDisappearAnim is not null) elfDisappearAnim.Stopped -= OnDisappearStopped;
    }
}
