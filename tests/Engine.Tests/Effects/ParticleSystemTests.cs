/*
 * Checks the particles themselves: when they are born, how they move, shrink and fade, and when
 * they go. Make lets a callback set up an inactive effect that has a seeded Random, so that runs
 * repeat, and then activates it. The tests either step the host or call Emit for births at once,
 * then read ParticleCount and Particles.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Hosting;

namespace Engine.Tests.Effects;

public class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ParticleEffect Make(Action<ParticleEffect> setUp)
    {
        var obj = new SceneObject("Fx");
        // Activation starts playback, so the callback has to finish its settings first.
        obj.SetActive(false);
        var effect = obj.AddComponent<ParticleEffect>();
        // Comes before the callback so that births it makes with Emit use the seeded generator
        // too.
        effect.Random = new Random(7);
        setUp(effect);
        obj.SetActive(true);
        return effect;
    }

    [Fact]
    public void RateAndBursts_EmitPerPlayback_AndEachLoopBurstsAgain()
    {
        var effect = Make(e =>
        {
            (e.Duration, e.Loop, e.EmissionRate, e.StartLifetime) = (1f, true, 10f, 10f);
            e.Bursts.Add(new ParticleBurst(0f, 5));
            e.Bursts.Add(new ParticleBurst(0.5f, 3));
        });

        _host.Step();
        // After one frame only the burst at 0 has fired; at 10 births a second the first steady
        // one is not due before 0.1 s.
        Assert.Equal(5, effect.ParticleCount);
        _host.StepSeconds(1f);
        // The first loop gives bursts of 5 and 3, the second loop gives 5 again, and the rate adds
        // 10, with one either way for timing: 22 to 24. The 10 s lifetime keeps deaths out of the
        // sum.
        Assert.InRange(effect.ParticleCount, 5 + 3 + 5 + 9, 5 + 3 + 5 + 11);
    }

    [Fact]
    public void Particles_DieAtTheirLifetime_AndLiveOnAfterTheEffectStops()
    {
        var effect = Make(e =>
        {
            (e.Duration, e.StartLifetime) = (0.2f, new FloatRange(0.5f, 0.5f));
            e.Bursts.Add(new ParticleBurst(0f, 4));
        });

        // Playback ends at 0.2 s but the particles live for 0.5 s, so at 0.3 s all four fly on
        // without a playing effect, and at 0.6 s none is left.
        _host.StepSeconds(0.3f);
        Assert.Equal((false, 4), (effect.IsPlaying, effect.ParticleCount));
        _host.StepSeconds(0.3f);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void OverLife_GravityAndSpeed_MoveShrinkAndFade()
    {
        var effect = Make(e =>
        {
            (e.StartLifetime, e.StartSpeed, e.StartSize, e.Gravity) = (2f, 1f, 0.4f, new Vector3(0, -2f, 0));
            (e.SizeOverLife, e.ColorOverLife) = (new FloatOverLife(1f, 0f), new ColorOverLife(Color.White, Color.Clear));
            // Emitted while the object is still inactive, so the particle has to survive the
            // activation.
            e.Emit(1);
        });
        // The expected values rest on the host stepping 60 frames a second unless told otherwise.
        var dt = 1f / 60f;
        var steps = (int)MathF.Round(1f / dt);

        _host.StepSeconds(1f);

        var p = effect.Particles[0];
        var age = steps * dt;
        Assert.Equal(age, p.Age, 3);
        // At 1 s the particle is halfway through its 2 s life, so size is 0.4 * 0.5 = 0.2 and
        // alpha has gone from 1 to 0.5.
        Assert.Equal(0.2f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
        Assert.Equal(1f - 2f * age, p.Velocity.Y, 3);
        // Exact motion gives 1 * 1 - 0.5 * 2 * 1 = 0; the margin covers the error of moving in
        // whole frames.
        Assert.InRange(p.Position.Y, -0.05f, 0.05f); // rose, then fell back
    }

    [Fact]
    public void UnscaledTime_KeepsEmittingWhileGameTimeStands()
    {
        var scaled = Make(e => (e.EmissionRate, e.Loop) = (60f, true));
        var unscaled = Make(e => (e.EmissionRate, e.Loop, e.UseUnscaledTime) = (60f, true, true));
        // Stops scaled time for both effects. Thirty frames are still half a second of unscaled
        // time, so a rate of 60 gives about 30 births.
        Time.TimeScale = 0f;

        _host.Step(30);

        Assert.Equal(0, scaled.ParticleCount);
        Assert.InRange(unscaled.ParticleCount, 29, 31);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Cone)]
    public void Shapes_BirthInsideTheirArea_FlyingTheirWay(ParticleShape shape)
    {
        var effect = Make(e => (e.Shape, e.ShapeRadius, e.ShapeAngle, e.StartSpeed, e.StartLifetime) = (shape, 2f, 30f, 1f, 5f));

        // No host step follows, so the positions and velocities below are those at birth.
        effect.Emit(200);

        foreach (var p in effect.Particles)
        {
            var dir = Vector2.Normalize(new Vector2(p.Velocity.X, p.Velocity.Y));
            switch (shape)
            {
                case ParticleShape.Point:
                    Assert.Equal((Vector3.Zero, Vector2.UnitY), (p.Position, dir));
                    break;
                case ParticleShape.Circle:
                    Assert.True(p.Position.Length() <= 2f + 1e-4f);
                    // Circle particles fly straight out from the centre. Very near the centre the
                    // outward direction is too ill-defined to compare, so those are passed over.
                    if (p.Position.Length() > 1e-3f) Assert.True(Vector2.Dot(dir, Vector2.Normalize(new Vector2(p.Position.X, p.Position.Y))) > 0.999f);
                    break;
                case ParticleShape.Cone:
                    Assert.InRange(p.Position.X, -2f, 2f);
                    // The angle is the furthest a direction may lean from straight up, so its Y
                    // part is at least cos 30, about 0.866.
                    Assert.True(dir.Y >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
                    break;
            }
        }
        // Without this check the loop above would also pass with no particles at all.
        Assert.Equal(200, effect.ParticleCount);
    }

    [Fact]
    public void Births_StopAtMaxParticles_AndClearDropsThem()
    {
        var effect = Make(e => e.MaxParticles = 3);

        // Of the ten births asked for, only three fit under the limit.
        effect.Emit(10);
        Assert.Equal(3, effect.ParticleCount);
        effect.Clear();
        Assert.Equal(0, effect.ParticleCount);
    }

    [Theory]
    [InlineData(true)]  // the pool parks the whole object
    [InlineData(false)] // only the component is switched off
    public void DisabledMidFlight_EnabledAgain_ShowsOnlyTheNewBurst(bool wholeObject)
    {
        var effect = Make(e =>
        {
            (e.Duration, e.StartLifetime, e.StartSpeed) = (2f, 1.5f, 100f);
            e.Bursts.Add(new ParticleBurst(0f, 6));
        });
        // At 0.5 s the particles are well within their 1.5 s life, so only the disabling can be
        // what removes them.
        _host.StepSeconds(0.5f);
        Assert.Equal(6, effect.ParticleCount);

        if (wholeObject) effect.SceneObject.SetActive(false);
        else effect.Enabled = false;
        // The count drops at the moment of disabling, with no frame in between.
        Assert.Equal(0, effect.ParticleCount);
        if (wholeObject) effect.SceneObject.SetActive(true);
        else effect.Enabled = true;
        _host.Step();

        Assert.Equal(6, effect.ParticleCount);
        // The limit of 0.1 s lies between the one frame a new particle has lived and the 0.5 s of
        // the old ones.
        foreach (var p in effect.Particles) Assert.True(p.Age < 0.1f, $"a particle {p.Age:F2} s old came back");
    }
}
