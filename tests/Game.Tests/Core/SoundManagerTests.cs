/*
 * Checks SoundManager by reading back what a recording audio backend was told to play. The
 * constructor installs the backend on the game host, fetches the manager and loads three clips for
 * the tests to use. Sound effects are queued and start when a frame runs, so those tests step the
 * host through PlaysAfterOneFrame, whereas music and single sounds are checked right after the
 * call. The last two tests use a temporary content folder to follow references that are not yet
 * loaded.
 */
using Engine.Audio;
using Game.Core.Assets;
using Game.Core.Sound;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class SoundManagerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly RecordingAudioBackend _audio = new() { AcceptMissingFiles = true };
    private readonly SoundManager _sound;
    private readonly AudioClip _tap, _chime, _theme;

    public SoundManagerTests()
    {
        // The backend goes in before the manager is first fetched and before any clip is loaded,
        // so everything after it is recorded.
        AudioUpdater.Install(_game.Host, _audio);
        _sound = SoundManager.GetInstance()!;
        _tap = _audio.Load("tap.wav", AudioClipKind.Sound)!;
        _chime = _audio.Load("chime.wav", AudioClipKind.Sound)!;
        _theme = _audio.Load("theme.ogg", AudioClipKind.Music)!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns just the clips started by this frame: it notes how many were played before, steps
    /// once and skips that many.
    /// </summary>
    private List<string> PlaysAfterOneFrame()
    {
        var before = _audio.PlayedClips.Count();
        _game.Host.Step(1);
        return [.. _audio.PlayedClips.Skip(before)];
    }

    [Fact]
    public void TwentyRequestsOfOneClip_PlayOncePerSource()
    {
        for (var i = 0; i < 20; i++) _sound.PlaySound(_tap, true);
        _sound.PlaySound(_tap, false);
        _sound.PlaySound(_chime, true);

        // Twenty equal requests on one source collapse into one play. The chime shares that source
        // and follows it; the tap asked for with false belongs to the other source and counts
        // separately. The empty second frame shows the queue was used up.
        Assert.Equal(["tap", "chime", "tap"], PlaysAfterOneFrame());
        Assert.Empty(PlaysAfterOneFrame());
    }

    [Fact]
    public void RequestWhileMuted_IsDroppedButEarlierOnesWaitForUnmute()
    {
        _sound.PlaySound(_tap, true);
        _sound.SetSoundMute(true);
        _sound.PlaySound(_chime, true);
        // The tap queued before muting neither plays nor gets lost in the muted frame, while the
        // chime asked for during the mute is never queued.
        Assert.Empty(PlaysAfterOneFrame());

        _sound.SetSoundMute(false);

        Assert.Equal(["tap"], PlaysAfterOneFrame());
    }

    [Fact]
    public void SameMusicClip_IsNotRestartedUntilStopped()
    {
        _sound.PlayMusic(_theme, true);
        _sound.PlayMusic(_theme, true);
        _sound.PauseMusic();
        _sound.PlayMusic(_theme, true);
        // Asking for the same clip again does not resume paused music; it stays paused until
        // something else changes that.
        Assert.False(_sound.mMusicAudioSource_.IsPlaying);

        _sound.StopMusic();
        _sound.PlayMusic(_theme, true);

        // Four requests leave two plays: the first one and the one after StopMusic.
        Assert.Equal(["theme", "theme"], _audio.PlayedClips);
        Assert.True(_sound.mMusicAudioSource_.IsPlaying);
    }

    [Fact]
    public void MutedMusic_KeepsItsClipAndPlaysAgainWhenUnmuted()
    {
        _sound.PlayMusic(_theme, true);
        _sound.SetMusicMute(true);
        Assert.Same(_theme, _sound.mMusicAudioSource_.Clip);
        Assert.False(_sound.mMusicAudioSource_.IsPlaying);

        _sound.SetMusicMute(false);

        Assert.True(_sound.mMusicAudioSource_.IsPlaying);
        Assert.True(_sound.IsMusicMute() == false);
    }

    [Fact]
    public void SoundVolume_ReadsTheTimeScaledSource()
    {
        _sound.SetSoundVolume(0.3f);
        Assert.Equal(0.3f, _sound.GetSoundVolume());

        _sound.mSoundAudioSource.Volume = 0.7f;

        // Setting the volume reaches both sources, but reading takes it from one: after that one
        // is changed to 0.7 the other still holds 0.3.
        Assert.Equal(0.7f, _sound.GetSoundVolume());
        Assert.Equal(0.3f, _sound.mSoundAudioSourceNoTimeScale_.Volume);
    }

    [Fact]
    public void SingleSound_IsSkippedWhileMutedAndLeavesAPlayingOneAlone()
    {
        _sound.PlaySingleSound(_chime, true);
        _sound.SetSoundMute(true);
        _sound.PlaySingleSound(_tap, false);

        // Muting leaves the chime running, and the skipped tap neither replaces nor stops it.
        Assert.True(_sound.mSingleAudioSource_.IsPlaying);
        Assert.Equal(["chime"], _audio.PlayedClips);
    }

    [Fact]
    public void ReferenceWithoutGuid_PlaysNothing()
    {
        _sound.PlaySoundRef(new AssetReference(string.Empty), true);
        _sound.PlaySoundRef(null, true);

        Assert.Empty(PlaysAfterOneFrame());
    }

    [Fact]
    public void ResumeAudio_WhileMusicPlays_ChangesNothing()
    {
        _sound.PlayMusic(_theme, true);
        var events = _audio.Events.Count;

        _sound.ResumeAudio();

        // Comparing the number of backend events catches a needless restart or resume that
        // IsPlaying would not reveal.
        Assert.Equal(events, _audio.Events.Count);
    }

    [Fact]
    public void UnloadedReference_LoadsInARoutineThenPlaysOnceAndStaysCounted()
    {
        using var content = new TempContent();
        content.Write("Sfx/pop.wav", "");
        var reference = new AssetReference("pop-guid", "Sfx/pop");

        _sound.PlaySoundRef(reference, true);
        _sound.PlaySoundRef(reference, true);
        // Both requests come in while the clip is unloaded, and these frames let the load finish
        // before the third is made.
        _game.Host.Step(4);
        _sound.PlaySoundRef(reference, true);
        _game.Host.Step(1);

        // The two early requests share one play and the later one adds another. The reference
        // count is still 3, one for each request, since playing does not release the asset.
        Assert.Equal(["pop", "pop"], _audio.PlayedClips);
        Assert.Equal(3, AddressableManager.GetInstance()!.GetRefCountByKey("pop-guid"));
    }

    // A click sound is asked for on every tap: a clip missing from the content must be looked for once, not per tap.
    [Fact]
    public void MissingClip_IsLookedForAndReportedOnce()
    {
        using var content = new TempContent();
        using var log = new Engine.Diagnostics.MemoryLogSink();
        var reference = new AssetReference("gone-guid", "Sfx/gone");

        _sound.PlaySoundRef(reference, true);
        // These frames let the first lookup fail completely, so the second request tests the
        // remembered failure and not a load still in progress.
        _game.Host.Step(4);
        _sound.PlaySoundRef(reference, true);
        _game.Host.Step(4);

        Assert.Empty(_audio.PlayedClips);
        // One error for two requests shows the second did not search again, and the reference is
        // not left marked as loaded.
        Assert.Single(log.Of(Engine.Diagnostics.LogType.Error), l => l.Contains("Sfx/gone"));
        Assert.False(AddressableManager.GetInstance()!.IsAssetLoaded(reference));
    }
}
