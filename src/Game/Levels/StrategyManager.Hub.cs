using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>How the module hub makes the strategy manager; the strategies are built by level selection.</summary>
public partial class StrategyManager
{
    public StoreDataControl? StoreData { get; private set; }
    public UserTagManager? UserTagManager { get; private set; }

    public static StrategyManager Create(StoreDataControl storeData, UserTagManager? userTagManager) =>
        new() { StoreData = storeData, UserTagManager = userTagManager };

    public virtual void Init()
    {
    }
}
