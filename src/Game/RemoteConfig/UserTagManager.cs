using Game.Board.Model;

namespace Game.RemoteConfig;

public class UserTagManager
{
    public virtual void OnGameWin(LevelPlayData playData)
    {
    }
}
