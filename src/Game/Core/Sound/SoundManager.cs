/*
 * Owns four audio sources on one scene object and routes the game's audio requests to them.
 * Requests arrive as a clip, a Resources path, an addressable key or an asset reference; the
 * loading variants end in PlayMusic, PlaySound or PlaySingleSound, which handle null clips and
 * repeats. PlaySound only adds to a list, and Update plays and empties the lists, while music and
 * the single sound start at once. Awake has to run first, since it creates the sources and fetches
 * the asset manager that the other methods use.
 */
using System.Collections;
using Engine.Assets;
using Engine.Audio;
using Engine.Audio.Components;
using Engine.Diagnostics;
using Game.Core.Assets;
using Game.Core.Singletons;

namespace Game.Core.Sound;

/// <summary>
/// The one place that plays audio. Sound requests are queued per frame and each distinct clip plays once, so a
/// burst of identical requests makes one sound. Music, two sound sources (chosen by the caller's
/// effectByTimeScale flag) and a single replacing sound.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioSource mMusicAudioSource_ = null!;
    public AudioSource mSoundAudioSource_ = null!;
    public AudioSource mSoundAudioSourceNoTimeScale_ = null!;
    public AudioSource mSingleAudioSource_ = null!;
    // Insertion-ordered sets, cleared every frame and never replaced.
    private readonly List<AudioClip> _soundSet = new(16);
    /// <summary>
    /// One set per source: a clip requested with both flag values sits in both sets and plays
    /// twice, once from each source.
    /// </summary>
    private readonly List<AudioClip> _soundSetNoTimeScale = new(16);
    /// <summary>
    /// Null until Awake has run, or if no asset manager was available then; requests by asset
    /// reference do nothing in that case.
    /// </summary>
    private AddressableManager? _am;
    // Sound keys whose clip could not be loaded: asked for again, each would search and log anew.
    private readonly HashSet<string> _missingSounds = new(StringComparer.Ordinal);
    private bool _musicMute;
    private bool _soundMute;

    /// <summary>The time-scaled sound source; timeline audio tracks bind to it.</summary>
    public AudioSource mSoundAudioSource => mSoundAudioSource_;

    protected override void Awake()
    {
        mMusicAudioSource_ = SceneObject.AddComponent<AudioSource>();
        // A muted (disabled) music source starts its clip again when it is enabled.
        mMusicAudioSource_.PlayOnAwake = true;
        mSoundAudioSource_ = SceneObject.AddComponent<AudioSource>();
        mSoundAudioSourceNoTimeScale_ = SceneObject.AddComponent<AudioSource>();
        mSingleAudioSource_ = SceneObject.AddComponent<AudioSource>();
        _am = AddressableManager.GetInstance();
    }

    protected override void Update()
    {
        // PlaySound adds nothing while muted, so a set can hold only clips queued before the mute;
        // they wait here and play in the first update after unmuting.
        if (_soundMute) return;
        Flush(_soundSet, mSoundAudioSource_);
        Flush(_soundSetNoTimeScale, mSoundAudioSourceNoTimeScale_);
    }

    private static void Flush(List<AudioClip> set, AudioSource source)
    {
        if (set.Count == 0) return;
        for (var i = 0; i < set.Count; i++) source.PlayOneShot(set[i]);
        set.Clear();
    }

    public void PlayMusic(AudioClip? ac, bool loop)
    {
        // The clip already held is left alone, so asking for the current music again neither
        // restarts it nor changes its loop setting.
        if (ac is null || ReferenceEquals(ac, mMusicAudioSource_.Clip)) return;
        mMusicAudioSource_.Clip = ac;
        mMusicAudioSource_.Loop = loop;
        mMusicAudioSource_.Play();
    }

    public void PauseMusic() => mMusicAudioSource_.Pause();

    public void ContinueMusic()
    {
        mMusicAudioSource_.UnPause();
        // If the source still reports no playback after UnPause, there was nothing to resume, so
        // the held clip is started instead.
        if (!mMusicAudioSource_.IsPlaying) mMusicAudioSource_.Play();
    }

    public void StopMusic()
    {
        mMusicAudioSource_.Stop();
        // If the clip were kept, PlayMusic would take a later request for it as a repeat and
        // ignore it, leaving the music stopped.
        mMusicAudioSource_.Clip = null;
    }

    public void PlayMusicFromResources(string path, bool loop) => PlayMusic(Resources.Load<AudioClip>(path), loop);

    public void PlayMusicAsyncFormResources(string path, bool loop)
    {
        EngineLog.Info("kez==== PlayMusicAsyncFormResources");
        StartRoutine(PlayMusicAsyncFormResourcesByRoutine(path, loop));
    }

    /// <summary>
    /// Plays a loaded asset within the call and starts a routine only for one that still has to
    /// load, so music may begin some frames later.
    /// </summary>
    public void PlayMusicRef(AssetReference? acRef, bool loop)
    {
        if (acRef is null || _am is null) return;
        if (_am.IsAssetLoaded(acRef))
        {
            var clip = _am.GetAsset<AudioClip>(acRef);
            if (clip is not null) PlayMusic(clip, loop);
            return;
        }
        StartRoutine(PlayMusicRefAsync(acRef, loop));
    }

    public void SetMusicVolume(float vol) => mMusicAudioSource_.Volume = vol;

    public float GetMusicVolume() => mMusicAudioSource_.Volume;

    public void SetMusicMute(bool m)
    {
        _musicMute = m;
        // Disabling the source instead of zeroing its volume keeps the value that GetMusicVolume
        // returns unchanged through a mute.
        mMusicAudioSource_.Enabled = !m;
    }

    public bool IsMusicMute() => _musicMute;

    public void PlaySound(AudioClip? ac, bool effectByTimeScale)
    {
        if (_soundMute || ac is null) return;
        var set = effectByTimeScale ? _soundSet : _soundSetNoTimeScale;
        // Three requests for clip A and one for clip B before the next update leave [A, B], so
        // Flush plays two one-shots. Clips are compared by reference.
        for (var i = 0; i < set.Count; i++)
            if (ReferenceEquals(set[i], ac)) return;
        set.Add(ac);
    }

    public void PlaySoundRef(AssetReference? acRef, bool effectByTimeScale)
    {
        // The reference may be null, so IsVaildRef has to come before AssetGUID is read; a true
        // result is taken to mean it is not null.
        if (_am is null || !acRef.IsVaildRef() || _missingSounds.Contains(acRef!.AssetGUID)) return;
        if (_am.IsAssetLoaded(acRef))
        {
            var clip = _am.GetAsset<AudioClip>(acRef);
            if (clip is not null) PlaySound(clip, effectByTimeScale);
            return;
        }
        // Requests made while the clip is still loading each start a routine; those that finish
        // before the same flush collapse into one entry in PlaySound.
        StartRoutine(PlaySoundRefAsync(acRef!, effectByTimeScale));
    }

    public void PlaySoundFromResources(string path, bool effectByTimeScale) =>
        PlaySound(Resources.Load<AudioClip>(path), effectByTimeScale);

    public void PlaySoundFromAddressable(string key, bool effectByTimeScale) =>
        PlaySound(AddressableManager.GetInstance()?.LoadAsset<AudioClip>(key), effectByTimeScale);

    public void SetSoundVolume(float vol)
    {
        mSoundAudioSource_.Volume = vol;
        mSoundAudioSourceNoTimeScale_.Volume = vol;
    }

    /// <summary>
    /// SetSoundVolume gives both sound sources the same value, so one is read for both.
    /// </summary>
    public float GetSoundVolume() => mSoundAudioSource_.Volume;

    public void SetSoundMute(bool m)
    {
        _soundMute = m;
        mSoundAudioSource_.Enabled = !m;
        mSoundAudioSourceNoTimeScale_.Enabled = !m;
    }

    public bool IsSoundMute() => _soundMute;

    /// <summary>A repeated request for the held clip restarts it: a player who asks again expects to hear it.</summary>
    public void PlaySingleSound(AudioClip? ac, bool loop)
    {
        // A muted request returns before Stop and leaves the held sound as it is; when not muted,
        // a null clip serves to stop it.
        if (_soundMute) return;
        mSingleAudioSource_.Stop();
        if (ac is null) return;
        mSingleAudioSource_.Clip = ac;
        mSingleAudioSource_.Loop = loop;
        mSingleAudioSource_.Play();
    }

    public void PlaySingleSoundFromResources(string path, bool loop) => PlaySingleSound(Resources.Load<AudioClip>(path), loop);

    public void PauseAudio() => mMusicAudioSource_.Pause();

    /// <summary>Brings the music back after the device's output went away; the desktop device needs no reset.</summary>
    public void ResumeAudio()
    {
        if (mMusicAudioSource_.Mute || mMusicAudioSource_.IsPlaying) return;
        mMusicAudioSource_.Volume = mMusicAudioSource_.Volume;
        mMusicAudioSource_.Play();
        mSoundAudioSource_.Volume = mSoundAudioSource_.Volume;
    }

    private IEnumerator PlayMusicAsyncFormResourcesByRoutine(string path, bool loop)
    {
        var request = Resources.LoadAsync<AudioClip>(path);
        EngineLog.Info("kez==== PlayMusicAsyncFormResourcesByRoutine Start " + path);
        while (!request.IsDone) yield return null;
        EngineLog.Info("kez==== PlayMusicAsyncFormResourcesByRoutine Done " + path);
        PlayMusic(request.Asset, loop);
    }

    private IEnumerator PlayMusicRefAsync(AssetReference acRef, bool loop)
    {
        if (_am is null) yield break;
        yield return _am.LoadAssetAsync<AudioClip>(acRef, clip =>
        {
            if (clip is not null) PlayMusic(clip, loop);
        });
    }

    private IEnumerator PlaySoundRefAsync(AssetReference acRef, bool effectByTimeScale)
    {
        if (_am is null || string.IsNullOrEmpty(acRef.AssetGUID)) yield break;
        yield return _am.LoadAssetAsync<AudioClip>(acRef, clip =>
        {
            // PlaySound checks the mute again, so a sound muted during its load stays silent. A
            // null result records the GUID instead, and PlaySoundRef then drops later requests for
            // it.
            if (clip is not null) PlaySound(clip, effectByTimeScale);
            else _missingSounds.Add(acRef.AssetGUID);
        });
    }
}
