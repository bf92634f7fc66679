using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Effects;

// Collision planes: a transform stands for the plane through its position facing its up (+Y) direction. Particles
// that cross it from the front bounce back; every frame with hits sends one notice per plane.
public sealed partial class ParticleEffect
{
    public const int MaxCollisionPlanes = 6;

    private readonly Transform?[] _collisionPlanes = new Transform?[MaxCollisionPlanes];
    private readonly Vector3[] _planePoints = new Vector3[MaxCollisionPlanes];
    private readonly Vector3[] _planeNormals = new Vector3[MaxCollisionPlanes];
    private readonly int[] _planeHits = new int[MaxCollisionPlanes];
    private readonly List<IParticleCollisionHandler> _collisionHandlers = [];
    private int _livePlanes;

    /// <summary>Share of the speed across the plane kept after a hit (1 = a full bounce, 0 = the particle slides).</summary>
    public float CollisionBounce { get; set; } = 1f;

    /// <summary>Share of the whole speed lost at each hit.</summary>
    public float CollisionDampen { get; set; }

    /// <summary>Share of its lifetime a particle loses at each hit (1 = it dies on the first).</summary>
    public float CollisionLifetimeLoss { get; set; }

    /// <summary>Particle hits on any plane since the effect was made.</summary>
    public int CollisionCount { get; private set; }

    /// <summary>Raised once per plane and frame with hits, after the handlers on the object heard it.</summary>
    public event Action<ParticleEffect, Transform>? Collided;

    /// <summary>Sets plane <paramref name="index"/> (0 to <see cref="MaxCollisionPlanes"/> - 1); null clears it.</summary>
    public void SetCollisionPlane(int index, Transform? plane)
    {
        if ((uint)index >= MaxCollisionPlanes)
        {
            EngineLog.Error($"ParticleEffect '{Name}': no collision plane {index} (0 to {MaxCollisionPlanes - 1}).");
            return;
        }
        _collisionPlanes[index] = plane;
    }

    public Transform? GetCollisionPlane(int index) =>
        (uint)index < MaxCollisionPlanes && EngineObject.Exists(_collisionPlanes[index]) ? _collisionPlanes[index] : null;

    // The planes in the effect's local space for this frame; a destroyed plane counts as unset.
    private void PreparePlanes()
    {
        _livePlanes = 0;
        Matrix4x4 toLocal = default, toWorldT = default;
        var ready = false;
        for (var i = 0; i < MaxCollisionPlanes; i++)
        {
            _planeHits[i] = 0;
            var plane = _collisionPlanes[i];
            if (plane is null) continue;
            if (plane.IsDestroyed)
            {
                _collisionPlanes[i] = null;
                continue;
            }
            if (!ready)
            {
                toLocal = Transform.WorldToLocalMatrix;
                toWorldT = Matrix4x4.Transpose(Transform.LocalToWorldMatrix);
                ready = true;
            }
            var worldNormal = plane.TransformDirection(Vector3.UnitY);
            // Normals map by the transpose of the local-to-world matrix, so a scaled effect keeps the plane's slant.
            var n = Vector3.TransformNormal(worldNormal, toWorldT);
            if (n.LengthSquared() < 1e-12f) continue;
            _planeNormals[i] = Vector3.Normalize(n);
            _planePoints[i] = Vector3.Transform(plane.Position, toLocal);
            _livePlanes++;
        }
    }

    private void Collide(ref Particle p, Vector3 before)
    {
        for (var i = 0; i < MaxCollisionPlanes; i++)
        {
            if (_collisionPlanes[i] is null) continue;
            var n = _planeNormals[i];
            var point = _planePoints[i];
            var after = Vector3.Dot(p.Position - point, n);
            if (after >= 0f || Vector3.Dot(before - point, n) < 0f) continue;
            p.Position -= after * n;
            var across = Vector3.Dot(p.Velocity, n) * n;
            p.Velocity = (p.Velocity - across - across * CollisionBounce) * (1f - CollisionDampen);
            p.Age += p.Lifetime * CollisionLifetimeLoss;
            _planeHits[i]++;
            CollisionCount++;
        }
    }

    private void NotifyCollisions()
    {
        for (var i = 0; i < MaxCollisionPlanes; i++)
        {
            if (_planeHits[i] == 0 || _collisionPlanes[i] is not { } plane) continue;
            _planeHits[i] = 0;
            _collisionHandlers.Clear();
            SceneObject.GetComponents(_collisionHandlers);
            for (var h = 0; h < _collisionHandlers.Count; h++)
            {
                try { _collisionHandlers[h].OnParticleCollision(this, plane); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
            _collisionHandlers.Clear();
            Listeners.Raise(Collided, this, plane);
        }
    }
}
