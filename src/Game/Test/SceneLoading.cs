using System.Collections;
using Engine;
using Game.Board.Games;
using Game.Core.Log;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Test;

/// <summary>
/// The loading scene the tester entries load alone: a UI camera, then the match-game scene again beside it, the
/// home screen opened and hidden (leaving the game finds it), then what the game manager's transition target
/// and mode name: a game of that mode, or the home screen.
/// </summary>
public sealed class SceneLoading : Component
{
    public const string ScenePath = "Scenes/Scene_Loading";

    /// <summary>The match-game scene's name, as the start-up registers its builder.</summary>
    public const string MatchGameScene = "Scenes/Scene_MatchGame";

    /// <summary>Sets the target and mode on the game manager and loads the loading scene alone, over the next frames.</summary>
    public static SceneLoadOperation LoadAlone(GameManager.SceneTransitionTarget target, GameManager.MatchGameMode mode)
    {
        if (GameManager.Instance is { } game)
        {
            game.mSceneTransitionTarget_ = target;
            game.mMatchGameMode_ = mode;
        }
        SceneManager.RegisterBuilder(ScenePath, Build);
        return SceneManager.LoadSceneAsync(ScenePath, LoadSceneMode.Single);
    }

    private static void Build(Scene scene)
    {
        var camera = new SceneObject(GameStartup.UICameraName);
        camera.AddComponent<Camera>();
        camera.AddComponent<UI_DefaultCameraRegister>();
        new SceneObject(nameof(SceneLoading)).AddComponent<SceneLoading>();
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var load = SceneManager.LoadSceneAsync(MatchGameScene, LoadSceneMode.Additive);
        yield return load;
        if (!load.Succeeded) ILog.Error("the match-game scene did not load", nameof(SceneLoading));
        var ui = UI_Manager.Instance;
        var home = ui?.GetWindow<UI_MainMenu>() ?? ui?.CreateAndAddWindowByName<UI_MainMenu>(UILayers.Common, UIAddType.eSuperposition, null);
        var game = GameManager.Instance;
        if (game?.mSceneTransitionTarget_ != GameManager.SceneTransitionTarget.eMatchGame)
        {
            home?.PanelIn(null, true, false);
            yield break;
        }
        home?.HideMainMenu();
        switch (game.mMatchGameMode_)
        {
            case GameManager.MatchGameMode.eDaily:
                GameModeLauncher.StartDailyChallengeModeGame(WallClock.LocalNow.Date, GameFromPage.Home);
                break;
            case GameManager.MatchGameMode.eActivity:
                GameModeLauncher.StartTravelModeGame(GameFromPage.Journey);
                break;
            default:
                GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
                break;
        }
    }
}
