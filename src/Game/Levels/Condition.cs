namespace Game.Levels;

/// <summary>A group of rules combined by its type.</summary>
public struct Condition : RuleStruct
{
    public conditionType type;
    public List<RuleStruct> rules;

    public readonly bool IsUseful() => StrategyGroupManager.CheckUseful(type, rules);
}
