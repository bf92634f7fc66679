using System.Collections;
using System.Numerics;
using Engine;

namespace Game.BoardView;

/// <summary>The target flight's view: the panel updates itself, so a flight only reports its end.</summary>
public class JourneyTargetEffectView : Component
{
    public void PlayFlyAnimation(Vector3 from, JourneyTargetCardView? card, bool isUnlock, Action? progressAction,
        Action? completeAction) => completeAction?.Invoke();

    public IEnumerator PlayFlyAnimationDelay(Vector3 from, JourneyTargetCardView? card, bool isUnlock,
        Action? progressAction, Action? completeAction)
    {
        yield return null;
        completeAction?.Invoke();
    }

    public void OnExit()
    {
    }
}
