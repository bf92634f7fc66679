namespace Game.Levels;

/// <summary>One weighted entry of the class-4 special-level row: its priority and special types.</summary>
public sealed class SpecialLevelTypeParam
{
    public int Priority;
    public List<int> TypeList = new();
}
