using Engine.Storage;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// What the home screen does as it comes in: the first entry's straight start into a game, and the pop-ups it
/// queues (ranking start, travel start, new version).
/// </summary>
public sealed class MainMenuEntry
{
    public const string VersionUpdateKey = "VersionUpdate";
    public const string EventStartTag = "EventStartShow", RankStartTag = "RankStart";
    public const int EventStartPriority = 2, RankStartPriority = 1, UpdatePriority = 0;

    private readonly UI_MainMenu _w;

    public MainMenuEntry(UI_MainMenu window) => _w = window;

    /// <summary>
    /// The very first play, or a last exit inside a normal game, goes straight into a normal game; the very first
    /// play still runs the enter logic, a game resumed from the last exit does not.
    /// </summary>
    public void FirstEntry(bool firstEnterInGame)
    {
        var started = false;
        if (firstEnterInGame)
        {
            Prefs.SetInt(UI_MainMenu.FirstLoadGameKey, 1);
            _w.StartNewNormalGame();
            started = true;
        }
        var gm = GameManager.Instance;
        if (!gm.IsLastExitInNormalGame)
        {
            _w.curInNormal = false;
            if (!started) GameModuleManager.Instance?.TagQuestionnaireManager?.ChickPopWindow(true);
            _w.DoEnterLogic(true);
            return;
        }
        if (!started) _w.StartNewNormalGame();
        gm.IsLastExitInNormalGame = false;
        _w.curInNormal = true;
    }

    public void CheckOpenPopPanel()
    {
        if (_w.Rm.IsPopRankStartPanel())
        {
            UI_Manager.Instance?.AddPopUiAction(RankStartPriority, () => MainMenuPages.Open(MainMenuPages.RankingStart), 0f, null, RankStartTag, true);
            return;
        }
        CheckOpenTourPanel();
    }

    public void CheckOpenTourPanel()
    {
        var ui = UI_Manager.Instance;
        if (ui == null || !_w.SceneObject.ActiveSelf || _w.curInNormal || ui.IsWindowExist(MainMenuPages.EventStart)) return;
        var atm = _w.Atm;
        if (!atm.IsPopTravelStartPanel() && !atm.IsPopTravelStartPanelInEveryDay()) return;
        ui.AddPopUiAction(EventStartPriority, () => MainMenuPages.Open(MainMenuPages.EventStart), 0f, null, EventStartTag, true);
        atm.SetPopTravelStartPanel(false);
    }

    /// <summary>Once per run, on the first open of a day: an app older than the remote's newest version is told to update.</summary>
    public void CheckNewVersion()
    {
        if (_w.isCheckUpdate || GameModuleManager.Instance?.CommonDataManager?.IsTodayFirstOpen != true) return;
        var sdk = VonzaSDKManager.Instance;
        var remote = sdk.GetRemoteConfigString(VersionUpdateKey);
        var app = sdk.GetConfigVersionName();
        _w.isCheckUpdate = true;
        if (!AppVersionCheck.IsOlder(app, remote)) return;
        UI_Manager.Instance?.AddPopUiAction(UpdatePriority, () => MainMenuPages.Open(MainMenuPages.Update), 0f, null, string.Empty, false);
    }
}
