/*
 * Says why a board failed; DefaultRule.IsFail reports Default.
 */
namespace Game.Board.Control;

public enum FailType
{
    Default = 0,
    Bomb = 1,
    MistakeLimit = 2,
    TimeUp = 3,
}
