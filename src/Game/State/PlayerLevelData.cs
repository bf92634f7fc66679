namespace Game.State;

/// <summary>Level-difficulty memory of the process: the previous layer change and recent fail counts (in memory).</summary>
public class PlayerLevelData
{
    public List<int> RecentFailCount = new();
    public int PreLevelUpgradeState;

    public void RefreshPreLevelUpgradeState(int state) => PreLevelUpgradeState = state;
}
