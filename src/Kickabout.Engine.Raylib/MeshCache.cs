using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Engine meshes uploaded once to vertex buffers, each triangle wound counter-clockwise seen from the side its
/// vertex normals point to, whatever order the mesh lists it in, so culling keeps the outside. The copies made for the
/// upload go once it is done: drawing reads the vertex buffers alone.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly GpuCache<Mesh, Raylib_cs.Mesh> cache = new(Upload, Rl.UnloadMesh);

    public Raylib_cs.Mesh Get(Mesh mesh, long frame) => cache.Get(mesh, frame);

    public void DropUnused(long frame) => cache.DropUnused(frame);

    public void Dispose() => cache.Clear();

    /// <summary>Adds each mesh's vertex buffers: position, normal, texture coordinate, colour and 16-bit indices.</summary>
    public void AddHeld(List<HeldGraphics> held) => cache.ForEach((mesh, gpu) =>
        held.Add(new HeldGraphics("mesh", mesh.Name, gpu.VertexCount, gpu.TriangleCount, gpu.VertexCount * 36L + gpu.TriangleCount * 6L)));

    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh(mesh.Positions.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        var colors = gpu.ColorsAs<Color>();
        if (mesh.Colors is { } vertexColors) vertexColors.CopyTo(colors);
        else colors.Fill(Color.White);
        OutwardWinding(mesh, gpu.IndicesAs<ushort>());
        Rl.UploadMesh(ref gpu, false);
        ReleaseCopies(ref gpu);
        return gpu;
    }

    private static void ReleaseCopies(ref Raylib_cs.Mesh gpu)
    {
        Rl.MemFree(gpu.Vertices);
        Rl.MemFree(gpu.Normals);
        Rl.MemFree(gpu.TexCoords);
        Rl.MemFree(gpu.Colors);
        Rl.MemFree(gpu.Indices);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
        gpu.Indices = null;
    }

    private static void OutwardWinding(Mesh mesh, Span<ushort> indices)
    {
        mesh.Indices.CopyTo(indices);
        var p = mesh.Positions;
        var n = mesh.Normals;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0f) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
    }
}
