using Engine;
using Engine.Animation;
using Engine.Diagnostics;

namespace Game.BoardView;

/// <summary>The step number of a multi-step match: plays the step's animation once, then removes its object.</summary>
public class StepMatchEffectShow : Component
{
    public const string SkeletonPath = "Anim/Skeletons/StepMatchShow";

    public Action? EndCB;

    private SkeletonGraphic? _graphic;
    private AnimationState? _state;

    protected override void Awake()
    {
        _graphic = GetComponent<SkeletonGraphic>();
        if (_graphic is null) return;
        _graphic.Initialize(false);
        _state = _graphic.AnimationState;
        if (_state is not null) _state.Complete += OnAnimationComplete;
    }

    protected override void OnDestroy()
    {
        if (_state is not null) _state.Complete -= OnAnimationComplete;
        _state = null;
    }

    /// <summary>Steps 1 to 4 play "show2" to "show5"; another step is an error and plays nothing.</summary>
    public void ShowStep(int step, Action? endCB)
    {
        if (_graphic is null) return;
        EndCB = endCB;
        if (step is < 1 or > 4)
        {
            EngineLog.Error("[StepMatchEffectShow] no animation for step " + step);
            return;
        }

        _state?.SetAnimation(0, AnimationName(step), false);
    }

    public static string AnimationName(int step) => step switch
    {
        1 => "show2",
        2 => "show3",
        3 => "show4",
        _ => "show5",
    };

    private void OnAnimationComplete(TrackEntry entry)
    {
        EndCB?.Invoke();
        Destroy(SceneObject);
    }
}
