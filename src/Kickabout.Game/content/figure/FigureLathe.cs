using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>One ring of a kit part: its height, its distance from the axis and its row of the kit picture.</summary>
internal readonly record struct LatheRing(float Y, float Radius, float V);

/// <summary>
/// Surfaces of revolution around Y in the kit pictures' wrap as the renderer shows it: u = 0.5 on the chest (+Z), 0.25
/// on the wearer's right (+X), 0.75 on the wearer's left (−X), the seam at the back; so the crest sits on the wearer's
/// left and a flag reads the right way from in front. Sections may be flattened front to back.
/// </summary>
internal static class FigureLathe
{
    /// <summary>Texture coordinates from the wrap's (u, v), for parts that take only a strip or a spot of the kit.</summary>
    public delegate Vector2 UvMap(float u, float v);

    public static Mesh Build(string name, IReadOnlyList<LatheRing> rings, int segments, float depth = 1f, UvMap? uv = null)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        for (var j = 0; j < rings.Count; j++)
        {
            var profile = ProfileNormal(rings, j);
            for (var i = 0; i <= segments; i++)
            {
                var u = i / (float)segments;
                var (sin, cos) = MathF.SinCos(u * 2f * MathF.PI);
                var around = new Vector3(sin, 0f, -cos);
                positions.Add(new Vector3(around.X * rings[j].Radius, rings[j].Y, around.Z * rings[j].Radius * depth));
                normals.Add(Vector3.Normalize(new Vector3(around.X * profile.X, profile.Y, around.Z * profile.X / depth)));
                uvs.Add(uv?.Invoke(u, rings[j].V) ?? new Vector2(u, rings[j].V));
            }
        }

        var stride = segments + 1;
        for (var j = 0; j + 1 < rings.Count; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                int tl = j * stride + i, tr = tl + 1, bl = tl + stride, br = bl + 1;
                if (rings[j].Radius > 0f) Add(indices, tl, bl, tr);
                if (rings[j + 1].Radius > 0f) Add(indices, tr, bl, br);
            }
        }

        return new Mesh(name, [.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>The outward normal of the profile at ring <paramref name="j"/>, as (away from the axis, up).</summary>
    private static Vector2 ProfileNormal(IReadOnlyList<LatheRing> rings, int j)
    {
        var before = rings[Math.Max(0, j - 1)];
        var after = rings[Math.Min(rings.Count - 1, j + 1)];
        var n = new Vector2(before.Y - after.Y, after.Radius - before.Radius);
        return n.LengthSquared() < 1e-12f ? Vector2.UnitX : Vector2.Normalize(n);
    }

    private static void Add(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
