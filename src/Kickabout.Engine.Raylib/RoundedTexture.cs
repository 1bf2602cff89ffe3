using System.Numerics;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws a picture clipped to a rounded rectangle, as textured triangles that leave the software renderer little edge
/// to walk: a fan from the centre would be all long thin slivers. Each triangle goes to raylib's batch as a quad with
/// a repeated corner, the mode in which it keeps the texture.
/// </summary>
internal static class RoundedTexture
{
    public static void Draw(Raylib_cs.Texture2D texture, Rectangle source, Rectangle dest, float radius, Raylib_cs.Color tint)
    {
        radius = MathF.Min(radius, MathF.Min(dest.Width, dest.Height) / 2);
        var segments = Math.Clamp((int)MathF.Ceiling(radius / 3f), 2, 16);
        Span<Vector2> outline = stackalloc Vector2[4 * (segments + 1)];
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= segments; step++)
            {
                // Counter-clockwise on screen (y down), starting from the right edge.
                var angle = (corner + (float)step / segments) * MathF.PI / 2;
                outline[count++] = CornerCentre(dest, radius, corner) + radius * new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
            }
        }

        Rlgl.CheckRenderBatchLimit(4 * (count - 2));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Cut every other point of the outline off with a small triangle and go on with the points kept, until one
        // triangle is left: a few wide triangles fill the middle and only the rim is made of small ones.
        while (count > 3)
        {
            var kept = 0;
            for (var i = 0; i < count; i += 2)
            {
                if (i + 1 < count) Triangle(outline[i], outline[i + 1], outline[(i + 2) % count]);
                outline[kept++] = outline[i];
            }

            count = kept;
        }

        Triangle(outline[0], outline[1], outline[2]);
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            Vertex(a);
            Vertex(b);
            Vertex(c);
            Vertex(c);
        }

        void Vertex(Vector2 p)
        {
            var u = (source.X + (p.X - dest.X) / dest.Width * source.Width) / texture.Width;
            var v = (source.Y + (p.Y - dest.Y) / dest.Height * source.Height) / texture.Height;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>The centre of a corner's arc: top right, top left, bottom left, bottom right.</summary>
    private static Vector2 CornerCentre(Rectangle r, float radius, int corner) => new(
        corner is 0 or 3 ? r.X + r.Width - radius : r.X + radius,
        corner is 0 or 1 ? r.Y + radius : r.Y + r.Height - radius);
}
