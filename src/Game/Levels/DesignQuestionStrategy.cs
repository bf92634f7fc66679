namespace Game.Levels;

/// <summary>A designer-question record of the older strategy data: its folder, level range and layers.</summary>
public sealed class DesignQuestionStrategy
{
    public int mID;
    public string mQuestionDir = string.Empty;
    public DesignQuestionRange mRange = new();
    public bool mIsRandom;
    public ParamsScope mRandomIndexRange = new();
    public bool mIsDecideByDynamic;
    /// <summary>Start: tile layer, end: win-rate layer.</summary>
    public ParamsScope mLayer = new();
    public bool mIsExistHard;
    public ParamsScope mHardLayer = new();
}

public sealed class DesignQuestionRange
{
    public int mStartLevel;
    public int mIntervalLevel;
    public int mEndLevel;
}

public sealed class ParamsScope
{
    public int mStartValue;
    public int mEndValue;
}
