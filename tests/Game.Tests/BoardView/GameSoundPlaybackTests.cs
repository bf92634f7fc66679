/*
 * Follows a sound from the board's sound facade through the shared sound manager to a recording
 * audio device. The clip names come from the game config and match files written to a temporary
 * content folder. Playback is seen only after the host has been stepped.
 */
using Engine.Audio;
using Game.BoardView;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;
using CoreSound = Game.Core.Sound.SoundManager;

namespace Game.Tests.BoardView;

/// <summary>The facade end to end: configured clip, shared sound manager, audio device.</summary>
public sealed class GameSoundPlaybackTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly RecordingAudioBackend _audio = new() { AcceptMissingFiles = true };
    private readonly TempContent _content = new();
    private readonly SoundManager _sounds = new();

    public GameSoundPlaybackTests()
    {
        AudioUpdater.Install(_game.Host, _audio);
        CoreSound.GetInstance();
        // Empty files are enough, since the recording device notes clip names.
        _content.Write("Sfx/combine.wav", "");
        _content.Write("Sfx/click.wav", "");
        var config = new GlobalGameConfig();
        config.mCommonConfig_.mItemCombineSound_ = "Sfx/combine";
        config.mCommonConfig_.mItemClickSound_ = "Sfx/click";
        _game.Use(new GameManager { mGlobalGameConfig_ = config });
    }

    public void Dispose()
    {
        _content.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void MatchAndClickSounds_ReachTheDevice_OncePerFrame()
    {
        _sounds.PlaySound(SoundManager.MatchSound);
        _sounds.PlaySound("Sound/mahjong_deselect_sd");
        _sounds.PlayTileClickSound();
        _sounds.PlayRightClickSound();
        _game.Host.Step(4);

        // Four calls leave two clips: the deselect name is silent, and both click calls use the
        // same clip within one frame. Sorting makes the arrival order irrelevant.
        Assert.Equal(["click", "combine"], _audio.PlayedClips.Order());
    }

    [Fact]
    public void WhileSoundIsMuted_NothingPlays()
    {
        // The mute is set on the shared manager, while the call goes through the facade.
        CoreSound.Instance!.SetSoundMute(true);

        _sounds.PlayTileClickSound();
        _game.Host.Step(4);

        Assert.Empty(_audio.PlayedClips);
    }
}
