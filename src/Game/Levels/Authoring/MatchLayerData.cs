namespace Game.Levels.Authoring;

/// <summary>An older match-mode layer: its items and offset.</summary>
public sealed class MatchLayerData
{
    public List<MatchSingleItemConfig> matchSingleItemConfigs = new();
    public float mLayerOffsetX;
    public float mLayerOffsetY;
}
