using Game.Core.Haptics;
using Game.Core.Messaging;

namespace Game.State;

/// <summary>
/// The player's switches, kept in the store's <see cref="ProfileData"/>. The sound switches reach the core sound
/// manager and the vibration switch the haptics through the core part of this class.
/// </summary>
public partial class SettingsManager : IVibrateSetting
{
    private ProfileData profileData = NewProfile();

    public void Init(StoreDataControl storeData)
    {
        profileData = storeData.ProfileData;
        ApplyMusicMute(!profileData.IsMusicOn);
        ApplySoundMute(!profileData.IsSoundOn);
        ApplyVibrationEnable(profileData.IsVibrateOn);
    }

    public bool MusicOn
    {
        get => profileData.IsMusicOn;
        set
        {
            profileData.IsMusicOn = value;
            ApplyMusicMute(!value);
        }
    }

    public bool SoundOn
    {
        get => profileData.IsSoundOn;
        set
        {
            profileData.IsSoundOn = value;
            ApplySoundMute(!value);
        }
    }

    /// <summary>Stored only: the haptics read it when they fire.</summary>
    public bool VibrateOn
    {
        get => profileData.IsVibrateOn;
        set => profileData.IsVibrateOn = value;
    }

    public bool HighlightOn
    {
        get => profileData.IsHighlightOn;
        set
        {
            if (profileData.IsHighlightOn == value) return;
            profileData.IsHighlightOn = value;
            MessageHandler.Dispatch(MessageType.OnHighlightChange, value);
        }
    }

    /// <summary>Auto-complete.</summary>
    public bool AutoMatchCompleted
    {
        get => profileData.IsAutoCompleteOn;
        set => profileData.IsAutoCompleteOn = value;
    }

    public bool IsAutoMatch
    {
        get => profileData.IsAutoMatchOn;
        set => profileData.IsAutoMatchOn = value;
    }

    public bool IsAutoScale
    {
        get => profileData.IsAutoScaleOn;
        set => profileData.IsAutoScaleOn = value;
    }

    /// <summary>The board's older name for <see cref="AutoMatchCompleted"/>.</summary>
    public bool AutoCompleteOn
    {
        get => AutoMatchCompleted;
        set => AutoMatchCompleted = value;
    }

    public virtual bool IsHighlightTilesOn() => profileData.IsHighlightOn;

    public virtual bool IsAutoCompleteOn() => profileData.IsAutoCompleteOn;

    public virtual bool IsAutoMatchOn() => profileData.IsAutoMatchOn;

    /// <summary>The ad policy alone decides whether an ad shows.</summary>
    public bool IsEnableBannerAD() => true;

    public bool IsEnableInterstitialAD() => true;

    // A manager not yet given the store works on the defaults of a new one.
    private static ProfileData NewProfile()
    {
        var profile = new ProfileData();
        profile.Init();
        return profile;
    }

    partial void ApplyMusicMute(bool mute);

    partial void ApplySoundMute(bool mute);

    partial void ApplyVibrationEnable(bool enable);
}
