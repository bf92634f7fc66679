namespace Game.Sdk;

/// <summary>Interstitial steps reported to analytics; the value name is the reported text.</summary>
public enum InterState
{
    ShowInter = 0,
    SuccessInter = 1,
}
