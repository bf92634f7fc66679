namespace Game.Levels.Authoring;

/// <summary>An overlap extension: children stacked over the item in one direction.</summary>
public sealed class MatchItemExtendConfig_OverlapTop : MatchItemExtendConfigBase
{
    public OverlapDirection mOverlapDirection = OverlapDirection.eLeft;
    public int mOverlapCount = 5;
    public float mOverlapSizePercent = 0.2f;
    public bool mInverseOrder;
    public List<MatchItemConfig> mChildrenConfig = new();

    public MatchItemExtendConfig_OverlapTop() => mType = ExtendType.eOverlapTop;
}
