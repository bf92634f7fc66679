namespace Game.State;

/// <summary>A title-page quote; exact ones are bound to a time of day range and a group.</summary>
public sealed class CoverTextData
{
    public string mText_ = "";
    public string mAuthor_ = "";
    public bool IsExact_;
    public CoverTimeRange mTimeSpanRang_ = new();
    public int mGroupId_;
}
