using LevelGen.Solving;

namespace LevelGen;

/// <summary>A generated board with its measures and the solver's clearing order.</summary>
public sealed record GeneratedBoard(Board Board, BoardMeasure Measure, SolveResult Solution);
