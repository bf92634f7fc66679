namespace Game.Levels;

/// <summary>What a question strategy answers for the next normal level: the bank folder, layers, filters and hard flags.</summary>
public class QuestionInfo
{
    public enum QuestionType
    {
        Default = 0,
        QuestionMark = 1,
    }

    public bool IsHard { get; set; }
    public bool IsReward { get; set; }
    public int Layer1 { get; set; }
    public int Layer2 { get; set; }
    public int Layer3 { get; set; }
    public string? QuestionDir { get; set; }
    public int QuestionIndex { get; set; } = -1;
    public Question? DesignQuestion { get; set; }
    public int FilterQuestionType3 { get; set; }
    public int FilterQuestionType4 { get; set; }
    public int FilterQuestionType5 { get; set; }
    public int FilterQuestionType6 { get; set; }
    public bool IsDynamic { get; set; } = true;
    public bool IsForceChangeRandom { get; set; }
    public bool IsHardDynamicQuestion { get; set; }
    public string HardDynamicQuestionDir { get; set; } = string.Empty;
    public int HardTileLayer { get; set; }
    public int HardRateLayer { get; set; } = -1;
    public bool IsHardDynamicLayer { get; set; }
    public string SuperHardQuestionPath { get; set; } = string.Empty;
    public bool IsSuperHardQuestionDynamic { get; set; }
    public bool IsForceNotRandom { get; set; }
    public bool IsNotAllowScoreCard { get; set; }
    public bool IsNotAllowSpecialCard { get; set; }
    public bool IsDynamicRandomType2 { get; set; }
    public QuestionInfoItem? ExtremeQuestionInfo { get; set; }
    public QuestionType Type { get; set; } = QuestionType.Default;
    public bool IsPuzzle { get; set; }
    public bool IsReturnUserQuestion { get; set; }

    /// <summary>The bank's next question is drawn at random unless a position is named or randomness is forbidden.</summary>
    public bool IsRandom() => QuestionIndex == -1 && !IsForceNotRandom;
}
