namespace Game.Levels.Authoring;

/// <summary>The generation strategy named by an authored level.</summary>
public class MatchStrategyConfigBase
{
    public virtual string GetHintInfo() => "未指定策略";
}
