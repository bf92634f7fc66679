using Game.Board.Model;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>What the module hub and the title page call.</summary>
public partial class SDKConfigManager
{
    public virtual void Init(StoreDataControl storeData)
    {
        // The interstitial rules must be in place before the first game asks for one.
        foreach (var mode in new[] { GameMode.Normal, GameMode.Journey, GameMode.Dc })
        {
            AdManager.InterADData[mode] = GetUseADSet(mode);
        }
        AdManager.InitInterAD();
    }

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    public virtual void OpenGame()
    {
    }
}
