using System.Numerics;

namespace Game.Core.Effects;

/// <summary>A timed event on a particle effect's playback clock; fires once per playback.</summary>
public abstract class PSE_EventBase
{
    public virtual void Reset() { }

    public virtual void DoEvent(ParticleEffectExtend pse, float curTime, Vector3 worldPos, Vector3 locaPos) { }
}
