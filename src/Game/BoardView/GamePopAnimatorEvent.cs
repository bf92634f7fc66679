using Engine;
using Engine.Animation;
using Game.UI;

namespace Game.BoardView;

/// <summary>Hears the lock tip bubble's animation events; its end closes the open tip.</summary>
public class GamePopAnimatorEvent : Component, IAnimationEventReceiver
{
    public const string CompletedEvent = nameof(GamePopAnimatorOnCompleted);

    public void OnAnimationEvent(AnimationEvent evt)
    {
        if (evt.FunctionName == CompletedEvent) GamePopAnimatorOnCompleted();
    }

    public void GamePopAnimatorOnCompleted() => UI_Manager.Instance?.GetWindow<UI_InGamePop>()?.Close(true);
}
