using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig;

public partial class SDKConfigManager
{
    public virtual void OnGameWin(LevelPlayData playData)
    {
    }

    /// <summary>The first remote "SurpriseBoxConfig" entry whose tag conditions hold; none offline.</summary>
    public virtual SurpriseBoxConfig? GetSurpriseBoxConfig() => null;
}
