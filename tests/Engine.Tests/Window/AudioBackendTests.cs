/*
 * Exercises two audio backends, one that records every call as an event and one from
 * RaylibAudioBackend.Silent() that has no device. Each test loads a clip, plays it and checks the
 * voices, the recorded events or the errors caught by the shared log sink. The constructor writes
 * the small clip file first, because loading a path that does not exist yields null. Dispose
 * deletes it and turns the static console switch back on.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.RaylibBackend;

namespace Engine.Tests.Window;

public sealed class AudioBackendTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _wav = Path.Combine(Path.GetTempPath(), $"jt-{Guid.NewGuid():N}.wav");

    public AudioBackendTests()
    {
        EngineLog.ConsoleEnabled = false;
        File.WriteAllBytes(_wav, [0x52, 0x49, 0x46, 0x46]); // never decoded: the backends below open no device
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_wav);
    }

    [Fact]
    public void Recording_KeepsPlaysInOrder_AndOverlappingEffectsAreSeparateVoices()
    {
        var audio = new RecordingAudioBackend();
        var click = audio.Load(_wav, AudioClipKind.Sound)!;

        var a = audio.Play(click, 0.5f);
        var b = audio.Play(click);
        // Stopping the first voice must leave the second one playing, though both come from the
        // same clip.
        audio.Stop(a);

        Assert.NotEqual(a, b);
        Assert.False(audio.IsPlaying(a));
        Assert.True(audio.IsPlaying(b));
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], audio.Events.Select(e => e.Kind));
        Assert.Equal(0.5f, audio.Events[0].Volume);
        Assert.Equal([click.Name, click.Name], audio.PlayedClips);
    }

    [Fact]
    public void Recording_MusicHasOneVoice_AndPauseHolds()
    {
        var audio = new RecordingAudioBackend();
        var music = audio.Load(_wav, AudioClipKind.Music)!;

        var first = audio.Play(music, loop: true);
        var second = audio.Play(music, loop: true);
        // No Stop was called on the first voice: starting the same music again is what ended it.
        // The second is only held, so Resume brings it back.
        audio.Pause(second);

        Assert.False(audio.IsPlaying(first));
        Assert.False(audio.IsPlaying(second));
        audio.Resume(second);
        Assert.True(audio.IsPlaying(second));
        Assert.True(audio.Events[0].Loop);
    }

    [Fact]
    public void MissingClip_IsNullWithOneError()
    {
        Assert.Null(new RecordingAudioBackend().Load("/nowhere/boom.wav", AudioClipKind.Sound));
        Assert.Null(RaylibAudioBackend.Silent().Load("/nowhere/boom.wav", AudioClipKind.Sound));
        // One error from each of the two loads above; a backend that logged twice or not at all
        // would change the sum.
        Assert.Equal(2, _log.Of(LogType.Error).Count());
    }

    [Fact]
    public void NoDevice_ClipsLoadAndPlaysAreSilentNoOps()
    {
        using var host = new HeadlessHost();
        var audio = RaylibAudioBackend.Silent();
        AudioUpdater.Install(host, audio);
        var clip = audio.Load(_wav, AudioClipKind.Sound)!;

        // With no device the voice is the none value, and passing it on to SetVolume and Stop must
        // log no error.
        var voice = audio.Play(clip);
        audio.SetVolume(voice, 0.3f);
        audio.Stop(voice);
        host.Step(2);

        Assert.False(audio.IsAvailable);
        Assert.True(voice.IsNone);
        Assert.Same(audio, AudioUpdater.Current);
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Fact]
    public void UnsupportedFormat_IsRejectedWithOneError()
    {
        // The file really exists, so the null result comes from its format and not from a missing
        // path. Dispose knows only the .wav, hence the separate delete.
        var mid = Path.ChangeExtension(_wav, ".mid");
        File.WriteAllBytes(mid, [0]);
        try { Assert.Null(RaylibAudioBackend.Silent().Load(mid, AudioClipKind.Sound)); }
        finally { File.Delete(mid); }
        Assert.Single(_log.Of(LogType.Error), e => e.Contains(".mid"));
    }
}
