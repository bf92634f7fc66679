namespace Game.Core.Analytics;

/// <summary>One analytics event row: format strings for category and content and the parameters that fill them.</summary>
public class TrackEventConfigData
{
    public string mName_ = string.Empty;
    public string mDescription_ = string.Empty;
    public string? mEnumName_;
    public bool mGenerateFunction_ = true;
    public string mFunctionName_ = string.Empty;
    public string mTargetPlatformName_ = string.Empty;
    public string mCategoryStr_ = string.Empty;
    public bool mIsIgnoreContent;
    public string mContentStr_ = string.Empty;
    public List<TrackEventParameterBase> mCategoryParametersList_ = [];
    public List<TrackEventParameterBase> mContentParametersList_ = [];

    /// <summary>A copy for the designers' tools; the channel and the ignore flag keep their defaults.</summary>
    public TrackEventConfigData Clone()
    {
        var copy = new TrackEventConfigData
        {
            mName_ = mName_,
            mDescription_ = mDescription_,
            mEnumName_ = mEnumName_,
            mGenerateFunction_ = mGenerateFunction_,
            mFunctionName_ = mFunctionName_,
            mCategoryStr_ = mCategoryStr_,
            mContentStr_ = mContentStr_,
        };
        foreach (var p in mCategoryParametersList_) copy.mCategoryParametersList_.Add(p.Clone());
        foreach (var p in mContentParametersList_) copy.mContentParametersList_.Add(p.Clone());
        return copy;
    }
}
