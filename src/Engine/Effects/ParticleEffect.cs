using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Effects;

/// <summary>
/// A particle system: while it plays for <see cref="Duration"/> seconds (or loops) it emits <see cref="EmissionRate"/>
/// particles a second plus its <see cref="Bursts"/>; each particle lives, moves, falls, shrinks and fades by the
/// ranges below, in the effect's local space. When the playback ends it raises <see cref="Stopped"/> and acts by
/// <see cref="StopAction"/>; particles already born live on. A <see cref="ParticleRenderer"/> on the object draws them.
/// Disabling the effect drops its particles, so a pooled copy shown again starts with its own births only.
/// Allocates nothing per frame once the particle buffer has grown.
/// </summary>
public sealed partial class ParticleEffect : Component
{
    private readonly List<IParticleStopHandler> _handlers = [];
    private Particle[] _particles = new Particle[16];
    private bool _stopPending;
    private float _emitCarry;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Bursts of each playback (each loop).</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Births beyond this many live particles are dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World-local units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Edge of a particle's square, world-local units.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    public ColorRange StartColor { get; set; } = Color.White;
    public FloatOverLife SizeOverLife { get; set; } = FloatOverLife.One;
    public ColorOverLife ColorOverLife { get; set; } = ColorOverLife.White;

    /// <summary>Acceleration of every particle, local units a second squared.</summary>
    public Vector3 Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float ShapeRadius { get; set; }

    /// <summary>Half the opening of a cone, degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Where births draw their randomness; replace it for repeatable runs.</summary>
    public Random Random { get; set; } = RandomFactory();

    /// <summary>Makes each new effect's <see cref="Random"/>; a seeded factory makes every effect's births repeatable.</summary>
    public static Func<Random> RandomFactory { get; set; } = static () => new Random();

    /// <summary>Seconds into the current playback (wraps when looping).</summary>
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStopped => !IsPlaying && !IsPaused;

    /// <summary>Playbacks that ended since this effect was made.</summary>
    public int StopCount { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public event Action<ParticleEffect>? Stopped;

    /// <summary>Starts from the beginning, or resumes a paused playback.</summary>
    public void Play()
    {
        if (!IsPaused)
        {
            Time = 0f;
            _emitCarry = 0f;
        }
        IsPlaying = true;
        IsPaused = false;
        _stopPending = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Ends the playback (no more births); the stop notice follows at once.</summary>
    public void Stop()
    {
        if (IsStopped) return;
        IsPlaying = false;
        IsPaused = false;
        NotifyStopped();
    }

    /// <summary>Drops every particle: the clock goes back to 0 without a stop notice.</summary>
    public void Clear()
    {
        Time = 0f;
        _emitCarry = 0f;
        ParticleCount = 0;
        _stopPending = false;
    }

    /// <summary>Births <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++) Spawn();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    // An inactive effect neither moves nor draws its particles: kept, they would come back frozen mid-flight (a
    // pooled burst taken again far from where they were born).
    protected override void OnDisable()
    {
        ParticleCount = 0;
        _emitCarry = 0f;
    }

    protected override void Update()
    {
        if (IsPaused) return;
        var dt = UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        // Live particles move; the frame the last one dies still draws.
        if (IsPlaying || ParticleCount > 0) Application.RequestDraw();
        Simulate(dt);
        if (_livePlanes > 0) NotifyCollisions();
        if (!IsPlaying) return;
        var before = Time;
        Time += dt;
        EmitOverTime(dt);
        if (Time < Duration)
        {
            EmitBursts(before, Time);
            return;
        }
        EmitBursts(before, Duration + 1e-6f);
        if (Loop && Duration > 0f)
        {
            Time %= Duration;
            EmitBursts(0f, Time);
            return;
        }
        Time = Duration;
        IsPlaying = false;
        _stopPending = true;
    }

    // The stop notice goes out after every component of the object has seen the last frame's time.
    protected override void LateUpdate()
    {
        if (!_stopPending) return;
        _stopPending = false;
        NotifyStopped();
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity;
        PreparePlanes();
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += gravity * dt;
            var before = p.Position;
            p.Position += p.Velocity * dt;
            if (_livePlanes > 0) Collide(ref p, before);
            var f = p.Age / p.Lifetime;
            p.Size = p.StartSize * SizeOverLife.Evaluate(f);
            p.Color = p.StartColor * ColorOverLife.Evaluate(f);
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        if (EmissionRate <= 0f) return;
        _emitCarry += EmissionRate * dt;
        var count = (int)_emitCarry;
        _emitCarry -= count;
        Emit(count);
    }

    // Bursts whose time falls in [from, to).
    private void EmitBursts(float from, float to)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time >= from && b.Time < to) Emit(b.Count);
        }
    }

    private void Spawn()
    {
        if (ParticleCount == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
        var random = Random;
        Vector3 position;
        Vector2 direction;
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                var angle = (float)(random.NextDouble() * Math.PI * 2);
                var r = ShapeRadius * MathF.Sqrt((float)random.NextDouble());
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                position = new Vector3(direction * r, 0f);
                break;
            }
            case ParticleShape.Cone:
            {
                var spread = ShapeAngle * MathF.PI / 180f * (2f * (float)random.NextDouble() - 1f);
                direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
                position = new Vector3(ShapeRadius * (2f * (float)random.NextDouble() - 1f), 0f, 0f);
                break;
            }
            default:
                direction = Vector2.UnitY;
                position = Vector3.Zero;
                break;
        }
        var size = StartSize.Evaluate(random);
        var color = StartColor.Evaluate(random);
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = new Vector3(direction * StartSpeed.Evaluate(random), 0f),
            Lifetime = Math.Max(1e-4f, StartLifetime.Evaluate(random)),
            StartSize = size,
            StartColor = color,
            Size = size * SizeOverLife.Start,
            Color = color * ColorOverLife.Start,
        };
    }

    private void NotifyStopped()
    {
        StopCount++;
        Listeners.Raise(Stopped, this);
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(SceneObject);
                break;
            case ParticleStopAction.Callback:
                _handlers.Clear();
                SceneObject.GetComponents(_handlers);
                for (var i = 0; i < _handlers.Count; i++)
                {
                    try { _handlers[i].OnParticleEffectStopped(this); }
                    catch (Exception e) { EngineLog.Exception(e); }
                }
                _handlers.Clear();
                break;
        }
    }
}
