/*
 * A coroutine that requests the configured background music and then applies both configured
 * volumes in its first step; without a configuration or sound manager it changes nothing, yet
 * still yields one frame.
 */
using System.Collections;
using Game.BoardView;
using CoreSound = Game.Core.Sound.SoundManager;

namespace Game.Menus;

/// <summary>The home screen's music and the two volumes of the configuration.</summary>
public static class MainMenuMusic
{
    public static IEnumerator PlayMusicAsync()
    {
        var config = UI_MainMenu.CommonConfigOf();
        var sound = CoreSound.Instance;
        if (config != null && sound != null)
        {
            sound.PlayMusicRef(SoundRef.Of(config.mGameBackgroundMusic_), true);
            sound.SetMusicVolume(config.mGameMusicVolume);
            sound.SetSoundVolume(config.mGameSoundVolume);
        }
        yield return null;
    }
}
