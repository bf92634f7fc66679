namespace Game.State;

public sealed class CommonStoreData
{
    /// <summary>1 online, 0 offline at a game start; newest first, at most 30.</summary>
    public List<int> RecentNetStates { get; set; } = new();
}
