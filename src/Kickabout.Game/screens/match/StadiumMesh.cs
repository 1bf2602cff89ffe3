using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// Collects flat quads and open-bottomed boxes, each with its own texture window and vertex colour, into one mesh,
/// so a whole group of stadium parts is a single draw call. A quad faces the way its edges give unless it is told which
/// side is seen, and a box's faces look out of it; a mesh whose every quad faces the side seen is drawn one-sided (the
/// renderer culls the far sides of its boxes, which saves most of the stands' cost), the others from both sides.
/// </summary>
internal sealed class StadiumMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    /// <summary>
    /// A quad from <paramref name="corner"/> spanning <paramref name="right"/> and <paramref name="up"/>. The texture
    /// window runs from <paramref name="uvTopLeft"/> to <paramref name="uvBottomRight"/>, its top along the up edge.
    /// </summary>
    /// <param name="seenFrom">A direction towards the side the quad is seen from, which its normal is turned to; none keeps the edges' side.</param>
    public StadiumMesh Quad(Vector3 corner, Vector3 right, Vector3 up, Color color, Vector2 uvTopLeft, Vector2 uvBottomRight, Vector3? seenFrom = null)
    {
        var first = positions.Count;
        var normal = Vector3.Normalize(Vector3.Cross(right, up));
        if (seenFrom is { } side && Vector3.Dot(normal, side) < 0) normal = -normal;
        Add(corner, normal, new Vector2(uvTopLeft.X, uvBottomRight.Y), color);
        Add(corner + right, normal, uvBottomRight, color);
        Add(corner + right + up, normal, new Vector2(uvBottomRight.X, uvTopLeft.Y), color);
        Add(corner + up, normal, uvTopLeft, color);
        foreach (var i in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3]) indices.Add((ushort)(first + i));
        return this;
    }

    /// <summary>An untextured quad.</summary>
    public StadiumMesh Quad(Vector3 corner, Vector3 right, Vector3 up, Color color, Vector3? seenFrom = null) =>
        Quad(corner, right, up, color, Vector2.Zero, Vector2.One, seenFrom);

    /// <summary>A box between two opposite corners, given by its four sides and top (its bottom is never seen), each looking out.</summary>
    public StadiumMesh Box(Vector3 min, Vector3 max, Color color)
    {
        var size = max - min;
        Vector3 x = new(size.X, 0, 0), y = new(0, size.Y, 0), z = new(0, 0, size.Z);
        var shade = color.Scale(0.86f);
        return Quad(min, x, y, color, -Vector3.UnitZ)
            .Quad(min + z, x, y, color, Vector3.UnitZ)
            .Quad(min, z, y, shade, -Vector3.UnitX)
            .Quad(min + x, z, y, shade, Vector3.UnitX)
            .Quad(min + y, x, z, color.Scale(1.04f), Vector3.UnitY);
    }

    /// <param name="oneSided">Every quad faces the side it is seen from: the far sides are culled.</param>
    public Mesh Build(string name, bool oneSided = false)
    {
        if (positions.Count > ushort.MaxValue + 1) throw new InvalidOperationException($"{name}: {positions.Count} vertices do not fit 16-bit indices.");
        return new Mesh(name, [.. positions], [.. normals], [.. uvs], [.. indices], [.. colors]) { TwoSided = !oneSided };
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
    }
}
