/*
 * Tests the values a particle is given at birth and how they change with age. Each test fires a
 * burst through EffectObjects.Burst, passing a count and a lifetime and then overriding settings
 * in the callback, steps the runtime at 60 frames a second and inspects the particles. Tests of
 * random picks use many particles and check range and spread, while tests of curves and forces use
 * one particle with an exact answer.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class ParticleStartAndLifeTests
{
    [Fact]
    public void LifetimesArePickedWithinTheirRange()
    {
        var runtime = new Runtime();
        // The callback's range replaces the zero lifetime passed as the third argument.
        var system = EffectObjects.Burst(runtime, 200, 0f, p => p.StartLifetime = new FloatRange(1f, 3f));
        runtime.Step();
        var lifetimes = system.Particles.ToArray().Select(p => p.Lifetime).ToList();
        Assert.All(lifetimes, l => Assert.InRange(l, 1f, 3f));
        // With 200 picks over a range two seconds wide, a spread of one second or less would mean
        // the picks are not really varying.
        Assert.True(lifetimes.Max() - lifetimes.Min() > 1f, "the lifetimes spread over the range");
    }

    [Fact]
    public void ColourAndSizeFollowTheirCurvesOverEachLife()
    {
        var runtime = new Runtime();
        var system = EffectObjects.Burst(runtime, 1, 2f, p =>
        {
            p.StartSize = 0.5f;
            // Halved by the gradient, 200 × 128 / 255 is 100.4 and is stored as 100; the alpha of
            // 255 becomes 128.
            p.StartColor = new Color(200, 100, 50);
            p.SizeOverLifetime = Curve.Line(1f, 3f);
            p.ColorOverLifetime = new Gradient(
                (0f, Color.White), (1f, new Color(0, 0, 0, 0)));
        });
        runtime.Step(60);
        var particle = system.Particles[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 3);
        // The line from 1 to 3 gives 2 at half life, and 0.5 × 2 = 1.
        Assert.Equal(1f, particle.Size, 2);
        // Half way the tint is 128 in every channel, and it multiplies the start colour.
        Assert.Equal(new Color(100, 50, 25, 128), particle.Color);
    }

    [Fact]
    public void AGradientStartColourGivesEachParticleAColourFromIt()
    {
        var runtime = new Runtime();
        var red = new Color(255, 0, 0);
        var blue = new Color(0, 0, 255);
        var system = EffectObjects.Burst(runtime, 100, 5f, p => p.StartColor = new Gradient((0f, red), (1f, blue)));
        runtime.Step();
        var colours = system.Particles.ToArray().Select(p => p.StartColor).ToList();
        // Red falls as blue rises, so their sum stays at 255, give or take one for rounding each
        // channel.
        Assert.All(colours, c => Assert.True(c.G == 0 && Math.Abs(c.R + c.B - 255) <= 1, $"{c} is not between red and blue"));
        Assert.True(colours.Distinct().Count() > 10, "the colours are spread along the gradient");
    }

    [Fact]
    public void GravityAndDragChangeTheVelocityOverTime()
    {
        var runtime = new Runtime();
        var falling = EffectObjects.Burst(runtime, 1, 5f, p =>
        {
            p.StartSpeed = 0f;
            p.Gravity = 10f;
        });
        var slowing = EffectObjects.Burst(runtime, 1, 5f, p =>
        {
            // A cone with no opening sends the particle straight along +Y, so drag can be read
            // from one component.
            p.Shape = ParticleShape.Cone(0f);
            p.StartSpeed = 10f;
            p.Drag = 1f;
        });
        runtime.Step(60);
        Assert.Equal(-10f, falling.Particles[0].Velocity.Y, 2);
        // Drag decays speed exponentially: after one second at drag 1, 10 × e⁻¹ is about 3.68.
        // Subtracting a fixed amount would not match.
        Assert.Equal(10f * MathF.Exp(-1f), slowing.Particles[0].Velocity.Y, 2);
        Assert.Equal(Vector3.Zero, slowing.Particles[0].Velocity with { Y = 0f });
    }
}
