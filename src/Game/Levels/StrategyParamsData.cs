namespace Game.Levels;

/// <summary>A user-tag entry's strategy strings taken apart, by strategy name.</summary>
public sealed class StrategyParamsData
{
    public int mID;
    public Dictionary<string, StrategySingleData> mCurrentTagDatas = new();
}

/// <summary>The tag ids and strategy ids of one older tag-combination strategy string.</summary>
public sealed class StrategySingleData
{
    public List<int> mTagID = new();
    public List<int> mStrategyID = new();
}
