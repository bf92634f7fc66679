namespace Game.Levels;

/// <summary>How the older level path forms a path from a question record.</summary>
public enum QuestionStrategyLevel
{
    eQuestionType0 = 0,
    eQuestionType1 = 1,
    eQuestionType2 = 2,
    eQuestionType3 = 3,
    eQuestionType4 = 4,
}

/// <summary>A question record of the older strategy data.</summary>
public sealed class QuestionStrategy
{
    public int mID;
    public QuestionStrategyLevel mStrategyId;
    public string mQuestionDir = string.Empty;
    public QuestionParam mQuestionParam = new();
}

public sealed class QuestionParam
{
    public List<int> mHardQuestionParam = new();
    public List<int> mQuestionParam = new();
}
