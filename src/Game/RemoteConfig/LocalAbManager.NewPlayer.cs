using Engine.Hosting;
using Engine.Storage;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The marks a new player gets once, at the title page's second start-up step, and the switches they open.</summary>
public partial class LocalAbManager
{
    public const string k_mSingleSpecialFaceMode = "k_mSingleSpecialFaceMode";
    public const string k_mNewMatchUIMode = "k_mNewMatchUIMode";

    public virtual void SetNewPlayerData()
    {
        if (!GameManager.Instance.mIsNewPlayer) return;
        Prefs.SetInt(k_mSingleSpecialFaceMode, 1);
        Prefs.SetInt(k_mNewMatchUIMode, 1);
        if (GameModuleManager.Instance?.TagQuestionnaireManager is { } questionnaire) questionnaire.CurFirstOpen = true;
    }

    /// <summary>Only a player who started new with this version, and only where the row allows it.</summary>
    public bool IsSpecialCardChange() => PrefInt(k_mSingleSpecialFaceMode) == 1 && AllStrategyData.mIsSpecialCardChange;

    public bool IsNewMatchUIMode() => PrefInt(k_mNewMatchUIMode) == 1;

    private static int PrefInt(string key) => EngineHost.Current is null ? 0 : Prefs.GetInt(key, 0);
}
