namespace Game.State;

/// <summary>Title-page quotes: drawn at random, or bound to a time range.</summary>
public sealed class CoverTextConfig
{
    public List<CoverTextData> mDatas_ = new();
    public List<CoverTextData> mExactTimeDatas_ = new();

    public List<CoverTextData> GetExctTimeDatasByGroupId(int groupId)
    {
        var result = new List<CoverTextData>();
        foreach (var data in mExactTimeDatas_)
            if (data is not null && data.mGroupId_ == groupId) result.Add(data);
        return result;
    }
}
