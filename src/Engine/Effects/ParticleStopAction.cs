namespace Engine.Effects;

/// <summary>What an effect does once its playback has ended.</summary>
public enum ParticleStopAction
{
    None = 0,
    Disable = 1,
    Destroy = 2,
    /// <summary>Tell every <see cref="IParticleStopHandler"/> on the same object.</summary>
    Callback = 3,
}
