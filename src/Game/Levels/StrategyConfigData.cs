namespace Game.Levels;

/// <summary>A strategy row of an earlier table layout; nothing reads it.</summary>
public sealed class StrategyConfigData
{
    public int ID;
    public string LayerStrategy = string.Empty;
    public string DesignQuestionStrategy = string.Empty;
    public string QuestionStrategy = string.Empty;
    public string GuideStrategy = string.Empty;
    public string BeatScoreStrategy = string.Empty;
    public string ComboStrategy = string.Empty;
    public string RemoveTypeStrategy = string.Empty;
}
