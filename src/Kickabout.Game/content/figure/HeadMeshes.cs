/*
 * Builds two meshes on first use and keeps them for all figures. The head merges skin, hair, ears
 * and nose into one vertex-coloured mesh, each modelled around a unit sphere and placed by AtHead.
 * The face patch is computed directly in the bone's frame, from the same FaceLayout mapping that
 * places the nose, so picture and nose stay aligned. Radii keep the layers apart: skin 1, patch
 * 1.012, hair 1.05 to 1.07.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>The head (skin, hair, ears, a button nose) and the face picture's patch, in the head bone's frame.</summary>
internal static class HeadMeshes
{
    private static readonly Lazy<Mesh> LazyHead = new(Head);
    private static readonly Lazy<Mesh> LazyFace = new(FacePatch);

    public static Mesh HeadMesh => LazyHead.Value;

    public static Mesh Face => LazyFace.Value;

    /// <summary>
    /// Scale and offset are in head radii: an ear's offset of 0.96 becomes 0.384 units. Scaling
    /// must come first, or it would shrink the head centre's height of 0.36 as well.
    /// </summary>
    private static Matrix4x4 AtHead(Vector3 scale, Vector3 offset) =>
        Matrix4x4.CreateScale(scale * FigureShape.HeadRadius) * Matrix4x4.CreateTranslation(FigureShape.HeadCentre + offset * FigureShape.HeadRadius);

    private static Mesh Head()
    {
        var ball = Primitives.Sphere(1f, 6, 4);
        var nose = FaceLayout.OnHead(0.5f, 0.62f);
        return Primitives.Combine(
            (Primitives.Sphere(1f, 16, 10), AtHead(Vector3.One, Vector3.Zero), FigureMaterials.Skin),
            (Hair(), AtHead(Vector3.One, Vector3.Zero), FigureMaterials.Hair),
            (ball, AtHead(new Vector3(0.12f, 0.17f, 0.11f), new Vector3(0.96f, -0.1f, -0.02f)), FigureMaterials.SkinShade),
            (ball, AtHead(new Vector3(0.12f, 0.17f, 0.11f), new Vector3(-0.96f, -0.1f, -0.02f)), FigureMaterials.SkinShade),
            (ball, AtHead(new Vector3(0.085f, 0.07f, 0.07f), nose * 0.985f), FigureMaterials.SkinShade));
    }

    /// <summary>
    /// A cap of hair a little off the scalp: down to the eyebrows at the front with a scalloped fringe, to the ears at
    /// the sides and the nape at the back. Hats sit over it and it shows under their rims.
    /// </summary>
    private static Mesh Hair()
    {
        const int columns = 16, rows = 4;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        for (var i = 0; i <= columns; i++)
        {
            var around = i * 2f * MathF.PI / columns;
            // Runs from 1 at the face through 0.5 at the sides to 0 at the back. Squared, it gives
            // hairline angles of about 0.57 radians above the head's equator in front, −0.285 at
            // the sides and −0.5 behind. The fringe has six waves over 16 columns, so changing the
            // column count reshapes the scallops.
            var front = (1f + MathF.Cos(around)) / 2f;
            var edge = float.Lerp(-0.5f, 0.5f, front * front) + 0.07f * front * MathF.Cos(around * 6f);
            for (var j = 0; j <= rows; j++)
            {
                var up = float.Lerp(MathF.PI / 2f, edge, j / (float)rows);
                var n = new Vector3(MathF.Cos(up) * MathF.Sin(around), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(around));
                positions.Add(n * float.Lerp(1.05f, 1.07f, j / (float)rows));
                normals.Add(n);
            }
        }

        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                // Vertices run down each column, five to a column, so b is the same row one column
                // on: i = 1, j = 2 gives 7 and 12. The last column repeats the first, so no index
                // has to wrap. At the crown a and b coincide, leaving the first triangle without
                // area.
                int a = i * (rows + 1) + j, b = a + rows + 1;
                indices.AddRange([(ushort)a, (ushort)(a + 1), (ushort)b, (ushort)b, (ushort)(a + 1), (ushort)(b + 1)]);
            }
        }

        // Hair is coloured by vertex, so its texture coordinates stay zero, one per vertex.
        return new Mesh("figure_hair", [.. positions], [.. normals], new Vector2[positions.Count], [.. indices]);
    }

    /// <summary>The patch that shows the face picture, just off the skin.</summary>
    private static Mesh FacePatch()
    {
        const int columns = 8, rows = 6;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                float u = i / (float)columns, v = j / (float)rows;
                var n = FaceLayout.OnHead(u, v);
                // Lifts the patch 0.0048 units off the skin, since coinciding surfaces would
                // flicker.
                positions.Add(FigureShape.HeadCentre + n * (FigureShape.HeadRadius * 1.012f));
                normals.Add(n);
                uvs.Add(new Vector2(u, v));
            }
        }

        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                // Here vertices run along rows of nine, so b lies one row on: j = 1, i = 2 gives
                // 11 and 20.
                int a = j * (columns + 1) + i, b = a + columns + 1;
                indices.AddRange([(ushort)a, (ushort)b, (ushort)(a + 1), (ushort)(a + 1), (ushort)b, (ushort)(b + 1)]);
            }
        }

        return new Mesh("figure_face", [.. positions], [.. normals], [.. uvs], [.. indices]);
    }
}
