using Engine.Storage;
using Game.Core.Config;

namespace Game.State;

/// <summary>Level-difficulty memory: the previous level's difficulty change (a preference) and recent fail counts (in memory).</summary>
public class PlayerLevelData
{
    public List<int> RecentFailCount = new();

    /// <summary>Set by the layer-difficulty rules after a level; the preference is written by <see cref="RefreshPreLevelUpgradeState"/>.</summary>
    public PreLevelUpgrade PreLevelUpgradeState { get; set; }

    public void RefreshPreLevelUpgradeState(PreLevelUpgrade state) => Prefs.SetInt(Consts.PP_PreLevelUpgradeState, (int)state);

    public void RefreshPreLevelUpgradeState(int state) => RefreshPreLevelUpgradeState((PreLevelUpgrade)state);

    public PreLevelUpgrade GetPreLevelUpgradeState() => (PreLevelUpgrade)Prefs.GetInt(Consts.PP_PreLevelUpgradeState, 0);
}
