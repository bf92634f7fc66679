using Game.Board.Model;

namespace Game.RemoteConfig;

public partial class UserTagManager
{
    public virtual void OnGameWin(LevelPlayData playData)
    {
    }
}
