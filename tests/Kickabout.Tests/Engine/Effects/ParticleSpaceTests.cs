/*
 * Pins down how a particle system's simulation space decides whether the emitter's motion reaches
 * particles that are already born. The tests build a system through StillParticles, move or turn
 * its transform, step the runtime and read the particles back. A step lasts a sixtieth of a
 * second, so Step(60) is one second.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Effects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class ParticleSpaceTests
{
    /// <summary>
    /// One burst at time zero gives a single motionless particle whose ten seconds outlast the
    /// tests. The configure callback runs last, so it can override these settings.
    /// </summary>
    private static ParticleSystem StillParticles(Runtime runtime, SimulationSpace space, Action<ParticleSystem>? configure = null) =>
        EffectObjects.Show<ParticleSystem>(runtime, p =>
        {
            p.Space = space;
            p.Shape = ParticleShape.Point;
            p.StartSpeed = 0f;
            p.StartLifetime = 10f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
            configure?.Invoke(p);
        });

    [Theory]
    [InlineData(SimulationSpace.World, 2f, 0f, 0f)]
    [InlineData(SimulationSpace.Local, 0f, 0f, 0f)]
    public void WorldParticlesStayWhereTheyWereBornAndLocalOnesMoveWithTheEmitter(SimulationSpace space, float x, float y, float z)
    {
        var runtime = new Runtime();
        var system = StillParticles(runtime, space);
        // The emitter moves before the first step, so the burst is born at (2, 0, 0). The later
        // move to (9, 5, 1) must leave a world position alone, and a local one stays zero.
        system.Transform.Position = new Vector3(2f, 0f, 0f);
        runtime.Step();
        system.Transform.Position = new Vector3(9f, 5f, 1f);
        runtime.Step(10);
        Assert.Equal(new Vector3(x, y, z), system.Particles[0].Position);
    }

    [Fact]
    public void AMovingEmitterSpreadsWorldParticlesAlongItsPathWithinTheFrame()
    {
        var runtime = new Runtime();
        var system = StillParticles(runtime, SimulationSpace.World, p =>
        {
            p.Bursts.Clear();
            p.RateOverTime = 600f;
        });
        runtime.Step();
        var count = system.ParticleCount;
        system.Transform.Position = new Vector3(1f, 0f, 0f);
        runtime.Step();
        // Skipping the earlier count leaves the particles of the second step: 600 a second over
        // 1/60 s is 10.
        var xs = system.Particles.ToArray().Skip(count).Select(p => p.Position.X).ToList();
        Assert.Equal(10, xs.Count);
        Assert.All(xs, x => Assert.InRange(x, 0f, 1f));
        Assert.Equal(10, xs.Distinct().Count());
    }

    [Fact]
    public void LocalGravityStillPullsTowardWorldDownWhenTheEmitterIsTurned()
    {
        var runtime = new Runtime();
        var system = StillParticles(runtime, SimulationSpace.Local, p => p.Gravity = 10f);
        system.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        runtime.Step(60);
        // Local particles keep their velocity in the emitter's space, so it is rotated back before
        // being compared with ten units a second downward.
        var worldVelocity = Vector3.Transform(system.Particles[0].Velocity, system.Transform.Rotation);
        Assert.True(Vector3.Distance(new Vector3(0f, -10f, 0f), worldVelocity) < 0.01f, $"{worldVelocity}");
    }
}
