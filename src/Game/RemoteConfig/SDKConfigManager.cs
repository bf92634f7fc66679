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

    /// <summary>Stand-in: the first usable remote row of the family; with no remote lists yet, always the default.</summary>
    public static T GetStrategyData<T>(T defaultValue)
    {
        Game.Core.Log.ILog.Log(typeof(T).Name + " is use defaultValue!!");
        return defaultValue;
    }
}
