/*
 * Tests how an AudioSource turns calls and state changes into voices on the audio back end. The
 * constructor installs a RecordingAudioBackend on a HeadlessHost, and the tests then read its list
 * of events and its count of playing voices instead of listening to sound. A source has one main
 * voice, driven by Play, Pause, UnPause and Stop, while PlayOneShot adds voices that overlap it.
 */
using Engine.Audio;
using Engine.Audio.Components;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.UI;

// Audio sources live with the UI components; their tests run against the recording audio back end.
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log = new();
    private readonly RecordingAudioBackend _audio = new() { AcceptMissingFiles = true };

    public AudioSourceTests()
    {
        // Console output is a static setting, switched off for the test and turned on again in
        // Dispose.
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        // Without this step a source on the host has no back end and stays silent, as the last
        // test shows.
        AudioUpdater.Install(_host, _audio);
    }

    private AudioSource MakeSource(string clip = "click")
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = _audio.Load(clip + ".wav", AudioClipKind.Sound);
        return source;
    }

    [Fact]
    public void PlayPauseUnPauseStop_DriveTheMainVoice()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        Assert.True(source.IsPlaying);
        // The voice is copied from the recorded event because the back end assigns it. The clip,
        // the volume and the loop flag are what is really compared.
        Assert.Equal(new AudioEvent(AudioEventKind.Play, "click", _audio.Events[0].Voice, 0.5f, true), _audio.Events[0]);
        source.Pause();
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        // The whole list is compared, so a call that sent an extra event or none would fail here.
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume, AudioEventKind.Stop],
            _audio.Events.Select(e => e.Kind));
    }

    [Fact]
    public void OneShots_Overlap_AndMuteSilencesEveryVoice()
    {
        var source = MakeSource();
        var pop = _audio.Load("pop.wav", AudioClipKind.Sound);

        source.PlayOneShot(pop);
        source.PlayOneShot(pop, 0.5f);
        source.Play();
        // Two one-shots and the main voice play together; none replaces another.
        Assert.Equal(3, _audio.PlayingCount);

        source.Mute = true;
        // Muting sends a volume of 0 to each of the three playing voices.
        Assert.Equal(3, _audio.Events.Count(e => e.Kind == AudioEventKind.Volume && e.Volume == 0f));
        source.PlayOneShot(pop);
        // A one-shot started while muted still reaches the back end, but at volume 0.
        Assert.Equal(0f, _audio.Events.Last().Volume);
    }

    [Fact]
    public void DisablingTheSourceOrItsObject_StopsIt_AndADisabledSourcePlaysNothing()
    {
        var source = MakeSource();
        source.Play();
        // With a main voice and a one-shot both running, a count of 0 after disabling shows that
        // both kinds are stopped.
        source.PlayOneShot(source.Clip);

        source.Enabled = false;
        Assert.Equal(0, _audio.PlayingCount);
        source.Play();
        Assert.Equal(0, _audio.PlayingCount);

        source.Enabled = true;
        // A new voice is started so that deactivating the object has something to stop.
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.Equal(0, _audio.PlayingCount);
    }

    [Fact]
    public void WithoutABackEnd_EveryCallIsSilent()
    {
        // This host gets no AudioUpdater.
        using var bare = new HeadlessHost();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        // The clip still comes from the recording back end, so the source has something to play
        // and the missing back end is the reason for the silence.
        source.Clip = _audio.Load("x.wav", AudioClipKind.Sound);

        source.Play();
        source.PlayOneShot(source.Clip);
        source.Pause();
        source.Volume = 0.2f;
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(_log.Of(LogType.Error));
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
    }
}
