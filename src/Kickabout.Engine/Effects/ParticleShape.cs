using System.Numerics;

namespace Kickabout.Engine.Effects;

/// <summary>The kinds of <see cref="ParticleShape"/>.</summary>
public enum ParticleShapeKind
{
    Point,
    Sphere,
    Cone,
    Box,
    Circle,
}

/// <summary>
/// Where in the emitter's space particles are born and which way they set off (a unit direction that the start
/// speed scales). Cones open along the emitter's up axis (+Y); circles lie flat in its X–Z plane.
/// </summary>
public sealed record ParticleShape
{
    private ParticleShape(ParticleShapeKind kind) => Kind = kind;

    public ParticleShapeKind Kind { get; }

    /// <summary>Of a sphere, a circle, or a cone's base.</summary>
    public float Radius { get; private init; }

    /// <summary>A cone's half-angle in degrees: the greatest tilt of a direction from the axis.</summary>
    public float Angle { get; private init; }

    /// <summary>A box's full size.</summary>
    public Vector3 Size { get; private init; }

    /// <summary>Of a circle: that many evenly spaced places where particles are born in turn; 0 for anywhere on it.</summary>
    public int Slots { get; private init; }

    /// <summary>From the emitter's centre in every direction.</summary>
    public static ParticleShape Point { get; } = new(ParticleShapeKind.Point);

    /// <summary>From anywhere inside a ball, outward from its centre.</summary>
    public static ParticleShape Sphere(float radius) => new(ParticleShapeKind.Sphere) { Radius = radius };

    /// <summary>From a disc of <paramref name="radius"/> across the up axis, tilted up to <paramref name="angle"/> degrees outward.</summary>
    public static ParticleShape Cone(float angle, float radius = 0f) => new(ParticleShapeKind.Cone) { Angle = angle, Radius = radius };

    /// <summary>From anywhere inside a box centred on the emitter, straight up.</summary>
    public static ParticleShape Box(Vector3 size) => new(ParticleShapeKind.Box) { Size = size };

    /// <summary>From a ring in the X–Z plane, outward from its centre; with <paramref name="slots"/>, at evenly spaced places in turn.</summary>
    public static ParticleShape Circle(float radius, int slots = 0) => new(ParticleShapeKind.Circle) { Radius = radius, Slots = slots };

    /// <summary>A birthplace and a direction for the particle emitted <paramref name="index"/>th since the system started playing.</summary>
    internal (Vector3 Position, Vector3 Direction) Sample(Random random, long index)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Sphere:
                var outward = RandomDirection(random);
                return (outward * Radius * MathF.Cbrt(random.NextSingle()), outward);
            case ParticleShapeKind.Cone:
                var disc = RandomInDisc(random);
                var spread = MathF.Tan(Math.Clamp(Angle, 0f, 89.9f) * MathF.PI / 180f);
                return (new Vector3(disc.X, 0f, disc.Y) * Radius, Vector3.Normalize(new Vector3(disc.X * spread, 1f, disc.Y * spread)));
            case ParticleShapeKind.Box:
                var corner = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
                return (corner * Size, Vector3.UnitY);
            case ParticleShapeKind.Circle:
                var turn = Slots > 0 ? (float)(index % Slots) / Slots : random.NextSingle();
                var angle = turn * 2f * MathF.PI;
                var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return (radial * Radius, radial);
            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    private static Vector3 RandomDirection(Random random)
    {
        var z = random.NextSingle() * 2f - 1f;
        var angle = random.NextSingle() * 2f * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point spread evenly over the unit disc.</summary>
    private static Vector2 RandomInDisc(Random random)
    {
        var angle = random.NextSingle() * 2f * MathF.PI;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt(random.NextSingle());
    }
}
