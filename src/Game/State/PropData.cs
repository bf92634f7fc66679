namespace Game.State;

/// <summary>One reward entry: a prop and how many.</summary>
public sealed class PropData
{
    public PropData()
    {
    }

    public PropData(GamePropType type, int count)
    {
        Type = type;
        Count = count;
    }

    public GamePropType Type { get; set; }
    public int Count { get; set; }
}
