namespace Game.Levels;

/// <summary>A tag definition of the older strategy data with its value buckets.</summary>
public sealed class TagConfig
{
    public int mID;
    public string mTagName = string.Empty;
    public List<TagValue> mTagValue = new();
    public int isUpload;
}

/// <summary>One bucket of a tag.</summary>
public sealed class TagValue
{
    public float mMinValue;
    public float mMaxValue;
}
