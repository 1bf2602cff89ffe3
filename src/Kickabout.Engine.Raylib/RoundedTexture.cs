using System.Numerics;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws a picture clipped to a rounded rectangle, as a fan of textured triangles. Each triangle goes
/// to raylib's batch as a quad with a repeated corner, the mode in which it keeps the texture.
/// </summary>
internal static class RoundedTexture
{
    public static void Draw(Raylib_cs.Texture2D texture, Rectangle source, Rectangle dest, float radius, Raylib_cs.Color tint)
    {
        radius = MathF.Min(radius, MathF.Min(dest.Width, dest.Height) / 2);
        var segments = Math.Clamp((int)MathF.Ceiling(radius / 3f), 2, 16);
        Rlgl.CheckRenderBatchLimit(4 * 4 * (segments + 1));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var first = Vector2.Zero;
        var previous = Vector2.Zero;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= segments; step++)
            {
                // Counter-clockwise on screen (y down), starting from the right edge.
                var angle = (corner + (float)step / segments) * MathF.PI / 2;
                var point = CornerCentre(dest, radius, corner) + radius * new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
                if (corner == 0 && step == 0) first = point;
                else Triangle(dest.Center, previous, point);
                previous = point;
            }
        }

        Triangle(dest.Center, previous, first);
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
