using Game.Core.Assets;
using Game.State;
using CoreSound = Game.Core.Sound.SoundManager;

namespace Game.BoardView;

/// <summary>
/// The play screen's sounds by role; clips come from the configuration at every call and play on the shared
/// sound manager's time-scaled source. Music is not handled here.
/// </summary>
public class SoundManager
{
    public const string MatchComboSound = "Sound/mahjong_match_combo";
    public const string MatchSound = "Sound/mahjong_match_sd";

    private static CommonConfig? RefConfig => GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;

    /// <summary>The one way out; a missing reference plays nothing.</summary>
    public virtual void Play(AssetReference? acRef)
    {
        if (acRef is null || !CoreSound.IsInstantiated) return;
        CoreSound.Instance?.PlaySoundRef(acRef, true);
    }

    public void PlayReference(AssetReference? acRef) => Play(acRef);

    /// <summary>Not looped: nothing asks for a looping effect yet.</summary>
    public void PlayLoopReference(AssetReference? acRef) => Play(acRef);

    /// <summary>Only the two match names sound; every other name (the lock shake's among them) is silent.</summary>
    public void PlaySound(string? soundName)
    {
        if (soundName is MatchComboSound or MatchSound) PlayConfig(RefConfig?.mItemCombineSound_);
    }

    public void PlayTileClickSound() => PlayConfig(RefConfig?.mItemClickSound_);

    public void PlayRightClickSound() => PlayConfig(RefConfig?.mItemClickSound_);

    public virtual void PlayShuffleSound() => PlayConfig(RefConfig?.mShuffleSound_);

    public virtual void PlayLightSound() => PlayConfig(RefConfig?.mTipsSound_);

    public void PlayRankCardMatchSound() => PlayConfig(RefConfig?.mItemCombineRankSound_);

    public void PlayMahjongShowSound() => PlayConfig(RefConfig?.mItemFlyInFirstSound_);

    public void PlayFailSound() => PlayConfig(RefConfig?.mGameFailSound_);

    public void PlayAutoMergeSound()
    {
    }

    public virtual void PlayStepBackSound()
    {
    }

    public void PlayLevelMusic()
    {
    }

    public void PlayMahjongBoomSound()
    {
    }

    public void PlayTravelItemFlySound() => PlayConfig(RefConfig?.mTravelItemFlySound_);

    public void PlayJourneyCardUnlockSound()
    {
    }

    public void ResumeMusic()
    {
    }

    private void PlayConfig(string? key)
    {
        var reference = SoundRef.Of(key);
        if (reference is not null) Play(reference);
    }
}
