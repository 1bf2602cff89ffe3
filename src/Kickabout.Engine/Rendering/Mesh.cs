using System.Numerics;

namespace Kickabout.Engine.Rendering;

/// <summary>Triangles with normals, texture coordinates and optional vertex colours.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors is not null && colors.Length != positions.Length))
            throw new ArgumentException("Every vertex needs a normal, a texture coordinate and, when given, a colour.");
        if (indices.Length % 3 != 0 || indices.Any(i => i >= positions.Length))
            throw new ArgumentException("Indices must form whole triangles of existing vertices.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[]? Colors { get; }

    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Drawn from both sides: for open surfaces seen from behind and for the inside of a dome. Other meshes are closed
    /// or seen from one side only, and the renderer skips the triangles facing away from the eye (their outside is
    /// the side their normals point to).
    /// </summary>
    public bool TwoSided { get; init; }
}
