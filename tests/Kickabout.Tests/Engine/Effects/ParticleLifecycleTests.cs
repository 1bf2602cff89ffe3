/*
 * Follows particles and their system from start to end: death by age, freezing with the game
 * clock, and restarting when the object is switched on. The tests place their checks a frame or
 * more to either side of an expected event, because time advances only in steps of 1/60 second.
 */
using Kickabout.Engine;
using Kickabout.Engine.Effects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class ParticleLifecycleTests
{
    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var runtime = new Runtime();
        var system = EffectObjects.Burst(runtime, 10, 0.5f);
        // 29 frames are 0.483 s of a 0.5 s life, an age of about 0.97; two more frames pass the
        // end.
        runtime.Step(29);
        Assert.Equal(10, system.ParticleCount);
        Assert.All(system.Particles.ToArray(), p => Assert.InRange(p.NormalizedAge, 0.95f, 1f));
        runtime.Step(2);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AGamePausedAtTimeScaleZeroFreezesParticlesUnlessTheyRunOnRealTime(bool unscaled, bool moves)
    {
        var runtime = new Runtime();
        var system = EffectObjects.Show<ParticleSystem>(runtime, p =>
        {
            p.RateOverTime = 30f;
            p.StartLifetime = 10f;
            p.StartSpeed = 2f;
            p.UnscaledTime = unscaled;
        });
        runtime.Step(10);
        // Copied out, since the system goes on changing its particles as frames run.
        var before = system.Particles.ToArray();

        runtime.Clock.TimeScale = 0f;
        // At 30 per second these frames would add about 15 particles, so a system on real time
        // must differ in count as well as in motion.
        runtime.Step(30);
        var after = system.Particles.ToArray();

        Assert.Equal(moves, after.Length != before.Length);
        // Nothing dies within the run, as lifetimes are 10 s, so index 0 is expected to be the
        // same particle in both copies.
        Assert.Equal(moves, after[0].Age != before[0].Age);
        Assert.Equal(moves, after[0].Position != before[0].Position);
    }

    [Fact]
    public void SwitchingTheObjectOffAndOnRestartsTheEffect()
    {
        var runtime = new Runtime();
        // Adds to the helper's own burst: 12 at the start and 3 at half a second, so 15 by frame
        // 45.
        var system = EffectObjects.Burst(runtime, 12, 5f, p => p.Bursts.Add(new ParticleBurst(0.5f, 3)));
        runtime.Step(45);
        Assert.Equal(15, system.ParticleCount);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        system.GameObject.SetActive(true);
        Assert.True(system.IsPlaying);
        // Only the 12 of the opening burst may be back and the time must be one frame, which shows
        // that the cycle began again instead of resuming at 0.75 s.
        runtime.Step();
        Assert.Equal(12, system.ParticleCount);
        Assert.Equal(1f / 60f, system.Time, 4);
    }

    [Fact]
    public void WithoutPlayOnEnableNothingIsEmittedUntilPlay()
    {
        var runtime = new Runtime();
        // Has to be set while the object is still hidden, because showing it is what would start
        // the system.
        var system = EffectObjects.Burst(runtime, 5, 5f, p => p.PlayOnEnable = false);
        runtime.Step(10);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        runtime.Step();
        Assert.Equal(5, system.ParticleCount);
    }
}
