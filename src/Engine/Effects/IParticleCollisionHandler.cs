namespace Engine.Effects;

/// <summary>A component that hears when particles of the effect on its object hit one of its collision planes.</summary>
public interface IParticleCollisionHandler
{
    /// <summary>Once per plane and frame in which at least one particle hit <paramref name="plane"/>.</summary>
    void OnParticleCollision(ParticleEffect effect, Transform plane);
}
