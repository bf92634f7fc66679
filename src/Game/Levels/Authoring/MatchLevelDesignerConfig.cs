namespace Game.Levels.Authoring;

/// <summary>One configuration of an authored level: its strategy and its group.</summary>
public sealed class MatchLevelSpecificConfig
{
    public MatchStrategyConfigBase mLevelStrategyConfig = new MatchStrategyConfig_Default();
    public List<MatchLevelGroupConfig> mGroupsConfigList = [new MatchLevelGroupConfig()];
}
