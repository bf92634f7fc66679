namespace Game.Levels.Authoring;

/// <summary>Board sizes of the authoring model: item size, safe areas and offsets.</summary>
public sealed class MatchBaseConfig
{
    public float mMatchItemsWidth;
    public float mMatchItemsHeight;
    public float mMatchItemsSafeHeight;
    public float mMatchItemsSafeWidth;
    public Dictionary<int, float> mColumnCountItemWidth = new();
    public float mSafeHintAreaWidth;
    public float mSafeHintAreaHeight;
    public float mXOffset;
    public float mYOffset;
}
