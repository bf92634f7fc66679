using Engine.Storage;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The marks a new player gets once, at the title page's second start-up step.</summary>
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
}
