/*
 * Selects the auto-complete's course; LastStack, AllCombo and Breakthrough request the win test
 * with each pair.
 */
namespace Game.Board.Control;

public enum AutoCompleteType
{
    Unknown = 0,
    LastStack = 1,
    AllCombo = 2,
    ComboBonus = 3,
    Breakthrough = 4,
    MatchQuestion = 5,
    BreakPuzzle = 6,
    JourneyLevelComplete = 7,
}
