using Engine.Hosting;
using Engine.Tweening;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Effects;
using Game.Core.Extensions;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.Travel;
using Game.UI;
using Game.UI.Actions;

namespace Game.Desktop;

/// <summary>What the check options do to the game: seed its random draws, open the game they name.</summary>
public static class DesktopLaunch
{
    /// <summary>Every generator the game draws from comes from one seeded source, so a run can be repeated.</summary>
    public static void Seed(EngineHost host, int seed)
    {
        var root = new Random(seed);
        BoardRandom.Factory = () => new Random(root.Next());
        StateRandom.Global = new Random(root.Next());
        StateRandom.Fresh = () => new Random(root.Next());
        TweenManager.Install(host).Random = new Random(root.Next());
        Action_Common_PlaySoundEx.Rand = new Random(root.Next());
        ShakeExtension.Rand = new Random(root.Next());
        VectorExtension.Rand = new Random(root.Next());
        ParticleEffectExtend.Rand = new Random(root.Next());
        Engine.Effects.ParticleEffect.RandomFactory = () => new Random(root.Next());
    }

    /// <summary>The program's own windows (every class of it marked <see cref="Game.UI.UIWindowAttribute"/>); the window register may name them.</summary>
    public static void RegisterWindows() => WindowCatalog.Register(MarkedWindows.All);

    /// <summary>
    /// The game of the options takes the home screen's place: when the title page hands over, the home screen is made
    /// and hidden and the game opens, so leaving the game goes to the home screen as leaving any game does.
    /// </summary>
    public static void OpenAtHandOver(DesktopOptions options, string? question) =>
        UI_TitlePage.HandOver = home =>
        {
            home.HideMainMenu();
            OpenGame(options, question);
        };

    /// <summary>Opens the game of <c>--level</c> or <c>--question</c> through the launcher; false when neither was given.</summary>
    public static bool OpenGame(DesktopOptions options, string? question)
    {
        if (question != null)
        {
            GameModeLauncher.ShowGamePlayPanel(new NewGameData
            {
                GameMode = GameMode.Normal, GameType = GameType.Normal, Question = question, FromPage = GameFromPage.Home,
            });
            return true;
        }
        if (options.Level is not { } choice) return false;
        switch (choice.Kind)
        {
            case LevelChoiceKind.Guide:
                var guide = NewGameData.CreateMatchGuide();
                guide.FromPage = GameFromPage.Home;
                GameModeLauncher.ShowGamePlayPanel(guide);
                break;
            case LevelChoiceKind.Normal:
                var play = StoreDataControl.Instance!.GamePlayData;
                if (!play.IsCompleteGuide(GuideType.MatchGuide)) play.AddCompleteGuide(GuideType.MatchGuide);
                ReachLevel(choice.Level);
                GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
                break;
            case LevelChoiceKind.DailyChallenge:
                GameModeLauncher.StartDailyChallengeModeGame(choice.Date ?? WallClock.LocalNow.Date, GameFromPage.Home);
                break;
            case LevelChoiceKind.Journey:
                if (choice.TaskType is { } task) TravelUtils.ForcedJourneyTask = (LevelTaskType)task;
                // Started in the home screen's place, as the other launched games: left for the home screen, not the map.
                GameModeLauncher.StartTravelModeGame(GameFromPage.Home);
                break;
        }
        return true;
    }

    /// <summary>
    /// Wins the normal levels below <paramref name="level"/> as the normal flow records a win, so the plain list's
    /// index and the strategies stand where they stand for a player who reached it; a save past it goes back to it.
    /// </summary>
    public static void ReachLevel(int level)
    {
        var store = StoreDataControl.Instance!;
        var games = GameModuleManager.Instance?.MahjongGameManager;
        games?.ClearContinueGame(GameMode.Normal);
        while (games != null && store.GamePlayData.Level < level)
        {
            var game = games.CreateNormalModeNormalTypeGame(GameType.Normal, 0);
            games.ClearContinueGame(GameMode.Normal);
            if (game == null) break;
            games.OnNormalModeWin(store, game);
        }
        store.GamePlayData.Level = level;
    }
}
