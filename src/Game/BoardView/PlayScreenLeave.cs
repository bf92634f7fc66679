using Game.Board.Games;
using Game.Board.Model;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// Leaving a game for the page it came from: the back button, the Escape key while a game is on screen, and the
/// hiding of the window that every end of a game shares.
/// </summary>
public sealed class PlayScreenLeave
{
    private readonly UI_GamePlay _window;
    private readonly PlayScreenHud _hud;
    private readonly Action _onBackKey;
    private MahjongGameManager? _mahjongManager;
    private bool _backKeyPushed;

    public PlayScreenLeave(UI_GamePlay window, PlayScreenHud hud)
    {
        _window = window;
        _hud = hud;
        _onBackKey = OnBackKey;
    }

    public void Bind(GameModuleManager? hub) => _mahjongManager = hub?.MahjongGameManager;

    public void OnBtnBackClick()
    {
        var playData = _window.playControl?.PlayData;
        if (playData is not null && playData.GameMode is GameMode.Normal or GameMode.Journey) playData.BackCount++;
        BackMainMenu();
    }

    /// <summary>Leaves the game for the page it came from; the unfinished game is already in the store.</summary>
    public void BackMainMenu()
    {
        _window.GameBoardView?.Clear();
        _hud.StopComboAnim();
        HideWindow();
        AdManager.CloseBannerAd();
        _mahjongManager?.OnGameExit();
        var page = (_window.GameData?.FromPage ?? GameFromPage.Home) switch
        {
            GameFromPage.Journey => "UI_Event",
            GameFromPage.Dc => "UI_DailyChallenge",
            GameFromPage.Rank => "UI_Ranking",
            _ => null,
        };
        // A page not built yet is passed through as if the player had left it at once: it would lead home.
        if (page is null || PlayWindows.Open(page, UILayers.PopUp) is null) PlayWindows.MainMenuPanelIn();
    }

    public void HideWindow()
    {
        PopBackKey();
        _window.SceneObject.SetActive(false);
    }

    // Escape is the back button while a game is on screen (never in the guide); windows above it take it first.
    public void PushBackKey()
    {
        if (_backKeyPushed) return;
        _backKeyPushed = true;
        GameBackKeyManager.Instance?.PushBackKeyAction(_window.SceneObject, _onBackKey);
    }

    private void PopBackKey()
    {
        if (!_backKeyPushed) return;
        _backKeyPushed = false;
        if (GameBackKeyManager.IsInstantiated) GameBackKeyManager.Instance?.RemoveBackKeyAction(_window.SceneObject);
    }

    private void OnBackKey()
    {
        var w = _window;
        if (!w.SceneObject.ActiveInHierarchy || w.playControl?.PlayData?.GameMode == GameMode.Guide) return;
        if (w.Btn_Back is null || !w.Btn_Back.SceneObject.ActiveInHierarchy || !w.Btn_Back.IsInteractable()) return;
        OnBtnBackClick();
    }
}
