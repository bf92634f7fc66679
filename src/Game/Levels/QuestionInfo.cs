namespace Game.Levels;

/// <summary>What a question strategy answers for the next normal level: bank folder, layers, filters and hard flags.</summary>
public sealed class QuestionInfo
{
    public enum QuestionType
    {
        Default = 0,
        QuestionMark = 1,
    }

    public bool IsHard;
    public bool IsReward;
    public int Layer1;
    public int Layer2;
    public int Layer3;
    public string? QuestionDir;
    public int QuestionIndex = -1;
    public Question? DesignQuestion;
    public int FilterQuestionType3;
    public int FilterQuestionType4;
    public int FilterQuestionType5;
    public int FilterQuestionType6;
    public bool IsDynamic = true;
    public bool IsForceChangeRandom;
    public bool IsHardDynamicQuestion;
    public string HardDynamicQuestionDir = string.Empty;
    public int HardTileLayer;
    public int HardRateLayer = -1;
    public bool IsHardDynamicLayer;
    public string SuperHardQuestionPath = string.Empty;
    public bool IsSuperHardQuestionDynamic;
    public bool IsForceNotRandom;
    public bool IsNotAllowScoreCard;
    public bool IsNotAllowSpecialCard;
    public bool IsDynamicRandomType2;
    public QuestionInfoItem? ExtremeQuestionInfo;
    public QuestionType Type = QuestionType.Default;
    public bool IsPuzzle;
    public bool IsReturnUserQuestion;

    public bool IsRandom() => QuestionIndex == -1 && !IsForceNotRandom;
}
