using Game.Board.Model;

namespace Game.RemoteConfig;

public partial class SDKConfigManager
{
    public virtual void OnGameWin(LevelPlayData playData)
    {
    }
}
