namespace Game.Levels;

/// <summary>A guide record of the older strategy data; nothing reads its fields.</summary>
public sealed class GuideStrategy
{
    public int mID;
    public int mStrategyId;
    public int mNewGuideType;
    public int mFlowerLevel;
    public int mSeasonLevel;
}

/// <summary>A combo record of the older strategy data.</summary>
public sealed class ComboStrategy
{
    public int mID;
    public bool mIsOpen;
    public Vonza.RangValue mRange = new();
}

/// <summary>A remove-type record of the older strategy data.</summary>
public sealed class RemoveTypeStrategy
{
    public int mID;
    public Vonza.RangValue mRange = new();
    public bool mIsExceptWindAndCharacters;
    public bool mIsExceptFlowAndSeason;
}
