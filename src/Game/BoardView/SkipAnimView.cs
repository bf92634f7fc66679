using Engine;
using Engine.UI;

namespace Game.BoardView;

/// <summary>The skip button of long board animations; the animation director wires its click.</summary>
public class SkipAnimView : Component
{
    public Button? skipButton;

    public void Init(Action action) => skipButton?.OnClick.AddListener(action);

    public void RefreshUI()
    {
    }

    public void SetActive(bool isActive)
    {
        var go = skipButton?.SceneObject ?? SceneObject;
        if (go.ActiveSelf != isActive) go.SetActive(isActive);
    }
}
