namespace Game.Levels.Authoring;

/// <summary>An older match-mode group: its layers and parameters.</summary>
public sealed class MatchGroupConfigData
{
    public List<MatchLayerData> matchLayerDatas = new();
    public MatchGroupParams matchGroupParams = new();
    public bool isIgnoreLayerUpgrade;
    public bool isIgnoreAutoMerge;
}
