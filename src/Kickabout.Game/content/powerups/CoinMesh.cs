using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A coin standing up, its faces gently domed toward +Z and −Z, each showing the whole picture flat and unmirrored
/// from its own side (the picture's circle fills the face). Its edge is left open for a rim to cover.
/// </summary>
internal static class CoinMesh
{
    private const int Segments = 32;
    private const int Rings = 6;

    public static Mesh Build(float radius, float halfThickness, float bulge)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        foreach (var side in new[] { 1f, -1f })
        {
            var centre = positions.Count;
            for (var k = 0; k <= Rings; k++)
            {
                var share = k / (float)Rings;
                var r = radius * share;
                var z = side * (halfThickness + bulge * (1f - share * share));
                var slope = 2f * bulge * share / radius;
                for (var i = 0; i < Segments; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / Segments);
                    var across = new Vector3(cos, sin, 0f);
                    positions.Add(across * r + new Vector3(0f, 0f, z));
                    normals.Add(Vector3.Normalize(across * slope + new Vector3(0f, 0f, side)));
                    // Seen from +Z the world's +X is on the left; from −Z on the right.
                    uvs.Add(new Vector2(0.5f - side * cos * share / 2f, 0.5f - sin * share / 2f));
                }
            }

            for (var k = 0; k < Rings; k++)
            {
                for (var i = 0; i < Segments; i++)
                {
                    int a = centre + k * Segments + i, b = centre + k * Segments + (i + 1) % Segments;
                    int c = a + Segments, d = b + Segments;
                    if (side > 0f) Add(indices, a, c, d, b);
                    else Add(indices, a, b, d, c);
                }
            }
        }

        return new Mesh("powerup-coin", [.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>The quad a, b, c, d as two triangles, in that winding.</summary>
    private static void Add(List<ushort> indices, int a, int b, int c, int d)
    {
        foreach (var i in new[] { a, b, c, a, c, d }) indices.Add((ushort)i);
    }
}
