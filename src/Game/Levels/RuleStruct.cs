namespace Game.Levels;

/// <summary>A condition or a rule of a "Group_Config" item.</summary>
public interface RuleStruct
{
    bool IsUseful();
}
