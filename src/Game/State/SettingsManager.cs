using Game.Core.Haptics;
using Game.Core.Messaging;

namespace Game.State;

/// <summary>
/// The player's switches, kept in the store's <see cref="ProfileData"/>. The sound switches reach the core sound
/// manager and the vibration switch the haptics through the core part of this class.
/// </summary>
public partial class SettingsManager : IVibrateSetting
{
    private ProfileData _profileData = NewProfile();

    public void Init(StoreDataControl storeData)
    {
        _profileData = storeData.ProfileData;
        ApplyMusicMute(!_profileData.IsMusicOn);
        ApplySoundMute(!_profileData.IsSoundOn);
        ApplyVibrationEnable(_profileData.IsVibrateOn);
    }

    public bool MusicOn
    {
        get => _profileData.IsMusicOn;
        set
        {
            _profileData.IsMusicOn = value;
            ApplyMusicMute(!value);
        }
    }

    public bool SoundOn
    {
        get => _profileData.IsSoundOn;
        set
        {
            _profileData.IsSoundOn = value;
            ApplySoundMute(!value);
        }
    }

    /// <summary>Stored only: the haptics read it when they fire.</summary>
    public bool VibrateOn
    {
        get => _profileData.IsVibrateOn;
        set => _profileData.IsVibrateOn = value;
    }

    public bool HighlightOn
    {
        get => _profileData.IsHighlightOn;
        set
        {
            if (_profileData.IsHighlightOn == value) return;
            _profileData.IsHighlightOn = value;
            MessageHandler.Dispatch(MessageType.OnHighlightChange, value);
        }
    }

    /// <summary>Auto-complete.</summary>
    public bool AutoMatchCompleted
    {
        get => _profileData.IsAutoCompleteOn;
        set => _profileData.IsAutoCompleteOn = value;
    }

    public bool IsAutoMatch
    {
        get => _profileData.IsAutoMatchOn;
        set => _profileData.IsAutoMatchOn = value;
    }

    public bool IsAutoScale
    {
        get => _profileData.IsAutoScaleOn;
        set => _profileData.IsAutoScaleOn = value;
    }

    /// <summary>The board's older name for <see cref="AutoMatchCompleted"/>.</summary>
    public bool AutoCompleteOn
    {
        get => AutoMatchCompleted;
        set => AutoMatchCompleted = value;
    }

    public virtual bool IsHighlightTilesOn() => _profileData.IsHighlightOn;

    public virtual bool IsAutoCompleteOn() => _profileData.IsAutoCompleteOn;

    public virtual bool IsAutoMatchOn() => _profileData.IsAutoMatchOn;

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
