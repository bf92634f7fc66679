namespace Game.Levels;

/// <summary>The layered bank of an extreme-hard level.</summary>
public class QuestionInfoItem
{
    public int Layer1 { get; set; }
    public int Layer2 { get; set; }
    public int Layer3 { get; set; }
    public string? QuestionDir { get; set; }
    public int QuestionIndex { get; set; } = -1;
    public bool IsDynamicLayer { get; set; }
}
