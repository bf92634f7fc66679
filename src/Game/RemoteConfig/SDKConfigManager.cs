using Game.Board.Model;

namespace Game.RemoteConfig;

public class SDKConfigManager
{
    public virtual void OnGameWin(LevelPlayData playData)
    {
    }
}
