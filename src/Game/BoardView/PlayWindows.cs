using System.Collections;
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The windows the play screen opens by name. A window that is not registered yet is logged once per name and the
/// flow goes on as if it had opened and closed again, so play never stalls.
/// </summary>
public static class PlayWindows
{
    private static readonly HashSet<string> _missing = new();
    private static Engine.Hosting.EngineHost? _missingHost;

    /// <summary>Opens a window by name; null (logged once per name) when it cannot be opened.</summary>
    public static UI_WindowBase? Open(string windowName, string layerName)
    {
        var ui = UI_Manager.Instance;
        var window = ui?.CreateAndAddWindowByName<UI_WindowBase>(windowName, layerName, UIAddType.eSuperposition, null);
        if (window is null) LogMissing(windowName);
        return window;
    }

    public static void LogMissing(string windowName)
    {
        lock (_missing)
        {
            // Once per name and run of the game (a new host is a new run).
            var host = Engine.Hosting.EngineHost.Current;
            if (!ReferenceEquals(host, _missingHost))
            {
                _missing.Clear();
                _missingHost = host;
            }

            if (!_missing.Add(windowName)) return;
        }

        ILog.Warning(string.Format("window {0} is not available; going on as if it had closed", windowName), "UI_GamePlay");
    }

    /// <summary>The hard or Zen banner of a normal level; false when none opened.</summary>
    public static bool OpenHardBanner(UI_InGameHard.Type type)
    {
        if (Open(nameof(UI_InGameHard), UILayers.PopUp) is not UI_InGameHard banner) return false;
        banner.SetType(type);
        return true;
    }

    /// <summary>The end-of-level celebration; false when it could not open (the caller runs the end action).</summary>
    public static bool OpenCelebration(bool isAllCombo, bool isBestScore, bool isTopPlayer, Action? endCB)
    {
        if (Open(PlayBoardView.CelebrationWindowName, UILayers.PopUp) is not UI_InGameFC celebration) return false;
        celebration.ShowCelebration(isAllCombo, isBestScore, isTopPlayer, endCB);
        return true;
    }

    /// <summary>The level-target show of a journey-type level; false when it could not open (the caller goes on).</summary>
    public static bool OpenTaskShow(IReadOnlyList<SceneObject> targets, LevelTaskType taskType, Action endAction)
    {
        if (Open(nameof(UI_InGameTaskShow), UILayers.PopUp) is not UI_InGameTaskShow show) return false;
        show.InitStartData(targets, taskType, endAction);
        return true;
    }

    /// <summary>The ranking result after a normal win; it runs <paramref name="endCB"/> once it closes. False when it could not open.</summary>
    public static bool OpenRankingShow(int addScore, Action endCB)
    {
        if (Open(Menus.UI_Ranking_Show.NAME, UILayers.PopUp) is not { } window) return false;
        if (window is not Menus.UI_Ranking_Show show)
        {
            // Something else under the name: it never runs the end action, so the level end goes on without it.
            window.Close(true);
            LogMissing(Menus.UI_Ranking_Show.NAME + ".InitWithData");
            return false;
        }
        show.InitWithData(addScore, endCB);
        return true;
    }

    /// <summary>The level-complete window; without it the flow goes on as if it had closed: the next game starts.</summary>
    public static void OpenGameComplete(LevelPlayData playData, JourneyStatusInfo? journeyStatus)
    {
        if (UI_GameComplete.Open(playData, journeyStatus)) return;
        switch (playData.GameMode)
        {
            case GameMode.Normal or GameMode.Guide:
                Board.Games.GameModeLauncher.StartNormalModeGame(Board.Games.GameFromPage.Home);
                break;
            case GameMode.Journey:
                Board.Games.GameModeLauncher.StartTravelModeGame(Board.Games.GameFromPage.Journey);
                break;
            default:
                MainMenuPanelIn();
                break;
        }
    }

    /// <summary>Creates the fail window by the window manager's asynchronous creation; ends when it exists.</summary>
    public static IEnumerator OpenFailed()
    {
        var ui = UI_Manager.Instance;
        if (ui is null) yield break;
        UI_Failed? opened = null;
        yield return ui.CreateAndAddWindowByNameAsync<UI_Failed>(UILayers.PopUp, UIAddType.eSuperposition, null, w => opened = w);
        if (opened is null) LogMissing(UI_Failed.WindowName);
    }

    /// <summary>The settings window takes whether it came from the home screen and the play screen's two actions.</summary>
    public static void InitOptions(UI_WindowBase options, bool isMainMenu, Action? closeAction, Action? openThemeAction)
    {
        if (options is Menus.UI_OptionNew settings) settings.InitWithData(isMainMenu, closeAction, openThemeAction);
    }

    /// <summary>The home screen slides back in when it is open; nothing when it is not.</summary>
    public static void MainMenuPanelIn()
    {
        if (UI_Manager.Instance?.GetWindow<Menus.UI_MainMenu>() is { } home) home.PanelIn(null, false, false);
    }
}
