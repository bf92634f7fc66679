using Game.Board.Model;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

public partial class SDKConfigManager
{
    public virtual void OnGameWin(LevelPlayData playData)
    {
    }

    /// <summary>The first remote "SurpriseBoxConfig" entry whose tag conditions hold; none offline.</summary>
    public virtual SurpriseBoxConfig? GetSurpriseBoxConfig() => null;

    /// <summary>A simple remote A/B value read as T (int, bool or text); <paramref name="defaultValue"/> when none holds.</summary>
    public virtual object GetLocalABValue<T>(string key, object defaultValue) => defaultValue;

    /// <summary>The interstitial rule in force for a mode; never none.</summary>
    public virtual AdManager.InterstitialADJson GetUseADSet(GameMode mode)
    {
        var rule = new AdManager.InterstitialADJson();
        rule.DefaultValue();
        return rule;
    }

    /// <summary>A rewarded ad was asked for (also when none is loaded).</summary>
    public virtual void OnClickAD()
    {
    }

    /// <summary>A rewarded ad reported its reward.</summary>
    public virtual void OnSuccessAD()
    {
    }
}
