/*
 * Integer codes that tell DoLogic which command it was given; each value must stay distinct or two
 * commands would be confused.
 */
namespace Game.Board.Control;

/// <summary>Command codes of <see cref="BasePlayControl.DoLogic"/>.</summary>
public static class GameBoardAction
{
    public const int None = 0;
    public const int ClickBlock = 1;
    public const int BlockMatch = 2;
    public const int PlayerOperate = 3;
    public const int OpenBlock = 4;
    public const int DragBlock = 5;
    public const int ReduceScore = 6;
}
