using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// A flag's drawing area: points in flag units (u across, v down, both 0..1), sizes in flag heights, so one design
/// draws at any size. Designs paint a full background first and later parts over it, so edges never let it show through.
/// </summary>
internal readonly struct FlagCanvas(Painter painter, float left, float top, float width, float height)
{
    public float Aspect => width / height;

    public Vector2 At(float u, float v) => new(left + u * width, top + v * height);

    public float Size(float heights) => heights * height;

    public void Rect(float u0, float v0, float u1, float v1, Paint paint) =>
        painter.FillRect(left + u0 * width, top + v0 * height, (u1 - u0) * width, (v1 - v0) * height, paint);

    /// <summary>Equal horizontal bands, top to bottom.</summary>
    public void Rows(params Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++) Rect(0f, i / (float)colours.Length, 1f, 1f, colours[i]);
    }

    /// <summary>Equal vertical bands, left to right.</summary>
    public void Columns(params Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++) Rect(i / (float)colours.Length, 0f, 1f, 1f, colours[i]);
    }

    public void Disc(float u, float v, float radius, Paint paint) => painter.FillCircle(At(u, v), Size(radius), paint);

    public void Ring(float u, float v, float radius, float thickness, Paint paint) =>
        painter.StrokeCircle(At(u, v), Size(radius), Size(thickness), paint);

    public void Ellipse(float u, float v, float rx, float ry, Paint paint, float rotation = 0f) =>
        painter.FillEllipse(At(u, v), new Vector2(Size(rx), Size(ry)), paint, rotation);

    public void EllipseLine(float u, float v, float rx, float ry, float thickness, Paint paint, float rotation = 0f) =>
        painter.StrokeEllipse(At(u, v), new Vector2(Size(rx), Size(ry)), Size(thickness), paint, rotation);

    public void Star(float u, float v, float radius, Paint paint, int points = 5, float innerRatio = 0.4f) =>
        painter.FillPolygon(Painter.Star(At(u, v), Size(radius), Size(radius * innerRatio), points), paint);

    /// <summary>A polygon from points given as heights away from (u, v): x to the right, y down.</summary>
    public void Shape(float u, float v, Paint paint, params float[] xy)
    {
        var centre = At(u, v);
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = centre + new Vector2(Size(xy[2 * i]), Size(xy[2 * i + 1]));
        painter.FillPolygon(points, paint);
    }

    public void Line(float u0, float v0, float u1, float v1, float thickness, Paint paint) =>
        painter.Line(At(u0, v0), At(u1, v1), Size(thickness), paint);

    public void RoundRect(float u, float v, float w, float h, float radius, Paint paint) =>
        painter.FillRoundedRect(At(u, v).X - Size(w) / 2f, At(u, v).Y - Size(h) / 2f, Size(w), Size(h), Size(radius), paint);
}
