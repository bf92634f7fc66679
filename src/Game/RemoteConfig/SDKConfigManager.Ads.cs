using Game.Board.Model;
using Game.Sdk;

namespace Game.RemoteConfig;

/// <summary>The interstitial rule of each game mode, kept in the holding entry so its run-time state carries over.</summary>
public partial class SDKConfigManager
{
    private readonly Dictionary<GameMode, List<SDKConfigDataBase<AdManager.InterstitialADJson>>> _interADJson = new();

    private void ReadInterstitialList(GameMode mode, string key)
    {
        _interADJson[mode] = CreateSDKConfigData<AdManager.InterstitialADJson>(key, () => PutInterstitialRule(mode));
    }

    /// <summary>
    /// Puts the mode's rule in force. A holding entry that carries no "value" leaves the mode without a rule, so
    /// it shows no interstitial and counts nothing, rather than falling back to the default rule.
    /// </summary>
    private void PutInterstitialRule(GameMode mode)
    {
        if (_interADJson.TryGetValue(mode, out var list) && FirstHolding(list) is { data: null })
        {
            AdManager.InterADData.Remove(mode);
            return;
        }
        AdManager.InterADData[mode] = GetUseADSet(mode);
    }

    /// <summary>The interstitial rule in force for a mode: the holding entry's own record, else a fresh default; never none.</summary>
    public virtual AdManager.InterstitialADJson GetUseADSet(GameMode mode)
    {
        if (_interADJson.TryGetValue(mode, out var list) && FirstHolding(list) is { data: { } rule }) return rule;
        var fresh = new AdManager.InterstitialADJson();
        fresh.DefaultValue();
        return fresh;
    }
}
