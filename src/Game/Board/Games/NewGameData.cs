/*
 * Describes a game to be started, with static factories for the usual kinds. The game manager
 * reads the mode, type, date, question text and steps from it to resume or build the board. A
 * factory fills in only what its kind needs; without question text the mode decides where the
 * board comes from.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Strategies;

namespace Game.Board.Games;

/// <summary>A request to start a game.</summary>
public sealed class NewGameData
{
    public const string GuideLevelPath = "Levels/game/levelTutors";

    public string? Source;
    public GameMode GameMode;
    public DateTime DcDate;
    public string? Question;
    public string? AdPosition;
    public GameType GameType;
    public bool IsHomeOpenAnim;
    public GameFromPage FromPage;
    /// <summary>
    /// Counts from 1. While MaxStep is 1 the question text is a single question; above that it is
    /// read as a list with one entry per step.
    /// </summary>
    public int CurrentStep = 1;
    public int MaxStep = 1;

    /// <summary>
    /// With MaxStep 3 the loaded text is parsed as a list, and a step without an entry gives no
    /// game.
    /// </summary>
    public static NewGameData CreateMatchGuide() => new()
    {
        GameMode = GameMode.Guide,
        GameType = GameType.Normal,
        Question = ResourceManager.LoadLevel(GuideLevelPath),
        CurrentStep = 1,
        MaxStep = 3,
    };

    public static NewGameData CreateDailyChallengeModeGame(DateTime dcDate) => new()
    {
        GameMode = GameMode.Dc,
        GameType = GameType.Normal,
        DcDate = dcDate,
    };

    public static NewGameData CreateNormal(INormalModeStrategy? normalModeStrategy, GameFromPage fromPage)
    {
        // Normal is the answer without a strategy or when both questions get a no. Journey is
        // asked first and so wins over Pair.
        var type = GameType.Normal;
        if (normalModeStrategy != null)
        {
            if (StrategyCall.Ask(normalModeStrategy.IsJourney, false, "NormalModeStrategy.IsJourney")) type = GameType.Journey;
            else if (StrategyCall.Ask(normalModeStrategy.IsPairMode, false, "NormalModeStrategy.IsPairMode")) type = GameType.Pair;
        }
        return new NewGameData { GameMode = GameMode.Normal, GameType = type };
    }

    public static NewGameData CreateNormalModeNormalGame() => new() { GameMode = GameMode.Normal, GameType = GameType.Normal };

    public static NewGameData CreateTravelGame() => new() { GameMode = GameMode.Journey, GameType = GameType.Journey };

    /// <summary>
    /// Yields no request at all, so callers must handle null.
    /// </summary>
    public static NewGameData? CreateChallenge(GameType gameType, string? adPosition, string? fromSource, GameFromPage fromPage) => null;

    public static NewGameData? CreateQuestion(GameMode gameMode, GameType gameType, string? question, string? fromSource) => null;
}
