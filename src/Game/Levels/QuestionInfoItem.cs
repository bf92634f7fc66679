namespace Game.Levels;

/// <summary>Bank reference of an extreme-hard level.</summary>
public sealed class QuestionInfoItem
{
    public int Layer1;
    public int Layer2;
    public int Layer3;
    public string? QuestionDir;
    public int QuestionIndex = -1;
    public bool IsDynamicLayer;
}
