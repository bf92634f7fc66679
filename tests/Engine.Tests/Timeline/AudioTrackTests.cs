/*
 * Checks how a timeline's audio track drives an AudioSource, using a recording backend in place of
 * real sound. The constructor builds a headless host with 0.1 s frames, a director on one object,
 * a source on another and a track with two clips. A test then binds the track to the source, plays
 * the director, steps the host and reads what the backend recorded. The binding is left to the
 * tests because one of them needs the track unbound.
 */
using Engine;
using Engine.Audio;
using Engine.Audio.Components;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timeline;

namespace Engine.Tests.Timeline;

public sealed class AudioTrackTests : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// The clips are loaded by bare names such as "whoosh.wav", with no test file written for them.
    /// </summary>
    private readonly RecordingAudioBackend _audio = new() { AcceptMissingFiles = true };
    private readonly PlayableDirector _director;
    private readonly AudioSource _source;
    private readonly TimelineAsset _timeline = new();
    private readonly AudioTrack _track;

    public AudioTrackTests()
    {
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost(0.1f);
        AudioUpdater.Install(_host, _audio);
        var obj = new SceneObject("Fx");
        _director = obj.AddComponent<PlayableDirector>();
        _source = new SceneObject("Sound").AddComponent<AudioSource>();
        _track = _timeline.CreateTrack<AudioTrack>("Sfx", null);
        // "whoosh" from 0.2 s to 0.5 s, "ding" from 0.8 s to 1.0 s.
        _track.CreateClip(_audio.Load("whoosh.wav", AudioClipKind.Sound), 0.2, 0.3);
        _track.CreateClip(_audio.Load("ding.wav", AudioClipKind.Sound), 0.8, 0.2);
        _director.PlayableAsset = _timeline;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Clips are loaded with their extension but recorded without it, so this takes "whoosh", not
    /// "whoosh.wav".
    /// </summary>
    private int Plays(string clip) => _audio.PlayedClips.Count(c => c == clip);

    private int Stops => _audio.Events.Count(e => e.Kind == AudioEventKind.Stop);

    /// <summary>
    /// At 0.1 s a frame, 3 frames reach 0.3 s, inside "whoosh", and 6 frames reach 0.6 s, after its
    /// stop. 9 frames are inside "ding", and at 10 frames the clip and the timeline end together,
    /// which must still give the second stop.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(6, 1, 0, 1)]
    [InlineData(9, 1, 1, 1)]
    [InlineData(10, 1, 1, 2)]
    public void BoundTrack_PlaysEachClipsSoundOnEnteringAndStopsItOnLeaving(int frames, int whoosh, int ding, int stops)
    {
        _director.SetGenericBinding(_track, _source);
        _director.Play();

        _host.Step(frames);

        Assert.Equal(whoosh, Plays("whoosh"));
        Assert.Equal(ding, Plays("ding"));
        Assert.Equal(stops, Stops);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Binding_IsTheSourceOrTheObjectThatHoldsIt(bool bindObject)
    {
        _director.SetGenericBinding(_track, bindObject ? _source.SceneObject : _source);
        _director.Play();

        _host.Step(3);

        Assert.Equal(1, Plays("whoosh"));
    }

    [Fact]
    public void UnboundTrack_IsSilent()
    {
        _director.Play();

        // 2 s runs past both clips and the timeline's end at 1.0 s, so neither clip was merely not
        // reached yet.
        _host.StepSeconds(2f);

        Assert.Empty(_audio.PlayedClips);
    }

    [Fact]
    public void StoppingTheDirector_StopsTheSoundInside()
    {
        _director.SetGenericBinding(_track, _source);
        _director.Play();
        // 0.3 s is inside "whoosh", which would run to 0.5 s, so the one stop counted below comes
        // from the director and not from the clip's end.
        _host.Step(3);

        _director.Stop();

        Assert.Equal(1, Stops);
        Assert.Equal(0, _audio.PlayingCount);
    }

    [Fact]
    public void MutedSource_PlaysAtVolumeZero()
    {
        _source.Mute = true;
        _director.SetGenericBinding(_track, _source);
        _director.Play();

        _host.Step(3);

        // Muting does not suppress the play: the event is still recorded, with its volume at 0.
        var play = Assert.Single(_audio.Events, e => e.Kind == AudioEventKind.Play);
        Assert.Equal(0f, play.Volume);
    }
}
