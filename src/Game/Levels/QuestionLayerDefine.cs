namespace Game.Levels;

/// <summary>Indexes of the question layers beside the tile and win-rate layers.</summary>
public static class QuestionLayerDefine
{
    public const int ClampedLayerIndex = 3;

    /// <summary>The hard perfect-win layer.</summary>
    public const int PuzzleLayerIndex = 4;

    public const int DifficultyPointLayerIndex = 5;
    public const int ClampedLayerDefaultValue = 3;
}
