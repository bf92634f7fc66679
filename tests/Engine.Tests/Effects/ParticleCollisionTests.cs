/*
 * Checks that particles bounce off collision planes and that the hits are counted and reported.
 * Make builds an effect with one rising particle, Plane builds a transform whose rotation decides
 * which way it faces, and the tests join them with SetCollisionPlane and step the host. Results
 * are read from CollisionCount, the handler component, the Collided event and the particles
 * themselves.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Hosting;

namespace Engine.Tests.Effects;

public class ParticleCollisionTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FixedDeltaTime = 0.05f };

    public void Dispose() => _host.Dispose();

    private sealed class HitCounter : Component, IParticleCollisionHandler
    {
        public readonly List<string> Planes = [];
        public void OnParticleCollision(ParticleEffect effect, Transform plane) => Planes.Add(plane.Name);
    }

    // One particle born at the effect's origin flying up at 2 units a second for 3 seconds.
    private static (ParticleEffect Effect, HitCounter Counter) Make(float effectScale = 1f)
    {
        var obj = new SceneObject("Fx");
        // Activation starts playback, so the object stays inactive until the speed, burst and
        // handler are in place.
        obj.SetActive(false);
        obj.Transform.LocalScale = new Vector3(effectScale, effectScale, 1f);
        var effect = obj.AddComponent<ParticleEffect>();
        // The speed is in the effect's own units. At scale 2 it is 1, which the scale turns back
        // into 2 world units a second, so a plane is met at the same moment at either scale.
        effect.StartSpeed = 2f / effectScale;
        effect.StartLifetime = 3f;
        effect.Duration = 5f;
        effect.Bursts.Add(new ParticleBurst(0f, 1));
        var counter = obj.AddComponent<HitCounter>();
        obj.SetActive(true);
        return (effect, counter);
    }

    private static Transform Plane(float y, float rotationZ)
    {
        var plane = new SceneObject("Bar").Transform;
        plane.Position = new Vector3(0f, y, 0f);
        // A plane faces along its own up direction, so 180 degrees turns it down towards the
        // rising particle.
        plane.LocalEulerAngles = new Vector3(0f, 0f, rotationZ);
        return plane;
    }

    [Theory]
    [InlineData(1f, 180f, 1f, 1)]   // a ceiling facing down: the particle bounces back
    [InlineData(1f, 0f, 1f, 0)]     // facing up: the particle comes from behind and passes
    [InlineData(1f, 180f, 2f, 1)]   // a scaled effect meets the plane at its world place
    [InlineData(9f, 180f, 1f, 0)]   // out of reach
    public void Particle_BouncesOffAPlaneItMeetsFromTheFront(float planeY, float rotationZ, float effectScale, int hits)
    {
        var (effect, counter) = Make(effectScale);
        effect.SetCollisionPlane(0, Plane(planeY, rotationZ));

        // Left alone, the particle climbs 2 units in this second: it meets a plane at height 1
        // halfway through and does not reach one at 9.
        _host.StepSeconds(1f);

        Assert.Equal(hits, effect.CollisionCount);
        Assert.Equal(hits, counter.Planes.Count);
        var particle = effect.Particles[0];
        if (hits > 0) Assert.True(particle.Velocity.Y < 0f);
        else Assert.True(particle.Velocity.Y > 0f);
    }

    [Fact]
    public void Notice_ComesOncePerFrameWithHits()
    {
        var (effect, counter) = Make();
        // Joins the single burst particle from Make, so five particles rise together and hit in
        // the same frame: five collisions but one notice.
        effect.Bursts.Add(new ParticleBurst(0f, 4));
        var raised = new List<string>();
        effect.Collided += (_, plane) => raised.Add(plane.Name);
        effect.SetCollisionPlane(0, Plane(0.5f, 180f));

        _host.StepSeconds(1f);

        Assert.Equal(5, effect.CollisionCount);
        Assert.Equal(["Bar"], counter.Planes);
        Assert.Equal(["Bar"], raised);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(1f, 0f, 0.5f)]
    public void Hit_KeepsTheBounceAndLosesDampingAndLife(float bounce, float lifetimeLoss, float dampen)
    {
        var (effect, _) = Make();
        (effect.CollisionBounce, effect.CollisionLifetimeLoss, effect.CollisionDampen) = (bounce, lifetimeLoss, dampen);
        effect.SetCollisionPlane(0, Plane(0.5f, 180f));

        // The plane at 0.5 is met after about 0.25 s, so the hit lies well inside this half
        // second.
        _host.StepSeconds(0.5f);

        // A loss of 1 uses up the whole lifetime, which leaves no particle whose velocity could be
        // checked. The extra step gives the effect a frame to remove it.
        if (lifetimeLoss >= 1f)
        {
            _host.Step(1);
            Assert.Equal(0, effect.ParticleCount);
            return;
        }
        // The two factors multiply: bounce 0.5 without damping and bounce 1 with damping 0.5 both
        // turn a speed of 2 into -1.
        Assert.Equal(-2f * bounce * (1f - dampen), effect.Particles[0].Velocity.Y, 3);
        // The particle has to stay on the side it came from; the small margin allows for rounding.
        Assert.True(effect.Particles[0].Position.Y <= 0.5f + 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearedOrDestroyedPlane_StopsColliding(bool destroy)
    {
        var (effect, _) = Make();
        var plane = Plane(1f, 180f);
        effect.SetCollisionPlane(0, plane);
        // Destroying the plane leaves its slot set by the caller, yet the slot must then read as
        // null, just as if it had been cleared.
        if (destroy) EngineObject.Destroy(plane.SceneObject);
        else effect.SetCollisionPlane(0, null);

        _host.StepSeconds(1f);

        Assert.Equal(0, effect.CollisionCount);
        Assert.Null(effect.GetCollisionPlane(0));
    }

    [Fact]
    public void PlaneOutsideTheRange_IsLoggedAndIgnored()
    {
        using var log = new Engine.Diagnostics.MemoryLogSink();
        var (effect, _) = Make();

        // Slots count from 0, so this index is the first one past the end.
        effect.SetCollisionPlane(ParticleEffect.MaxCollisionPlanes, Plane(1f, 180f));

        Assert.Single(log.Of(Engine.Diagnostics.LogType.Error));
        // Reading the same index gives null and does not throw.
        Assert.Null(effect.GetCollisionPlane(ParticleEffect.MaxCollisionPlanes));
    }
}
