namespace Engine.Effects;

/// <summary>A component that hears when the effect on its object stops (stop action <see cref="ParticleStopAction.Callback"/>).</summary>
public interface IParticleStopHandler
{
    void OnParticleEffectStopped(ParticleEffect effect);
}
