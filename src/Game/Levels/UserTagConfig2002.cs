namespace Game.Levels;

/// <summary>A user-tag entry of the older strategy data: one tag-combination strategy string per list.</summary>
public sealed class UserTagConfig2002
{
    public int mID;
    public string mLayerStrategy = string.Empty;
    public string mDesignQuestionStrategy = string.Empty;
    public string mQuestionStrategy = string.Empty;
    public string mGuideStrategy = string.Empty;
    public string mBeatScoreStrategy = string.Empty;
    public string mComboStrategy = string.Empty;
    public string mRemoveTypeStrategy = string.Empty;
}
