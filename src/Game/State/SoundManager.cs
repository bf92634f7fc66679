namespace Game.State;

/// <summary>The game's sound service as the play control uses it.</summary>
public class SoundManager
{
    public virtual void PlayShuffleSound()
    {
    }

    public virtual void PlayLightSound()
    {
    }

    public virtual void PlayStepBackSound()
    {
    }
}
