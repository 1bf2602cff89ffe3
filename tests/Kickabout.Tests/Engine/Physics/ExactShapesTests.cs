using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Kickabout.Engine.Physics;

namespace Kickabout.Tests.Engine.Physics;

/// <summary>
/// The closed-form shape tests against Jitter2's general support-map search, over many random placements of each pair:
/// the same answer, and normals, depths and fractions within the search's own tolerance.
/// </summary>
public class ExactShapesTests
{
    private const int Placements = 2000;

    // Placements this close to touching may fall either way in the general search; they are left out.
    private const float Margin = 2e-3f;
    private const float Tolerance = 2e-3f;

    // The general search finds a curved surface's normal to a few hundredths; the closed forms are exact.
    private const float NormalTolerance = 0.05f;

    // Far beyond any placement, nearer than the far hits the general cast gives for a miss.
    private const float Reach = 100f;

    /// <summary>How the shapes of a case are turned: not at all, any way, or each about the vertical alone.</summary>
    public enum Turn
    {
        Upright,
        Any,
        AboutVertical,
    }

    public static TheoryData<string, string, Turn> Pairs => new()
    {
        { "Sphere", "Sphere", Turn.Upright },
        { "Sphere", "Capsule", Turn.Upright },
        { "Capsule", "Sphere", Turn.Upright },
        { "Capsule", "Capsule", Turn.Upright },
        // Turned capsules: the overlap and penetration forms still hold, the sweep hands over to the general search.
        { "Capsule", "Capsule", Turn.Any },
        { "Sphere", "Capsule", Turn.Any },
        { "Sphere", "Box", Turn.Any },
        { "Box", "Sphere", Turn.Any },
        // A capsule along the box's axes meets it in closed form, as an upright character meets a board turned about
        // the vertical; a moving box goes to the general search. At a slant, only the overlap has a closed form.
        { "Capsule", "Box", Turn.Upright },
        { "Capsule", "Box", Turn.AboutVertical },
        { "Box", "Capsule", Turn.AboutVertical },
        { "Capsule", "Box", Turn.Any },
        { "Box", "Capsule", Turn.Any },
    };

    public static TheoryData<string, Turn> Targets => new()
    {
        { "Sphere", Turn.Upright },
        { "Capsule", Turn.Upright },
        { "Capsule", Turn.Any },
        { "Box", Turn.Upright },
        { "Box", Turn.Any },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void OverlapAndPenetrationAgreeWithTheGeneralSearch(string first, string second, Turn turned)
    {
        var (kindA, kindB) = (Enum.Parse<ShapeKind>(first), Enum.Parse<ShapeKind>(second));
        var random = new Random(Seed(kindA, kindB, turned, 0));
        var overlapsSeen = 0;
        var givenUp = 0;
        for (var i = 0; i < Placements; i++)
        {
            var a = Place(random, kindA, turned);
            var b = Place(random, kindB, turned);
            var general = NarrowPhase.Collision(a.Geometry, b.Geometry, a.Orientation, b.Orientation, a.Position, b.Position,
                out _, out _, out var generalNormal, out var generalDepth);
            // The general search gives up now and then (closed forms have nothing to give up on); those are left out.
            if (!general)
            {
                givenUp++;
                continue;
            }
            var where = $"placement {i}: a {a.Position} b {b.Position}, general depth {generalDepth}";

            Assert.True(ExactShapes.TryOverlap(a, b, out var overlap), where);
            if (MathF.Abs(generalDepth) > Margin)
            {
                Assert.True(generalDepth > 0f == overlap, where);
                Assert.Equal(NarrowPhase.Overlap(a.Geometry, b.Geometry, a.Orientation, b.Orientation, a.Position, b.Position), overlap);
            }

            if (overlap) overlapsSeen++;
            if (!ExactShapes.TryCollision(a, b, out var normal, out var depth)) continue;
            Assert.True(MathF.Abs(depth - generalDepth) < Tolerance, $"{where}: depth {depth}");
            Assert.True(Vector3.Distance(normal, generalNormal.ToNumerics()) < NormalTolerance, $"{where}: normal {normal} against {generalNormal}");
        }

        // Both answers must occur, or the table shows nothing.
        Assert.InRange(givenUp, 0, Placements / 20);
        Assert.InRange(overlapsSeen, Placements / 20, Placements - Placements / 20);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void SweepsAgreeWithTheGeneralSearch(string first, string second, Turn turned)
    {
        var (kindA, kindB) = (Enum.Parse<ShapeKind>(first), Enum.Parse<ShapeKind>(second));
        var random = new Random(Seed(kindA, kindB, turned, 1));
        var hitsSeen = 0;
        var closedForms = 0;
        for (var i = 0; i < Placements; i++)
        {
            var a = Place(random, kindA, turned);
            var b = Place(random, kindB, turned);
            var sweep = Point(random, 3f);
            if (!ExactShapes.TrySweep(a, b, sweep, out var hit, out var fraction, out var normal)) continue;
            closedForms++;
            var generalHit = NarrowPhase.Sweep(a.Geometry, b.Geometry, a.Orientation, b.Orientation, a.Position, b.Position,
                sweep.ToJitter(), JVector.Zero, out _, out _, out var generalNormal, out var generalFraction);
            var where = $"placement {i}: a {a.Position} b {b.Position} sweep {sweep}, general {generalHit} at {generalFraction}";

            // A graze decides on rounding; it is left out.
            if (hit != generalHit && Grazes(a, b, sweep, hit ? fraction : generalFraction)) continue;
            Assert.True(generalHit == hit, where);
            if (!hit) continue;
            hitsSeen++;
            // Along a grazing sweep the general search stops anywhere within its tolerance of the surface, far along the
            // sweep from the exact contact: the two are held to the gap they leave.
            var closing = normal == Vector3.Zero ? sweep.Length() : MathF.Abs(Vector3.Dot(sweep, normal));
            Assert.True(MathF.Abs(fraction - generalFraction) * closing < Tolerance, $"{where}: fraction {fraction}");
            if (fraction == 0f)
            {
                Assert.Equal(0f, generalFraction);
                Assert.Equal(Vector3.Zero, normal);
                continue;
            }

            Assert.True(Vector3.Distance(normal, generalNormal.ToNumerics()) < NormalTolerance, $"{where}: normal {normal} against {generalNormal}");
        }

        var sweepsInClosedForm = kindA == ShapeKind.Box || (kindA == ShapeKind.Capsule && kindB != ShapeKind.Sphere && turned == Turn.Any) ? 0 : Placements;
        Assert.Equal(sweepsInClosedForm, closedForms);
        if (closedForms > 0) Assert.InRange(hitsSeen, Placements / 20, Placements);
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void RaysAgreeWithTheGeneralCast(string shapeKind, Turn turned)
    {
        var kind = Enum.Parse<ShapeKind>(shapeKind);
        var random = new Random(Seed(kind, kind, turned, 2));
        var hitsSeen = 0;
        for (var i = 0; i < Placements; i++)
        {
            var shape = Place(random, kind, turned);
            var origin = Point(random, 3f);
            // Aimed near the shape, so that hits and misses both occur.
            var direction = Vector3.Normalize(shape.Position.ToNumerics() + Point(random, 1.5f) - origin + new Vector3(0f, 0f, 1e-3f));
            var generalHit = NarrowPhase.RayCast(shape.Geometry, shape.Orientation, shape.Position, origin.ToJitter(), direction.ToJitter(),
                out var generalDistance, out var generalNormal);
            // The general cast reports a ray from inside as a hit at 0 with no normal, which the world counts as none.
            // Past its reach the cast answers a miss with a far hit; the world asks only within a match's reach.
            generalHit &= generalNormal.LengthSquared() > 0f && generalDistance < Reach;
            var hit = ExactShapes.RayCast(shape, origin, direction, out var distance, out var normal) && distance < Reach;
            var where = $"placement {i}: shape {shape.Position} ray {origin} {direction}, general {generalHit} at {generalDistance}";

            if (hit != generalHit && Grazes(shape, origin, direction, hit ? distance : generalDistance)) continue;
            Assert.True(generalHit == hit, where);
            if (!hit) continue;
            hitsSeen++;
            Assert.True(MathF.Abs(distance - generalDistance) < Tolerance, $"{where}: distance {distance}");
            // A ray into a box's edge or corner may take either face.
            if (kind == ShapeKind.Box && OnEdge(shape, origin + direction * distance)) continue;
            Assert.True(Vector3.Distance(normal, generalNormal.ToNumerics()) < NormalTolerance, $"{where}: normal {normal} against {generalNormal}");
        }

        Assert.InRange(hitsSeen, Placements / 20, Placements);
    }

    // Fixed per case, so a failing placement comes back on every run.
    private static int Seed(ShapeKind a, ShapeKind b, Turn turned, int test) => (int)a * 1000 + (int)b * 100 + (int)turned * 10 + test;

    private static PlacedShape Place(Random random, ShapeKind kind, Turn turned)
    {
        var geometry = kind switch
        {
            ShapeKind.Sphere => new ShapeGeometry(kind, default, Size(random, 0.2f, 1f), 0f),
            ShapeKind.Capsule => new ShapeGeometry(kind, default, Size(random, 0.2f, 0.8f), Size(random, 0.1f, 1.5f)),
            _ => new ShapeGeometry(kind, new Vector3(Size(random, 0.2f, 2f), Size(random, 0.2f, 2f), Size(random, 0.2f, 2f)), 0f, 0f),
        };
        var orientation = turned switch
        {
            Turn.Any => Quaternion.Normalize(new Quaternion(Point(random, 1f), (float)random.NextDouble() * 2f - 1f)),
            Turn.AboutVertical => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau),
            _ => Quaternion.Identity,
        };
        return new PlacedShape(geometry, Point(random, 2f), orientation);
    }

    private static float Size(Random random, float least, float most) => least + (float)random.NextDouble() * (most - least);

    private static Vector3 Point(Random random, float reach) =>
        new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f) * reach;

    /// <summary>Whether the moved shape only just touches the other around where the sweep meets it.</summary>
    private static bool Grazes(in PlacedShape a, in PlacedShape b, Vector3 sweep, float fraction)
    {
        var length = sweep.Length();
        var step = Margin / MathF.Max(length, 1e-6f);
        var beyond = new PlacedShape(a.Geometry, a.Position.ToNumerics() + sweep * MathF.Min(1f, fraction + 20f * step), a.Orientation.ToNumerics());
        return !ExactShapes.TryCollision(beyond, b, out _, out var depth) || depth < 10f * Margin;
    }

    /// <summary>Whether the ray's line passes within a margin of the shape's surface without going well inside.</summary>
    private static bool Grazes(in PlacedShape shape, Vector3 origin, Vector3 direction, float distance)
    {
        for (var t = 0f; t <= 8f; t += Margin)
        {
            var point = new PlacedShape(new ShapeGeometry(ShapeKind.Sphere, default, 10f * Margin, 0f), origin + direction * t, Quaternion.Identity);
            var inside = new PlacedShape(new ShapeGeometry(ShapeKind.Sphere, default, 1e-4f, 0f), origin + direction * t, Quaternion.Identity);
            if (point.Overlaps(shape) && !DeepInside(inside, shape)) return true;
        }

        return float.IsFinite(distance) && distance < Margin;
    }

    private static bool DeepInside(in PlacedShape point, in PlacedShape shape) =>
        NarrowPhase.Collision(point.Geometry, shape.Geometry, point.Orientation, shape.Orientation, point.Position, shape.Position,
            out _, out _, out _, out var depth) && depth > 20f * Margin;

    private static bool OnEdge(in PlacedShape box, Vector3 point)
    {
        var local = Vector3.Transform(point - box.Position.ToNumerics(), Quaternion.Conjugate(box.Orientation.ToNumerics()));
        var near = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(MathF.Abs(local[axis]) - box.Geometry.HalfExtents[axis]) < 10f * Margin) near++;
        }

        return near >= 2;
    }
}
