/*
 * Connects the home screen's buttons to the pages and games they open. InitBtnEventListener passes
 * each button to Bind, which wraps the action in the lock check. Simple handlers open a page
 * straight away, while those that leave the home screen do their work inside a callback given to
 * the window's PanelOut. The handlers share the window's state, notably TipWaitTime, which
 * ResetIdle sets back to zero.
 */
using Engine.Storage;
using Engine.UI;
using Game.Board.Games;
using Game.Board.Model;
using Game.BoardView;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The home screen's buttons. Every one but the avatar's does nothing while the screen is locked; each resets the
/// idle hint's time.
/// </summary>
public sealed class MainMenuButtons
{
    private readonly UI_MainMenu _w;

    public MainMenuButtons(UI_MainMenu window) => _w = window;

    public void InitBtnEventListener()
    {
        Bind(_w.Btn_Level, true, OnLevel);
        Bind(_w.Btn_Task, true, OnTask);
        // The handler is taken from _w.Ranking here and not at the press, so Ranking must be set
        // before this method runs.
        Bind(_w.Btn_Ranking, true, _w.Ranking.OnClick);
        Bind(_w.Btn_Event, true, OnEvent);
        Bind(_w.Btn_Event_Lock, true, OnEventLock);
        Bind(_w.Btn_EventCollect, true, OnCollect);
        Bind(_w.Btn_Options, true, OnOptions);
        Bind(_w.Btn_Daily, true, OnDaily);
        Bind(_w.Btn_Theme, true, () => OpenPage(MainMenuPages.Theme));
        Bind(_w.Btn_Avatar, false, () => OpenPage(MainMenuPages.Info));
    }

    private void Bind(Button? button, bool locks, Action action)
    {
        if (button == null) return;
        // Clearing first means binding again does not make one press act twice; it also drops
        // listeners added elsewhere.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            // Read at the moment of the press, so a lock set after binding still counts.
            if (locks && _w.IsLocked) return;
            action();
        });
    }

    private void ResetIdle() => _w.TipWaitTime = 0f;

    private void OnLevel()
    {
        _w.StartNewNormalGame();
        ResetIdle();
    }

    private void OnTask()
    {
        DailyQuestManager.Instance.CleanTaskPopQuestTypeList();
        MainMenuPages.Open(MainMenuPages.DailyTask);
        TrackEventDataManager.Instance.TrackTaskLogic(false);
        ResetIdle();
    }

    private void OnEvent()
    {
        if (!_w.Atm.IsDownloadSuccess)
        {
            Hint(PlayScreenParts.Term("Desc_DownloadFailed"), 2);
            return;
        }
        _w.PanelOut(_ =>
        {
            // Takes down the ranking start window before the map page is opened.
            UI_Manager.Instance?.RemoveWindowByName(MainMenuPages.RankingStart, true, 0f);
            // The door has hidden the home screen by the time the page opens; a page that fails brings it back.
            // The map reads where it was opened from when it starts, in the frame after this one.
            MainMenuPages.OpenAsync(MainMenuPages.Event, true, static page =>
            {
                if (page is Game.Travel.UI_Event map) map._isMainMenu = true;
            });
        }, true);
        TrackEventDataManager.Instance.CheckTravelClickCountLogic(GameMode.Journey);
        ResetIdle();
    }

    private void OnEventLock()
    {
        // Without an AbTestManager the hint is formatted with level 0.
        Hint(_w.TextEventUnlockLevelStr, AbTestManager.Instance?.TravelLevelOpenLv ?? 0);
        ResetIdle();
    }

    private void OpenPage(string name)
    {
        MainMenuPages.Open(name);
        ResetIdle();
    }

    private void OnCollect()
    {
        (MainMenuPages.Open(MainMenuPages.Collect) as UI_Collect)?.InitWithData(true, UI_Collect.CollectType.eTravel);
        ResetIdle();
    }

    private void OnOptions()
    {
        var ui = UI_Manager.Instance;
        if (ui != null)
        {
            // The window is created asynchronously, so it is set up in the callback, once it
            // exists; null there means creation failed, which is logged.
            _w.StartRoutine(ui.CreateAndAddWindowByNameAsync<UI_OptionNew>(UILayers.PopUp, UIAddType.eSuperposition, null, options =>
            {
                if (options == null) PlayWindows.LogMissing(UI_OptionNew.NAME);
                else options.InitWithData(true, null, null);
            }));
        }
        ResetIdle();
    }

    /// <summary>
    /// The first press opens the calendar; later presses go straight into the day in progress or the latest
    /// uncompleted day, and open the calendar again only when every day is done.
    /// </summary>
    private void OnDaily()
    {
        var dc = DailyChallengeManager.Instance;
        var d = dc.CurPlayDate;
        // DateTime.MinValue stands for no day in progress. A day that was started but is not
        // complete is continued here, before the stored first-press flag is looked at.
        if (d != DateTime.MinValue && !dc.DayIsComplete(d))
        {
            _w.PanelOut(_ =>
            {
                dc.CurEnterState = DailyChallengeManager.EnterState.eContinue;
                dc.CurSelectDate = d;
                GameModeLauncher.StartDailyChallengeModeGame(d, GameFromPage.Dc);
            }, true);
        }
        else
        {
            dc.CurEnterState = DailyChallengeManager.EnterState.eStart;
            var m = dc.GetMaxUnCompleteDate();
            // The key reads 0 until the calendar has been opened from here once. The first press
            // therefore stores 1 and opens the calendar; a later one starts day m directly, unless
            // m is MinValue because no uncompleted day is left.
            if (Prefs.GetInt(UI_MainMenu.ClickDailyBtnKey, 0) == 1 && m != DateTime.MinValue)
            {
                _w.PanelOut(_ =>
                {
                    // Recording m as the day in progress sends the next press into the branch
                    // above until that day is complete.
                    dc.CurPlayDate = m;
                    dc.CurSelectDate = m;
                    GameModeLauncher.StartDailyChallengeModeGame(m, GameFromPage.Dc);
                }, true);
            }
            else
            {
                Prefs.SetInt(UI_MainMenu.ClickDailyBtnKey, 1);
                // Unlike the calls above, this one passes false and uses the hide action itself:
                // the home screen is hidden once the calendar page exists, and a page that fails
                // to open leaves hide uncalled.
                _w.PanelOut(hide => MainMenuPages.OpenAsync(MainMenuPages.DailyChallenge, true, page =>
                {
                    if (page != null) hide?.Invoke();
                }), false);
            }
        }
        TrackEventDataManager.Instance.CheckTravelClickCountLogic(GameMode.Dc);
        ResetIdle();
    }

    private static void Hint(string format, int value) =>
        GameManager.Instance.ShowHintWindow(MainMenuPlayerInfo.SafeFormat(format, value));
}
