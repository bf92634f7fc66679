using Engine;
using Engine.UI;
using Game.State;

namespace Game.Test;

/// <summary>A test scene's start button: it starts a normal game through the loading scene.</summary>
public class TestMainMenu : Component
{
    public Button? btn_goToLevel;

    protected override void Start()
    {
        btn_goToLevel?.OnClick.RemoveAllListeners();
        btn_goToLevel?.OnClick.AddListener(GoToLevel);
    }

    public void GoToLevel() =>
        SceneLoading.LoadAlone(GameManager.SceneTransitionTarget.eMatchGame, GameManager.MatchGameMode.eNormal);
}
