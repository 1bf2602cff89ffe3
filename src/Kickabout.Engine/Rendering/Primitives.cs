using System.Numerics;

namespace Kickabout.Engine.Rendering;

/// <summary>
/// Mesh builders for the Y-up world. Front faces wind counter-clockwise about their outward normals. Texture coordinates
/// follow the texture's pixel order: u = x / width, v = y / height, so v = 0 is row 0, the top of the picture, as a texture
/// uploaded row 0 first is sampled. Every shape is centred on the origin. A camera looks along its +Z with its +X to the
/// right (right = up × forward). Round shapes share one wrap that reads unmirrored from outside: u = 0 and 1 on −Z,
/// 0.25 on +X, 0.5 on +Z, 0.75 on −X, so a picture's middle faces +Z; their caps read unmirrored from their own side.
/// </summary>
public static partial class Primitives
{
    /// <summary>A box; each face shows the whole picture upright from outside (sides with their top up, the top face with its top towards −Z).</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var half = size / 2f;
        (Vector3 Normal, Vector3 Right, Vector3 Up)[] faces =
        [
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        ];
        foreach (var (n, right, up) in faces)
        {
            Vector3 Corner(float s, float t) => (n + right * s + up * t) * half;
            var bl = b.Vertex(Corner(-1, -1), n, new Vector2(0, 1));
            var br = b.Vertex(Corner(1, -1), n, new Vector2(1, 1));
            var tr = b.Vertex(Corner(1, 1), n, new Vector2(1, 0));
            var tl = b.Vertex(Corner(-1, 1), n, new Vector2(0, 0));
            b.Triangle(bl, br, tr);
            b.Triangle(bl, tr, tl);
        }

        return b.Build("box");
    }

    /// <summary>A flat grid in the XZ plane facing +Y: u along +X, v along +Z (the picture's top towards −Z).</summary>
    public static Mesh Plane(float width, float depth, int segments = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        var b = new MeshBuilder();
        for (var j = 0; j <= segments; j++)
        {
            for (var i = 0; i <= segments; i++)
            {
                float u = i / (float)segments, v = j / (float)segments;
                b.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        var stride = segments + 1;
        for (var j = 0; j < segments; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                int a = j * stride + i, right = a + 1, back = a + stride;
                b.Triangle(a, back, right);
                b.Triangle(right, back, back + 1);
            }
        }

        return b.Build("plane");
    }

    /// <summary>A UV sphere: u around (see the class), v from the north pole (+Y, v = 0) to the south pole, an equirectangular map.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var list = new List<Ring>();
        for (var j = 0; j <= rings; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * j / rings);
            if (j == 0 || j == rings) sin = 0f;
            list.Add(new Ring(radius * cos, radius * sin, new Vector2(sin, cos), j / (float)rings));
        }

        var b = new MeshBuilder();
        b.Lathe(list, segments);
        return b.Build("sphere");
    }

    /// <summary>A cylinder along Y: the side's v runs from the top rim (0) to the bottom rim (1); caps are mapped flat.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new MeshBuilder();
        var h = height / 2f;
        b.Lathe([new Ring(h, radius, Vector2.UnitX, 0f), new Ring(-h, radius, Vector2.UnitX, 1f)], segments);
        if (caps)
        {
            b.Disc(h, radius, segments, up: true);
            b.Disc(-h, radius, segments, up: false);
        }

        return b.Build("cylinder");
    }

    /// <summary>A closed cone along Y, apex at +height/2, base at −height/2; the side's v runs from the apex (0) to the rim (1).</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new MeshBuilder();
        var h = height / 2f;
        var slope = Vector2.Normalize(new Vector2(height, radius));
        b.Lathe([new Ring(h, 0f, slope, 0f), new Ring(-h, radius, slope, 1f)], segments);
        b.Disc(-h, radius, segments, up: false);
        return b.Build("cone");
    }

    /// <summary>A capsule along Y of total <paramref name="height"/> (at least two radii); v runs from the top pole to the bottom pole by arc length.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 4);
        var quarter = Math.Max(2, segments / 4);
        var straight = MathF.Max(0f, height / 2f - radius);
        var arc = MathF.PI * radius / 2f;
        var length = 2f * arc + 2f * straight;
        var list = new List<Ring>();
        for (var k = 0; k <= quarter; k++)
        {
            var a = MathF.PI / 2f * k / quarter;
            var (sin, cos) = MathF.SinCos(a);
            list.Add(new Ring(straight + radius * cos, k == 0 ? 0f : radius * sin, new Vector2(sin, cos), radius * a / length));
        }

        for (var k = straight > 0f ? 0 : 1; k <= quarter; k++)
        {
            var a = MathF.PI / 2f * k / quarter;
            var (sin, cos) = MathF.SinCos(a);
            list.Add(new Ring(-straight - radius * sin, k == quarter ? 0f : radius * cos, new Vector2(cos, -sin), (arc + 2f * straight + radius * a) / length));
        }

        var b = new MeshBuilder();
        b.Lathe(list, segments);
        return b.Build("capsule");
    }

    /// <summary>A ring around Y in the XZ plane: u around the ring (see the class), v around the tube from its top (0) over the outside and back.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 24, int sides = 12)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var list = new List<Ring>();
        for (var j = 0; j <= sides; j++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * j / sides);
            list.Add(new Ring(tube * cos, radius + tube * sin, new Vector2(sin, cos), j / (float)sides));
        }

        var b = new MeshBuilder();
        b.Lathe(list, segments);
        return b.Build("torus");
    }
}
