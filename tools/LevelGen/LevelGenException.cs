namespace LevelGen;

/// <summary>A bad bank row or a family that cannot meet its row: the tool stops with exit code 2 and writes nothing.</summary>
public sealed class LevelGenException(string message) : Exception(message);
