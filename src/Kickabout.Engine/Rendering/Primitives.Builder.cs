using System.Numerics;

namespace Kickabout.Engine.Rendering;

/// <summary>The vertex lists behind the mesh builders, and the surface of revolution most of them share.</summary>
public static partial class Primitives
{
    /// <summary>
    /// One ring of a surface of revolution around Y: its height, its distance from the axis, its normal as
    /// (away from the axis, up) and its texture row.
    /// </summary>
    private readonly record struct Ring(float Y, float Radius, Vector2 Normal, float V);

    private sealed class MeshBuilder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<ushort> indices = [];

        public int Count => positions.Count;

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(Vector3.Normalize(normal));
            uvs.Add(uv);
            return positions.Count - 1;
        }

        /// <summary>A triangle given counter-clockwise as seen from its front.</summary>
        public void Triangle(int a, int b, int c)
        {
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }

        public Mesh Build(string name)
        {
            if (Count > ushort.MaxValue + 1) throw new ArgumentOutOfRangeException(name, $"{Count} vertices do not fit 16-bit indices.");
            return new Mesh(name, [.. positions], [.. normals], [.. uvs], [.. indices]);
        }

        /// <summary>
        /// Rings joined around the Y axis, listed from the top of the texture (v = 0) down. Column u = 0 and 1 lie on
        /// −Z, u = 0.25 on +X, u = 0.5 on +Z, u = 0.75 on −X (see the class). A ring of radius 0 is a pole: one vertex
        /// per column, at the column's middle u, and one triangle per column.
        /// </summary>
        public void Lathe(IReadOnlyList<Ring> rings, int segments)
        {
            var first = Count;
            foreach (var ring in rings)
            {
                for (var i = 0; i <= segments; i++)
                {
                    // Columns go round from −Z through −X; the picture runs the other way.
                    var turn = ring.Radius == 0f ? MathF.Min((i + 0.5f) / segments, 1f) : i / (float)segments;
                    var (sin, cos) = MathF.SinCos(turn * 2f * MathF.PI);
                    var around = new Vector3(-sin, 0f, -cos);
                    Vertex(around * ring.Radius + Vector3.UnitY * ring.Y, around * ring.Normal.X + Vector3.UnitY * ring.Normal.Y, new Vector2(1f - turn, ring.V));
                }
            }

            var stride = segments + 1;
            for (var j = 0; j + 1 < rings.Count; j++)
            {
                for (var i = 0; i < segments; i++)
                {
                    int tl = first + j * stride + i, tr = tl + 1, bl = tl + stride, br = bl + 1;
                    if (rings[j].Radius == 0f)
                    {
                        Triangle(bl, br, tl);
                    }
                    else if (rings[j + 1].Radius == 0f)
                    {
                        Triangle(bl, tr, tl);
                    }
                    else
                    {
                        Triangle(bl, br, tr);
                        Triangle(bl, tr, tl);
                    }
                }
            }
        }

        /// <summary>A flat disc at height <paramref name="y"/> facing up or down, textured as seen from that side (picture top towards −Z from above, +Z from below, its left towards +X).</summary>
        public void Disc(float y, float radius, int segments, bool up)
        {
            var normal = up ? Vector3.UnitY : -Vector3.UnitY;
            var centre = Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
            for (var i = 0; i <= segments; i++)
            {
                var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / segments);
                var p = new Vector3(-sin * radius, y, -cos * radius);
                Vertex(p, normal, new Vector2(0.5f - p.X / (2f * radius), 0.5f + (up ? p.Z : -p.Z) / (2f * radius)));
            }

            for (var i = 0; i < segments; i++)
            {
                int a = centre + 1 + i, b = a + 1;
                if (up) Triangle(centre, a, b);
                else Triangle(centre, b, a);
            }
        }
    }
}
