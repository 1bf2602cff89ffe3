using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

/// <summary>Engine meshes uploaded once to vertex buffers.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly GpuCache<Mesh, Raylib_cs.Mesh> cache = new(Upload, Rl.UnloadMesh);

    public Raylib_cs.Mesh Get(Mesh mesh, long frame) => cache.Get(mesh, frame);

    public void DropUnused(long frame) => cache.DropUnused(frame);

    public void Dispose() => cache.Clear();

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
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Rl.UploadMesh(ref gpu, false);
        return gpu;
    }
}
