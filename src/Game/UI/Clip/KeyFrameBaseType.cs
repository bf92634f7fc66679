namespace Game.UI.Clip;

/// <summary>Kinds of per-frame key data the format reserves; nothing reads them yet.</summary>
public enum KeyFrameBaseType
{
    eHurtState = 0,
    eStiffFrame = 1,
    eModeDis = 2,
    eReverse1 = 3,
    eReverse2 = 4,
    eSoundIndex = 5,
    eFlyData = 6,
}
