namespace Game.Levels;

public static class QuestionCreator
{
    /// <summary>Bank path of the last normal question drawn.</summary>
    public static string? QuestionPath { get; set; }
}
