using Game.Tests.Hosting;
using Engine.Platform;
using Game.Board.Model;
using Game.BoardView;
using Game.Desktop;
using Game.Menus;
using Game.State;
using Game.Tests.BoardView;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>
/// A new player's first session, walked once for a test class by pointer presses (and the back key) on a fresh data
/// folder, each stage noting what it saw: the guide and level 1 won through the door, home at level 2; the settings,
/// the language (Russian and back), the rules, the back key; then a second run on that folder, and a third after
/// the program was closed in the middle of level 2. A stage that cannot finish stops the walk; the stages after it
/// report that.
/// </summary>
public sealed class FirstSessionWalk : IDisposable
{
    public const string Russian = "Русский", English = "English";

    private PlayScreenFixture _f;
    private readonly WalkStages _stages = new();

    public GameMode? FirstGameMode;
    public int LevelAfterFirstWin, LevelAtHome;
    public string HomeLevelText = string.Empty;

    public bool OptionsOpened, OptionsClosedToLiveHome;
    public bool DoorOnLanguageChange, LanguageClosedToLiveHome;
    public string LevelTextInRussian = string.Empty, LevelTextBackInEnglish = string.Empty;
    public readonly List<string> DrawnInRussian = [];
    public string LanguageCodeAfterChange = string.Empty, LanguageCodeBack = string.Empty;
    public bool RulesOpened, RulesOnSecondPage, RulesClosedToLiveHome;
    public int QuitDialogsOnTwoPresses;
    public bool QuitClosedToLiveHome;

    public bool SecondRunHomeLive, SecondRunGameShown;
    public int SecondRunLevel;
    public string SecondRunLevelText = string.Empty;

    public int LevelLeftInGame;
    public bool ThirdRunBoardShown, ThirdRunHomeShown;
    public GameMode? ThirdRunMode;
    public int ThirdRunLevel;

    public FirstSessionWalk()
    {
        _f = new PlayScreenFixture(sceneGameManager: true);
        Stage("first session", FirstSession);
        Stage("settings", Settings);
        Stage("language", Language);
        Stage("rules", Rules);
        Stage("back key", BackKey);
        Stage("second run", SecondRun);
        Stage("closed in a game", ClosedInAGame);
    }

    /// <summary>Fails the calling test unless the walk got through <paramref name="stage"/>.</summary>
    public void Reached(string stage) => _stages.Reached(stage);

    private void Stage(string name, Action run) => _stages.Run(name, run);

    private UI_Manager Ui => _f.Ui;

    private void FirstSession()
    {
        var home = _f.Home!;
        _f.Click(home.Btn_Level!);
        _f.Until(() => Shows() && Ui.GetWindow<UI_TutorLevel_1>() is not null, "the guide through the door");
        FirstGameMode = _f.Play!.playControl!.PlayData!.GameMode;
        // The guide deals its steps one board after another.
        _f.Until(() =>
        {
            if (Ui.IsWindowExist(UI_GameComplete.WindowName) || _f.Play.playControl.PlayData is { GameMode: GameMode.Normal }) return true;
            if (_f.Play.GameBoardView!.CanTouch()) _f.PlayPairs(1);
            return false;
        }, "the guide won");

        // The guide's win goes on into level 1 through its complete window's level button.
        var complete = Ui.GetWindow<UI_GameComplete>();
        if (complete?.Btn_Level is { } next && next.SceneObject.ActiveInHierarchy) _f.Click(next);
        _f.Until(() => Shows() && _f.Play!.playControl!.PlayData is { GameMode: GameMode.Normal } && !_f.Play.playControl.IsWin,
            "level 1 on the board");
        var control = _f.Play!.playControl!;
        _f.PlayPairs();
        _f.Until(() => control.IsWin, "the board won");
        LevelAfterFirstWin = StoreDataControl.Instance!.GamePlayData.Level;

        // Level 1's complete window goes on to level 2; leaving that game by its back button leads home.
        _f.Until(() => Ui.GetWindow<UI_GameComplete>()?.Btn_Level is { } b && b.SceneObject.ActiveInHierarchy, "the level-complete window");
        _f.Host.StepSeconds(3f);
        _f.Click(Ui.GetWindow<UI_GameComplete>()!.Btn_Level!);
        _f.Until(() => Shows() && !_f.Play!.playControl!.IsWin && !Ui.IsWindowExist(UI_GameComplete.WindowName), "level 2 on the board");
        _f.Host.StepSeconds(2f);
        _f.Click(_f.Play!.Btn_Back!);
        HomeLive("the home screen after level 2");
        if (_f.Play!.SceneObject.ActiveInHierarchy) throw new InvalidOperationException("the board still shows under the home screen");
        LevelAtHome = StoreDataControl.Instance!.GamePlayData.Level;
        HomeLevelText = home.Text_Level!.text;
    }

    private void Settings()
    {
        var options = OpenOptions();
        OptionsOpened = options.SceneObject.ActiveInHierarchy;
        _f.Click(options.Btn_Close!);
        OptionsClosedToLiveHome = ClosedToLiveHome(UI_OptionNew.NAME);
    }

    private void Language()
    {
        ChangeLanguage(Russian);
        LanguageCodeAfterChange = LanguageManager.CurrentLangaugeCode;
        LevelTextInRussian = _f.Home!.Text_Level!.text;
        DrawnInRussian.AddRange(_f.Drawn.Texts.Select(t => t.Text ?? string.Empty));
        ChangeLanguage(English);
        LanguageCodeBack = LanguageManager.CurrentLangaugeCode;
        LevelTextBackInEnglish = _f.Home!.Text_Level!.text;
        LanguageClosedToLiveHome = !Ui.IsWindowExist(UI_Language.NAME) && !Ui.IsWindowExist(UI_OptionNew.NAME) && FirstScreen.IsHomeScreenLive();
    }

    private void ChangeLanguage(string name)
    {
        var options = OpenOptions();
        _f.Click(options.Btn_Language!);
        _f.Until(() => Ui.GetWindow<UI_Language>() is { } w && w.SceneObject.ActiveInHierarchy, "the language list");
        _f.Host.StepSeconds(0.5f);
        var list = Ui.GetWindow<UI_Language>()!;
        _f.Click(list._languageItemList.Single(i => i.languageName_ == name).SrcType!);
        _f.Click(list.Btn_Continue!);
        _f.Until(() =>
        {
            DoorOnLanguageChange |= Ui.IsWindowExist(UI_Loading.NAME);
            return DoorOnLanguageChange && FirstScreen.IsHomeScreenLive();
        }, "the home screen back through the door");
        // The home panel writes its texts on the tween update after it comes in.
        _f.Host.StepSeconds(1f);
    }

    // The rules are in a game's settings: the level button, the settings, the rules paged and closed, the
    // settings closed, and the game left by its back button.
    private void Rules()
    {
        _f.PressPlay();
        _f.Host.StepSeconds(1f);
        var options = OpenOptions(_f.Play!.Btn_Option!);
        _f.Click(options.Btn_HowToPlay!);
        _f.Until(() => Ui.GetWindow<UI_HowToPlay>() is { } w && w.SceneObject.ActiveInHierarchy, "the rules");
        _f.Host.StepSeconds(0.5f);
        var rules = Ui.GetWindow<UI_HowToPlay>()!;
        RulesOpened = true;
        _f.Click(rules.Btn_Next!);
        _f.Host.StepSeconds(0.6f);
        RulesOnSecondPage = rules.Zo_HowToPlay!.AnchoredPosition.X == UI_HowToPlay.SecondPageX && rules.Btn_GetIt!.SceneObject.ActiveSelf;
        _f.Click(rules.Btn_Close!);
        _f.Until(() => !Ui.IsWindowExist(UI_HowToPlay.NAME), "the rules closed");
        _f.Click(Ui.GetWindow<UI_OptionNew>()!.Btn_Close!);
        _f.Until(() => !Ui.IsWindowExist(UI_OptionNew.NAME) && Shows(), "the board after the settings");
        _f.Host.StepSeconds(1f);
        _f.Click(_f.Play!.Btn_Back!);
        HomeLive("the home screen after the rules");
        RulesClosedToLiveHome = !_f.Play!.SceneObject.ActiveInHierarchy;
    }

    private void BackKey()
    {
        var opened = 0;
        var was = false;
        void Watch()
        {
            var now = Ui.IsWindowExist(UI_Quit.NAME);
            if (now && !was) opened++;
            was = now;
        }
        for (var press = 0; press < 2; press++)
        {
            var input = InputState.Current!;
            input.PressKey(Key.Escape);
            _f.Host.Step();
            Watch();
            input.ReleaseKey(Key.Escape);
            for (var i = 0; i < 30; i++)
            {
                _f.Host.Step();
                Watch();
            }
        }
        QuitDialogsOnTwoPresses = opened;
        // The dialog takes the key while it is up: the second press closes it.
        QuitClosedToLiveHome = ClosedToLiveHome(UI_Quit.NAME);
    }

    /// <summary>The program closed (its quit notice sent) and started again on the same data folder.</summary>
    private void Restart()
    {
        _f.Host.NotifyQuit();
        _f.Host.Step();
        _f = _f.NextRun(sceneGameManager: true);
    }

    private void SecondRun()
    {
        Restart();
        _f.Until(() => FirstScreen.IsHomeScreenLive() || _f.Play is { } p && p.SceneObject.ActiveInHierarchy, "the first screen");
        _f.Host.StepSeconds(1f);
        SecondRunHomeLive = FirstScreen.IsHomeScreenLive();
        SecondRunGameShown = _f.Play is { } play && play.SceneObject.ActiveInHierarchy;
        SecondRunLevel = StoreDataControl.Instance!.GamePlayData.Level;
        SecondRunLevelText = _f.Home!.Text_Level!.text;
    }

    private void ClosedInAGame()
    {
        _f.PressPlay();
        LevelLeftInGame = StoreDataControl.Instance!.GamePlayData.Level;
        _f.PlayPairs(1);
        Restart();
        // No press: the home screen starts the game itself, through the door.
        _f.Until(Shows, "the board of the game left");
        _f.Host.StepSeconds(1f);
        ThirdRunBoardShown = Shows();
        ThirdRunHomeShown = _f.Home is { } home && home.SceneObject.ActiveInHierarchy;
        ThirdRunMode = _f.Play?.playControl?.PlayData?.GameMode;
        ThirdRunLevel = StoreDataControl.Instance!.GamePlayData.Level;
    }

    private UI_OptionNew OpenOptions(Engine.UI.Button? from = null)
    {
        _f.Click(from ?? _f.Home!.Btn_Options!);
        _f.Until(() => Ui.GetWindow<UI_OptionNew>() is { } w && w.SceneObject.ActiveInHierarchy, "the settings");
        // Its card pops in before its buttons take presses.
        _f.Host.StepSeconds(0.5f);
        return Ui.GetWindow<UI_OptionNew>()!;
    }

    private bool ClosedToLiveHome(string window)
    {
        _f.Until(() => !Ui.IsWindowExist(window), window + " closed");
        _f.Host.StepSeconds(0.5f);
        return FirstScreen.IsHomeScreenLive();
    }

    private void HomeLive(string what)
    {
        _f.Until(FirstScreen.IsHomeScreenLive, what);
        // Its panel comes in on the next tween update and writes the level then.
        _f.Host.StepSeconds(1f);
    }

    private bool Shows() =>
        _f.Play is { } p && p.SceneObject.ActiveInHierarchy && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
        && !Ui.IsWindowExist(UI_Loading.NAME);

    public void Dispose()
    {
        _f.Dispose();
    }
}
