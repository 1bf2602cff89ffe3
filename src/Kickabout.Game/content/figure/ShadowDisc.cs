/*
 * Builds a flat, upward-facing oval as a fan of triangles around a centre vertex, on first use,
 * and then hands the same mesh to every caller.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>The flat oval under the footballer that carries its shadow picture.</summary>
internal static class ShadowDisc
{
    private const int Segments = 12;

    private static readonly Lazy<Mesh> Built = new(() =>
    {
        // Vertex 0 is the centre and keeps its default zero position; the rim takes 1 to 12.
        var positions = new Vector3[Segments + 1];
        var uvs = new Vector2[Segments + 1];
        var indices = new ushort[Segments * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / Segments);
            // The rim is 0.84 wide and 0.72 deep, while the picture coordinates below stay a full
            // circle, so the picture is squashed to fit.
            positions[i + 1] = new Vector3(sin * 0.42f, 0f, cos * 0.36f);
            uvs[i + 1] = new Vector2(0.5f + sin / 2f, 0.5f + cos / 2f);
            indices[i * 3] = 0;
            indices[i * 3 + 1] = (ushort)(i + 1);
            // The modulo closes the fan: for i = 11 it gives 12 % 12 + 1 = 1, the first rim
            // vertex.
            indices[i * 3 + 2] = (ushort)((i + 1) % Segments + 1);
        }

        return new Mesh("figure_shadow", positions, Enumerable.Repeat(Vector3.UnitY, Segments + 1).ToArray(), uvs, indices);
    });

    public static Mesh Mesh => Built.Value;
}
