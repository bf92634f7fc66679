namespace Game.Levels.Authoring;

/// <summary>The general generation strategy.</summary>
public sealed class MatchStrategyConfig_Default : MatchStrategyConfigBase
{
    public override string GetHintInfo() => "通用策略";
}
