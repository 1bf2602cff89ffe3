/*
 * Checks how many particles a system emits over time: from a steady rate, from timed bursts, up to
 * its cap, and across stop, clear and play. Each test steps a fresh Runtime by whole frames of
 * 1/60 second and reads ParticleCount. Emitter sets lifetimes far longer than the runs, so unless
 * a test shortens them the count equals the number emitted.
 */
using Kickabout.Engine;
using Kickabout.Engine.Effects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class ParticleEmissionTests
{
    /// <summary>
    /// The configure action runs after the defaults, so a test can override them, and before the
    /// object is shown, so the settings are in place when it starts.
    /// </summary>
    private static ParticleSystem Emitter(Runtime runtime, Action<ParticleSystem> configure) =>
        EffectObjects.Show<ParticleSystem>(runtime, p =>
        {
            p.RateOverTime = 0f;
            p.StartLifetime = 100f;
            p.Duration = 1f;
            configure(p);
        });

    /// <summary>
    /// The expected count is rate × frames / 60 rounded down: 10 per second over 45 frames is 7.5,
    /// giving 7, and 300 per second puts 5 into a single frame.
    /// </summary>
    [Theory]
    [InlineData(10f, 30, 5)]
    [InlineData(10f, 45, 7)]
    [InlineData(60f, 60, 60)]
    [InlineData(7f, 120, 14)]
    [InlineData(0.5f, 150, 1)]
    [InlineData(300f, 1, 5)]
    public void TheRateEmitsItsShareOfEachSecond(float rate, int frames, int expected)
    {
        var runtime = new Runtime();
        var system = Emitter(runtime, p => p.RateOverTime = rate);
        runtime.Step(frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// A cycle lasts 60 frames, with 30 particles at its start and 20 at its middle. Frame 61 is in
    /// the second cycle, so 30 + 20 + 30 = 80. The rows stay a frame clear of the burst times, so
    /// rounding in the clock cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(29, 30)]
    [InlineData(31, 50)]
    [InlineData(59, 50)]
    [InlineData(61, 80)]
    [InlineData(91, 100)]
    public void BurstsFireAtTheirTimesInEveryCycle(int frames, int expected)
    {
        var runtime = new Runtime();
        var system = Emitter(runtime, p =>
        {
            p.Bursts.Add(new ParticleBurst(0f, 30));
            p.Bursts.Add(new ParticleBurst(0.5f, 20));
        });
        runtime.Step(frames);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void ACycleShorterThanAFrameFiresItsBurstInEveryCycle()
    {
        var runtime = new Runtime();
        var system = Emitter(runtime, p =>
        {
            // Less than a third of a frame, so several cycles begin within one step and each must
            // still fire.
            p.Duration = 0.005f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        runtime.Step(5);
        // 1/12 s holds the starts of 17 cycles of 5 ms: 0, 5, … 80 ms.
        Assert.Equal(17, system.ParticleCount);
    }

    [Fact]
    public void AOneCycleSystemStopsEmittingAfterItsDurationAndPlaysUntilItsParticlesDie()
    {
        var runtime = new Runtime();
        var system = Emitter(runtime, p =>
        {
            p.Looping = false;
            p.RateOverTime = 10f;
            p.StartLifetime = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 4));
        });
        // 57 frames are 0.95 s, just inside the one-second cycle; the six that follow bring it to
        // 1.05 s, just past it.
        runtime.Step(57);
        Assert.True(system.IsEmitting);
        runtime.Step(6);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        var count = system.ParticleCount;
        runtime.Step(6);
        Assert.True(system.ParticleCount < count, "no particle is added once the cycle is over");
        // The last particles are emitted by 1 s and live 0.5 s, so by frame 99, at 1.65 s, all
        // have died.
        runtime.Step(30);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void EmissionBeyondMaxParticlesIsDropped()
    {
        var runtime = new Runtime();
        var system = Emitter(runtime, p =>
        {
            // Uncapped, half a second would give 40 + 500 = 540 particles. The burst fits under
            // the cap and the rate fills only the ten places left.
            p.MaxParticles = 50;
            p.RateOverTime = 1000f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
        });
        runtime.Step(30);
        Assert.Equal(50, system.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionButLeavesTheParticlesAndClearRemovesThem()
    {
        var runtime = new Runtime();
        var system = Emitter(runtime, p => p.RateOverTime = 60f);
        runtime.Step(10);
        system.Stop();
        Assert.False(system.IsPlaying);
        runtime.Step(10);
        Assert.Equal(10, system.ParticleCount);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Five frames must give exactly five, so nothing is made up for the time spent stopped.
        system.Play();
        runtime.Step(5);
        Assert.Equal(5, system.ParticleCount);
    }
}
