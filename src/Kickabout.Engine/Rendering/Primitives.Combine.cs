using System.Numerics;

namespace Kickabout.Engine.Rendering;

/// <summary>Merging of placed parts into one mesh, so a model built from primitives is one draw call.</summary>
public static partial class Primitives
{
    /// <summary>
    /// One mesh of every part moved by its transform (normals by its inverse transpose; a mirroring transform keeps
    /// the faces wound counter-clockwise from outside). Each part's vertices take its colour, else their own vertex
    /// colours, else white.
    /// </summary>
    public static Mesh Combine(params (Mesh mesh, Matrix4x4 transform, Color? color)[] parts)
    {
        var total = parts.Sum(p => p.mesh.Positions.Length);
        if (total > ushort.MaxValue + 1) throw new ArgumentException($"{total} vertices do not fit 16-bit indices.", nameof(parts));
        var positions = new Vector3[total];
        var normals = new Vector3[total];
        var uvs = new Vector2[total];
        var colors = new Color[total];
        var indices = new List<ushort>();
        var offset = 0;
        foreach (var (mesh, transform, color) in parts)
        {
            if (!Matrix4x4.Invert(transform, out var inverse)) throw new ArgumentException($"The transform of '{mesh.Name}' cannot be inverted.", nameof(parts));
            var normalTransform = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                positions[offset + i] = Vector3.Transform(mesh.Positions[i], transform);
                normals[offset + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalTransform));
                uvs[offset + i] = mesh.Uvs[i];
                colors[offset + i] = color ?? mesh.Colors?[i] ?? Color.White;
            }

            var mirrored = transform.GetDeterminant() < 0f;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                indices.Add((ushort)(offset + mesh.Indices[t]));
                indices.Add((ushort)(offset + mesh.Indices[t + (mirrored ? 2 : 1)]));
                indices.Add((ushort)(offset + mesh.Indices[t + (mirrored ? 1 : 2)]));
            }

            offset += mesh.Positions.Length;
        }

        return new Mesh("combined", positions, normals, uvs, [.. indices], colors);
    }
}
