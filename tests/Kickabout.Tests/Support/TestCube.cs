using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Tests.Support;

/// <summary>A cube of side 1 around the origin for drawing tests, four vertices per face so each face has its own normal.</summary>
internal static class TestCube
{
    /// <param name="colourOf">A vertex colour for each face, by its outward normal; none leaves the mesh uncoloured.</param>
    /// <param name="inward">Lists each face's triangles the other way round (clockwise seen from outside).</param>
    public static Mesh Build(Func<Vector3, Color>? colourOf = null, bool inward = false)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<ushort>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            var first = (ushort)positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((normal + a * u + b * v) * 0.5f);
                normals.Add(normal);
                uvs.Add(new Vector2((a + 1) / 2, (b + 1) / 2));
                if (colourOf is not null) colors.Add(colourOf(normal));
            }

            ushort[] quad = inward ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
            foreach (var i in quad) indices.Add((ushort)(first + i));
        }

        return new Mesh("Cube", [.. positions], [.. normals], [.. uvs], [.. indices], colourOf is null ? null : [.. colors]);
    }
}
