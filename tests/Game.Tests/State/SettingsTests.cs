using Game.Core.Messaging;
using Game.State;

namespace Game.Tests.State;

public sealed class SettingsTests : IDisposable
{
    private readonly List<bool> _highlights = new();
    private readonly StoreDataControl _store = new();
    private readonly SettingsManager _settings = new();

    public SettingsTests()
    {
        MessageHandler.Clear();
        MessageHandler.Add<bool>(MessageType.OnHighlightChange, _highlights.Add);
        _settings.Init(_store);
    }

    public void Dispose() => MessageHandler.Clear();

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
