namespace Game.Levels.Authoring;

/// <summary>An authored level: its specific configurations. The game builds boards from bank files, not from these.</summary>
public sealed class MatchLevelConfig
{
    public List<MatchLevelSpecificConfig> mLevelSpecificConfigList = [new MatchLevelSpecificConfig()];
}
