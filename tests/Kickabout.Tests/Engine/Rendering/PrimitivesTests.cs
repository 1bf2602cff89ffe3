/*
 * Checks the geometry that the mesh builders produce: closed surfaces, volumes, normals, winding,
 * texture coordinates and the merging of parts. Theories receive only a shape's name, and Build
 * turns it into a mesh with its ideal volume. Triangles then walks the index list in threes, and
 * Key merges vertices that share a place but differ in normal or texture coordinate. The sizes in
 * Build are tied to literals in the tests, such as corner positions and capsule cores, so change
 * them together.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Tests.Engine.Rendering;

public class PrimitivesTests
{
    /// <summary>The closed solids among the meshes built by <see cref="Build"/>.</summary>
    public static readonly TheoryData<string> Solids = ["box", "sphere", "cylinder", "cone", "capsule", "short capsule", "torus"];

    /// <summary>
    /// Adds the surfaces that are not single closed solids. They have no meaningful volume, so they
    /// only go through the checks of normals, winding and texture ranges.
    /// </summary>
    public static readonly TheoryData<string> Meshes = ["box", "sphere", "cylinder", "cone", "capsule", "short capsule", "torus", "plane", "open cylinder", "combined"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void ClosedSolidsAreWatertightAndEnclosePositiveVolume(string name)
    {
        var (mesh, volume) = Build(name);
        var edges = new Dictionary<(Key, Key), int>();
        foreach (var (a, b, c) in Triangles(mesh))
        {
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var edge = (Key.Of(mesh.Positions[from]), Key.Of(mesh.Positions[to]));
                // Edges are counted with their direction. Two neighbouring triangles wound alike
                // walk their shared edge in opposite directions, so from→to must occur as often as
                // to→from; a hole or a flipped triangle leaves the counts unequal.
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        foreach (var ((from, to), count) in edges) Assert.Equal(count, edges.GetValueOrDefault((to, from)));
        // Sums the signed volumes of the tetrahedra that the triangles form with the origin.
        // Outward winding gives a positive total, so a solid turned inside out fails here even
        // though its edges pair up.
        var signed = Triangles(mesh).Sum(t => Vector3.Dot(mesh.Positions[t.A], Vector3.Cross(mesh.Positions[t.B], mesh.Positions[t.C])) / 6f);
        // For the 2 × 3 × 4 box the ideal volume is 24, so the accepted range is 22.56 to 24.0024;
        // the upper slack only absorbs float rounding.
        Assert.InRange(signed, volume * 0.94f, volume * 1.0001f); // tessellation only cuts corners off
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void NormalsAreUnitLengthAndFacesWindCounterClockwiseAroundThem(string name)
    {
        var mesh = Build(name).Mesh;

        // Sixteen-bit indices reach 0 to 65535, which allows 65536 vertices.
        Assert.True(mesh.Positions.Length <= ushort.MaxValue + 1);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
        foreach (var (a, b, c) in Triangles(mesh))
        {
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(face.Length() > 1e-7f, "degenerate triangle");
            // Summing the three corner normals compares the face with their average direction,
            // since on a curved surface no single corner normal need match the flat face.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"triangle {a} {b} {c} winds against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void NormalsPointOutwardFromTheCore(string name)
    {
        var mesh = Build(name).Mesh;
        // The core is the point from which a rounded surface swells, so the exact normal is the
        // direction from it to the vertex. The capsule is 3 high with radius 0.5, leaving an axis
        // from -1 to 1; the short one is 1 high, which leaves no axis, only a sphere. The torus
        // uses the nearest point on its ring of radius 2. Shapes without a core only need normals
        // pointing away from the origin.
        Func<Vector3, Vector3>? core = name switch
        {
            "sphere" => _ => Vector3.Zero,
            "capsule" => p => new Vector3(0f, Math.Clamp(p.Y, -1f, 1f), 0f),
            "short capsule" => _ => Vector3.Zero,
            "torus" => p => Vector3.Normalize(p with { Y = 0f }) * 2f,
            _ => null,
        };
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            if (core is null) Assert.True(Vector3.Dot(mesh.Normals[i], p) > 0f, $"normal at {p} points inwards");
            else Assert.True(Vector3.Distance(Vector3.Normalize(p - core(p)), mesh.Normals[i]) < 1e-3f, $"normal at {p} is {mesh.Normals[i]}");
        }
    }

    /// <summary>
    /// Expected values go by position and normal, because a corner or rim has several vertices at
    /// one place with different normals. A u of NaN means that u is not checked, as at the pole,
    /// where the whole top row of the picture meets.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 1.5f, 0f, 0f, 1f, 0f, float.NaN, 0f)] // north pole: top row of the picture
    [InlineData("sphere", 0f, 0f, 1.5f, 0f, 0f, 1f, 0.5f, 0.5f)] // the picture's middle faces +Z
    [InlineData("sphere", -1.5f, 0f, 0f, -1f, 0f, 0f, 0.75f, 0.5f)] // and runs on towards -X
    [InlineData("cylinder", 0f, 1f, -1f, 0f, 1f, 0f, 0.5f, 0f)] // top cap: the picture's top towards -Z
    [InlineData("cylinder", 0f, -1f, 1f, 0f, 0f, 1f, 0.5f, 1f)] // side: bottom rim at the bottom row
    [InlineData("box", -1f, 1.5f, 2f, 0f, 0f, 1f, 0f, 0f)] // front face: top-left corner
    [InlineData("box", 1f, -1.5f, 2f, 0f, 0f, 1f, 1f, 1f)] // front face: bottom-right corner
    [InlineData("box", 1f, 1.5f, -2f, 0f, 1f, 0f, 1f, 0f)] // top face: far right corner
    public void TextureCoordinatesShowThePictureUpright(string name, float x, float y, float z, float nx, float ny, float nz, float u, float v)
    {
        var mesh = Build(name).Mesh;
        var at = new Vector3(x, y, z);
        var normal = new Vector3(nx, ny, nz);

        // More than one vertex may match, for instance at a seam, and all the matches must carry
        // the expected coordinates.
        var matches = Enumerable.Range(0, mesh.Positions.Length)
            .Where(i => Vector3.Distance(mesh.Positions[i], at) < 1e-4f && Vector3.Distance(mesh.Normals[i], normal) < 1e-3f).ToList();

        Assert.NotEmpty(matches);
        Assert.All(matches, i =>
        {
            if (!float.IsNaN(u)) Assert.Equal(u, mesh.Uvs[i].X, 3);
            Assert.Equal(v, mesh.Uvs[i].Y, 3);
        });
    }

    /// <summary>
    /// A camera placed by the engine (looking along <paramref name="look"/> with <paramref name="up"/> up) never sees a round
    /// surface's picture mirrored: on each triangle facing it, the texture coordinates turn the same way as the screen.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData("sphere", -1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData("sphere", 1f, -0.5f, 0f, 0f, 1f, 0f)]
    [InlineData("cylinder", 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData("cylinder", 0f, -1f, 0f, 0f, 0f, -1f)] // the top cap from above, its top away
    [InlineData("cylinder", 0f, 1f, 0f, 0f, 0f, 1f)] // the bottom cap from below
    [InlineData("cone", 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData("capsule", 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData("torus", 0f, -0.3f, -1f, 0f, 1f, 0f)]
    public void RoundShapesReadUnmirroredFromOutside(string name, float lx, float ly, float lz, float ux, float uy, float uz)
    {
        var mesh = Build(name).Mesh;
        var look = Vector3.Normalize(new Vector3(lx, ly, lz));
        var camera = Kickabout.Engine.Core.Transform.LookRotation(look, new Vector3(ux, uy, uz));
        var right = Vector3.Transform(Vector3.UnitX, camera);
        // Screen y is measured downwards because v also grows downwards; with up instead, the two
        // turning directions would disagree on an unmirrored picture.
        var down = -Vector3.Transform(Vector3.UnitY, camera);

        var checkedTriangles = 0;
        foreach (var (a, b, c) in Triangles(mesh))
        {
            // Three unit normals facing the camera squarely sum to 3, so 1.5 keeps triangles whose
            // normals average a cosine of at least 0.5 and drops those near the silhouette.
            if (Vector3.Dot(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c], -look) < 1.5f) continue;
            var us = new[] { mesh.Uvs[a].X, mesh.Uvs[b].X, mesh.Uvs[c].X };
            // A triangle joining u near 1 to u near 0 would appear to run backwards through the
            // whole picture.
            if (us.Max() - us.Min() > 0.5f) continue; // across the seam
            var screen = Cross2(Screen(b) - Screen(a), Screen(c) - Screen(a));
            var texture = Cross2(mesh.Uvs[b] - mesh.Uvs[a], mesh.Uvs[c] - mesh.Uvs[a]);
            // A triangle with no area in the texture has no turning direction to compare.
            if (MathF.Abs(texture) < 1e-9f) continue;
            Assert.True(screen * texture > 0f, $"triangle {a} {b} {c} is mirrored on screen");
            checkedTriangles++;
        }

        // Without this, a mesh whose triangles were all skipped above would pass unchecked.
        Assert.True(checkedTriangles > 0, "no triangle faces the camera");

        Vector2 Screen(int i) => new(Vector3.Dot(mesh.Positions[i], right), Vector3.Dot(mesh.Positions[i], down));
    }

    [Fact]
    public void APlaneFacesUpAndSpansItsSizeWithVAlongZ()
    {
        var plane = Primitives.Plane(4f, 2f, 3);

        // Three divisions a side give 4 × 4 = 16 vertices and 3 × 3 × 2 = 18 triangles.
        Assert.Equal(16, plane.Positions.Length);
        Assert.Equal(18, plane.TriangleCount);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(-2f, 0f, -1f), plane.Positions.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(2f, 0f, 1f), plane.Positions.Aggregate(Vector3.Max));
        // Depth 2 runs from z = -1 to z = 1, so v is 0 at the -Z edge and 1 at the +Z edge.
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal((plane.Positions[i].Z + 1f) / 2f, plane.Uvs[i].Y, 4));
    }

    [Fact]
    public void CombiningPlacesColoursAndRewindsMirroredParts()
    {
        var box = Primitives.Box(Vector3.One);
        // The scale applies first, so x becomes -x - 3 and the box lands between -3.5 and -2.5.
        // Negating one axis reverses the winding, which Combine has to undo by reordering indices;
        // the face check at the end fails otherwise.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-3f, 0f, 0f);
        var red = new Color(255, 0, 0);

        var combined = Primitives.Combine((box, Matrix4x4.CreateTranslation(3f, 0f, 0f), red), (box, mirror, null));

        Assert.Equal(2 * box.Positions.Length, combined.Positions.Length);
        Assert.Equal(2 * box.Indices.Length, combined.Indices.Length);
        // A box has 24 vertices, four for each of six faces, so the first 24 belong to the red
        // part. The second part gave no colour and must come out white.
        Assert.All(combined.Colors!.Take(24), c => Assert.Equal(red, c));
        Assert.All(combined.Colors!.Skip(24), c => Assert.Equal(Color.White, c));
        Assert.All(combined.Positions.Take(24), p => Assert.InRange(p.X, 2.5f, 3.5f));
        Assert.All(combined.Positions.Skip(24), p => Assert.InRange(p.X, -3.5f, -2.5f));
        Assert.All(Enumerable.Range(24, 24), i => Assert.True(Vector3.Dot(combined.Normals[i], combined.Positions[i] - new Vector3(-3f, 0f, 0f)) > 0f));
        foreach (var (a, b, c) in Triangles(combined))
        {
            var face = Vector3.Cross(combined.Positions[b] - combined.Positions[a], combined.Positions[c] - combined.Positions[a]);
            Assert.True(Vector3.Dot(face, combined.Normals[a]) > 0f);
        }
    }

    [Fact]
    public void CombiningRefusesMoreVerticesThanSixteenBitIndicesReach()
    {
        var sphere = Primitives.Sphere(1f, 64, 48);
        // Integer division plus one gives the smallest number of copies whose vertices total more
        // than 65536.
        var parts = Enumerable.Repeat((sphere, Matrix4x4.Identity, (Color?)null), 65536 / sphere.Positions.Length + 1).ToArray();

        Assert.Throws<ArgumentException>(() => Primitives.Combine(parts));
    }

    /// <summary>
    /// The volumes are those of the ideal shapes: the torus, for example, is 2π² × 2 × 0.25, about
    /// 9.87. A zero marks a mesh that is not in Solids, where the volume goes unread. The combined
    /// mesh scales its torus by -2 in Y, so the winding test also covers a mirrored part.
    /// </summary>
    private static (Mesh Mesh, float Volume) Build(string name) => name switch
    {
        "box" => (Primitives.Box(new Vector3(2f, 3f, 4f)), 24f),
        "sphere" => (Primitives.Sphere(1.5f), 4f / 3f * MathF.PI * 3.375f),
        "cylinder" => (Primitives.Cylinder(1f, 2f), MathF.PI * 2f),
        "open cylinder" => (Primitives.Cylinder(1f, 2f, 12, caps: false), 0f),
        "cone" => (Primitives.Cone(1f, 2f), MathF.PI * 2f / 3f),
        "capsule" => (Primitives.Capsule(0.5f, 3f), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f),
        "short capsule" => (Primitives.Capsule(0.5f, 1f), 4f / 3f * MathF.PI * 0.125f),
        "torus" => (Primitives.Torus(2f, 0.5f), 2f * MathF.PI * MathF.PI * 2f * 0.25f),
        "plane" => (Primitives.Plane(3f, 2f, 4), 0f),
        "combined" => (Primitives.Combine((Primitives.Cone(1f, 1f), Matrix4x4.CreateRotationZ(2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f), null),
            (Primitives.Torus(1f, 0.2f), Matrix4x4.CreateScale(1f, -2f, 1f), new Color(9, 9, 9))), 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b; only its sign and its closeness to
    /// zero matter to the caller.
    /// </summary>
    private static float Cross2(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static IEnumerable<(int A, int B, int C)> Triangles(Mesh mesh)
    {
        // Needs an index count divisible by three; a leftover index would make the last step read
        // past the end.
        for (var t = 0; t < mesh.Indices.Length; t += 3) yield return (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
    }

    /// <summary>A position rounded so that vertices at the same place (seams, rims, poles) compare equal.</summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        /// <summary>
        /// Rounds to steps of 0.0001, so 1.23456 becomes 12346. Sines and cosines can put two ends
        /// of a seam a few float bits apart, and exact comparison would then report an open edge.
        /// </summary>
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
