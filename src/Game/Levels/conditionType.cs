namespace Game.Levels;

/// <summary>How the members of a "Group_Config" condition combine.</summary>
public enum conditionType
{
    none = 0,
    not = 1,
    or = 2,
    and = 3,
}
