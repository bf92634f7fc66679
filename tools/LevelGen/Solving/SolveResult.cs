namespace LevelGen.Solving;

public enum SolveStatus { Cleared, Dead, OutOfBudget }

/// <summary>The solver's answer: the clearing order as pairs of tile indices when it cleared the board.</summary>
public sealed record SolveResult(SolveStatus Status, IReadOnlyList<(int A, int B)> Pairs, int Nodes);
