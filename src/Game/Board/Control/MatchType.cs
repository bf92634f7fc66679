/*
 * Tells how a match arose; AutoComplete pairs skip the match counters.
 */
namespace Game.Board.Control;

public enum MatchType
{
    Normal = 0,
    AutoMatch = 1,
    AutoComplete = 2,
    HammerMatch = 3,
    FireClear = 4,
}
