using System.Collections;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>What the module hub calls; the tags themselves land with the remote-configuration work.</summary>
public partial class UserTagManager
{
    public StoreDataControl? StoreData { get; private set; }

    /// <summary>The routine the hub waits for before it creates the other managers.</summary>
    public virtual IEnumerator Init(StoreDataControl storeData)
    {
        StoreData = storeData;
        yield break;
    }

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    /// <summary>Called once by the hub after the prop manager is created.</summary>
    public virtual void OnAppStart()
    {
    }
}
