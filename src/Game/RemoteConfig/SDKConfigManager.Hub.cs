using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>What the module hub and the title page call; remote values land with the remote-configuration work.</summary>
public partial class SDKConfigManager
{
    public virtual void Init(StoreDataControl storeData)
    {
    }

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    public virtual void OpenGame()
    {
    }
}
