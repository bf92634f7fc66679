using System.Numerics;

namespace Game.Levels.Authoring;

/// <summary>A layer of an authored group: its items and where it sits.</summary>
public sealed class MatchLayerConfig
{
    public List<MatchItemConfig> mItemsConfigList = new();
    public PositionType mPositionType = PositionType.eCenter;
    public Vector2 mPositionGridOffset = Vector2.Zero;
}
