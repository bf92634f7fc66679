/*
 * Checks that switching a settings property changes the profile section of the store and acts at
 * once on the sound manager, the vibration flag and the message bus. The constructor initialises
 * one manager over a new store before a test body runs, and the tests then compare the manager,
 * the store and those static targets.
 */
using Game.Core.Haptics;
using Game.Core.Messaging;
using CoreSound = Game.Core.Sound.SoundManager;
using Game.State;

namespace Game.Tests.State;

public sealed class SettingsTests : IDisposable
{
    private readonly StoreFixture _fixture = new();
    private readonly List<bool> _highlights = new();
    private readonly StoreDataControl _store = new();
    private readonly SettingsManager _settings = new();

    public SettingsTests()
    {
        // Registered before Init, so a message sent while the stored switches are applied would
        // also show up in the list.
        MessageHandler.Add<bool>(MessageType.OnHighlightChange, _highlights.Add);
        _settings.Init(_store);
    }

    public void Dispose()
    {
        // Init copies the stored switch into this static flag, and a new store has vibration off;
        // without the reset, later tests would start with false.
        VibrationHelper.sVibrationEnable = true;
        _fixture.Dispose();
    }

    private static CoreSound Sound => CoreSound.Instance!;

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void Init_AppliesTheStoredSwitches(bool music, bool sound, bool vibrate)
    {
        // The constructor has already applied a new store, so this second Init must replace the
        // sound and vibration state left by the first.
        var store = new StoreDataControl();
        store.ProfileData.IsMusicOn = music;
        store.ProfileData.IsSoundOn = sound;
        store.ProfileData.IsVibrateOn = vibrate;
        new SettingsManager().Init(store);
        Assert.Equal((!music, !sound, vibrate), (Sound.IsMusicMute(), Sound.IsSoundMute(), VibrationHelper.sVibrationEnable));
    }

    [Fact]
    public void TurningMusicOrSoundOff_MutesAtOnce()
    {
        _settings.MusicOn = false;
        Assert.True(Sound.IsMusicMute());
        Assert.False(_store.ProfileData.IsMusicOn);
        _settings.SoundOn = false;
        Assert.True(Sound.IsSoundMute());
        _settings.MusicOn = true;
        Assert.False(Sound.IsMusicMute());
    }

    [Fact]
    public void NewStore_HasMusicAndSoundOn_VibrationAndHighlightOff()
    {
        Assert.True(_settings is { MusicOn: true, SoundOn: true, VibrateOn: false, HighlightOn: false, AutoMatchCompleted: true, IsAutoMatch: true, IsAutoScale: false });
        Assert.True(_settings.IsAutoCompleteOn());
        Assert.True(_settings.IsAutoMatchOn());
        Assert.False(_settings.IsHighlightTilesOn());
        Assert.True(_settings.IsEnableBannerAD() && _settings.IsEnableInterstitialAD());
    }

    [Fact]
    public void HighlightOn_AnnouncesOnlyRealChanges()
    {
        // Highlight starts off, so this writes the value already held and must send nothing; of
        // the two writes of true below, just the first is a change.
        _settings.HighlightOn = false;
        Assert.Empty(_highlights);
        _settings.HighlightOn = true;
        _settings.HighlightOn = true;
        Assert.Equal([true], _highlights);
        Assert.True(_store.ProfileData.IsHighlightOn);
    }

    [Fact]
    public void Switches_AreKeptInTheProfile()
    {
        _settings.MusicOn = false;
        _settings.SoundOn = false;
        _settings.VibrateOn = true;
        _settings.AutoMatchCompleted = false;
        _settings.IsAutoMatch = false;
        _settings.IsAutoScale = true;
        Assert.True(_store.ProfileData is { IsMusicOn: false, IsSoundOn: false, IsVibrateOn: true, IsAutoCompleteOn: false, IsAutoMatchOn: false, IsAutoScaleOn: true });
        Assert.False(_settings.IsAutoCompleteOn());
    }
}
