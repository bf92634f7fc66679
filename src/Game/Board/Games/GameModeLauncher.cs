using Game.BoardView;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.Board.Games;

/// <summary>Entry points that start a game of each mode: build the request, open the play screen, ask for the banner.</summary>
public static class GameModeLauncher
{
    public static void StartNormalModeGame(GameFromPage fromPage)
    {
        var request = CreateNormalGameData();
        request.FromPage = fromPage;
        ShowGamePlayPanel(request);
        AdManager.ShowBannerAd();
    }

    public static void StartTravelModeGame(GameFromPage fromPage)
    {
        var request = NewGameData.CreateTravelGame();
        request.FromPage = fromPage;
        ShowGamePlayPanel(request);
        AdManager.ShowBannerAd();
    }

    public static void StartDailyChallengeModeGame(DateTime date, GameFromPage fromPage)
    {
        var request = NewGameData.CreateDailyChallengeModeGame(date);
        request.FromPage = fromPage;
        ShowGamePlayPanel(request);
        AdManager.ShowBannerAd();
    }

    /// <summary>The match guide while the player is on level 1 and has not completed it; else the next normal game.</summary>
    public static NewGameData CreateNormalGameData()
    {
        var play = StoreDataControl.Instance?.GamePlayData;
        if (play != null && play.Level == 1 && !play.IsCompleteGuide(GuideType.MatchGuide)) return NewGameData.CreateMatchGuide();
        return NewGameData.CreateNormal(GameModuleManager.Instance?.StrategyManager?.NormalModeStrategy, GameFromPage.Home);
    }

    public static void ShowGamePlayPanel(NewGameData request)
    {
        var ui = UI_Manager.Instance;
        var window = ui?.GetWindow<UI_GamePlay>() ?? ui?.CreateAndAddWindowByName<UI_GamePlay>(UILayers.Common, UIAddType.eSuperposition, null);
        window?.SetGameData(request);
    }
}
