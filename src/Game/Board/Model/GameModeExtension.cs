/*
 * Answers questions about a game type; only the journey check looks at its argument, the other two
 * return false.
 */
namespace Game.Board.Model;

public static class GameModeExtension
{
    public static bool IsJourneyGame(this GameType gameType) => gameType == GameType.Journey;

    public static bool IsTileGame(this GameType gameType) => false;

    public static bool IsPairGame(this GameType gameType) => false;
}
