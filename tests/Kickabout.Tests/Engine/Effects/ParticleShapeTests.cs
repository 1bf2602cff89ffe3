/*
 * Checks where each emitter shape places its particles and which way it sends them. Emit fires one
 * burst of 300 from a shape, runs a single frame and works back to each particle's start, and the
 * tests compare those starts and directions with the shape's geometry. The shape names tie the
 * parts together: ShapeNamed picks the dimensions, and the switch in the test holds the matching
 * limits, so the two must be changed together.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Effects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class ParticleShapeTests
{
    /// <summary>
    /// Allows for the float rounding that comes with working the start back from a moved particle.
    /// </summary>
    private const float Eps = 1e-3f;

    public static TheoryData<string> Shapes => new() { "point", "sphere", "cone", "box", "circle" };

    private static ParticleShape ShapeNamed(string name) => name switch
    {
        "point" => ParticleShape.Point,
        "sphere" => ParticleShape.Sphere(2f),
        "cone" => ParticleShape.Cone(30f, 1f),
        "box" => ParticleShape.Box(new Vector3(2f, 4f, 6f)),
        _ => ParticleShape.Circle(1.5f),
    };

    /// <summary>Where and which way each particle set off, worked back from its motion (no forces act).</summary>
    private static List<(Vector3 Start, Vector3 Direction)> Emit(ParticleShape shape)
    {
        // A fixed seed makes the random placement the same on each run, so a failure can be
        // repeated.
        var runtime = new Runtime { Random = new Random(3) };
        var system = EffectObjects.Show<ParticleSystem>(runtime, p =>
        {
            p.RateOverTime = 0f;
            p.StartLifetime = 10f;
            // At a speed of 1 the velocity is itself the unit direction, so Emit can return it as
            // it is.
            p.StartSpeed = 1f;
            p.Shape = shape;
            p.Bursts.Add(new ParticleBurst(0f, 300));
        });
        runtime.Step();
        // A particle now at height 0.0167, rising at 1 with an age of 0.0167 s, is traced back to
        // height 0.
        return system.Particles.ToArray().Select(p => (p.Position - p.Velocity * p.Age, p.Velocity)).ToList();
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ParticlesStartInsideTheShapeHeadingItsWay(string name)
    {
        var emitted = Emit(ShapeNamed(name));
        // With unit length confirmed, the dot products below can be read as cosines of angles.
        Assert.All(emitted, e => Assert.Equal(1f, e.Direction.Length(), 3));
        foreach (var (start, direction) in emitted)
        {
            switch (name)
            {
                case "point":
                    Assert.True(start.Length() < Eps, $"{start} is off the point");
                    break;
                case "sphere":
                    Assert.True(start.Length() <= 2f + Eps, $"{start} is outside the ball");
                    Assert.True(Vector3.Dot(Vector3.Normalize(start), direction) > 0.999f, $"{direction} is not outward at {start}");
                    break;
                case "cone":
                    Assert.True(MathF.Abs(start.Y) < Eps && new Vector2(start.X, start.Z).Length() <= 1f + Eps, $"{start} is off the base");
                    // The base is flat around +Y, so the tilt is the angle to that axis: within
                    // 30° the dot product is at least cos 30° = 0.866.
                    Assert.True(Vector3.Dot(direction, Vector3.UnitY) >= MathF.Cos(30f * MathF.PI / 180f) - Eps, $"{direction} tilts beyond 30°");
                    break;
                case "box":
                    // The box is given by full sizes 2, 4 and 6 around its centre, so the limits
                    // are half of each.
                    Assert.True(MathF.Abs(start.X) <= 1f + Eps && MathF.Abs(start.Y) <= 2f + Eps && MathF.Abs(start.Z) <= 3f + Eps, $"{start} is outside the box");
                    Assert.True(Vector3.Distance(direction, Vector3.UnitY) < Eps, $"{direction} is not up");
                    break;
                default:
                    Assert.True(MathF.Abs(start.Y) < Eps && MathF.Abs(start.Length() - 1.5f) < Eps, $"{start} is off the ring");
                    Assert.True(Vector3.Distance(Vector3.Normalize(start), direction) < Eps, $"{direction} is not outward at {start}");
                    break;
            }
        }

        // Guards against a shape that satisfies the limits by sending everything the same way from
        // one spot. A point has a single start, so there the variety has to come from direction.
        Assert.True(emitted.Select(e => (e.Start, e.Direction)).Distinct().Count() > 100, "the particles spread over the shape");
    }

    [Fact]
    public void ACircleWithSlotsUsesItsPlacesInTurn()
    {
        var emitted = Emit(ParticleShape.Circle(1f, slots: 4));
        // The four places lie on the axes at radius 1, so rounding removes the float error and
        // lets them be compared exactly; a rounded -0 still equals 0.
        var places = emitted.Select(e => (MathF.Round(e.Start.X), MathF.Round(e.Start.Z))).ToList();
        (float, float)[] turn = [(1f, 0f), (0f, 1f), (-1f, 0f), (0f, -1f)];
        // The first eight particles must make two full turns in this order, so the sequence has to
        // wrap round after the fourth place.
        Assert.Equal(turn.Concat(turn), places.Take(8));
        // 300 particles over 4 places is 75 each, which holds only if the turn is kept through the
        // whole burst.
        Assert.All(places.GroupBy(p => p), g => Assert.Equal(75, g.Count()));
    }
}
