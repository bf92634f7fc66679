using System.Numerics;

namespace Engine.Effects;

/// <summary>A value drawn evenly between <see cref="Min"/> and <see cref="Max"/> (both included).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Evaluate(Random random) => Min == Max ? Min : Min + (Max - Min) * (float)random.NextDouble();
}

/// <summary>A colour drawn between <see cref="Min"/> and <see cref="Max"/> (one random blend of all channels).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Evaluate(Random random) => Min == Max ? Min : Color.LerpUnclamped(Min, Max, (float)random.NextDouble());
}

/// <summary>A multiplier that goes linearly from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public readonly record struct FloatOverLife(float Start, float End)
{
    public static readonly FloatOverLife One = new(1f, 1f);

    public float Evaluate(float lifeFraction) => Start + (End - Start) * lifeFraction;
}

/// <summary>A colour multiplier that goes linearly from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public readonly record struct ColorOverLife(Color Start, Color End)
{
    public static readonly ColorOverLife White = new(Color.White, Color.White);

    public Color Evaluate(float lifeFraction) => Color.LerpUnclamped(Start, End, lifeFraction);
}

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each playback (each loop).</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where particles are born and which way they fly (in the effect's local plane, +Y up).</summary>
public enum ParticleShape
{
    /// <summary>At the origin, flying up (+Y).</summary>
    Point,

    /// <summary>Anywhere inside the radius, flying away from the centre.</summary>
    Circle,

    /// <summary>Along the base of width 2 × radius, flying up within ± the angle.</summary>
    Cone,
}

/// <summary>One live particle, in the effect's local space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Size and colour now, after the over-life multipliers.</summary>
    public float Size;
    public Color Color;
}
