using System.Numerics;

namespace Kickabout.Engine.Rendering;

/// <summary>Which parts of a self-crossing or multi-contour polygon are inside.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}

/// <summary>How a painted shape meets what the picture already holds.</summary>
public enum BlendMode
{
    /// <summary>The paint goes over the picture.</summary>
    Over,

    /// <summary>The paint goes over the picture only where it already has colour; the picture's alpha stays.</summary>
    Atop,

    /// <summary>The picture stays only inside the shape (scaled by the paint's alpha); the paint's colour is unused.</summary>
    Clip,

    /// <summary>The picture is removed under the shape.</summary>
    Erase,
}

/// <summary>
/// An anti-aliased 2D painter over a <see cref="Texture2D"/>. Coordinates are pixels, x to the right and y down
/// from the top-left corner; pixel (i, j) covers [i, i + 1) × [j, j + 1). Edges are smoothed by analytic coverage:
/// distance fields for round shapes and lines, exact spans on 16 sub-rows for polygons. Colours are straight alpha.
/// Every operation marks the texture changed.
/// </summary>
public sealed partial class Painter
{
    private readonly float[] coverage;

    public Painter(Texture2D target)
    {
        Target = target;
        coverage = new float[target.Width];
    }

    public Texture2D Target { get; }

    public BlendMode Blend { get; set; } = BlendMode.Over;

    public void Clear(Color color)
    {
        Array.Fill(Target.Pixels, color);
        Target.MarkChanged();
    }

    public void FillRect(float x, float y, float width, float height, Paint paint) =>
        Fill(new RectShape(x, y, x + width, y + height), paint);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, radius, 0f), paint);

    /// <summary>A band of <paramref name="thickness"/> centred on the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, radius, thickness), paint);

    public void FillCircle(Vector2 centre, float radius, Paint paint) => Fill(new RingShape(centre, radius, -1f), paint);

    /// <summary>The disc between two radii.</summary>
    public void FillRing(Vector2 centre, float outerRadius, float innerRadius, Paint paint) =>
        Fill(new RingShape(centre, outerRadius, innerRadius), paint);

    public void StrokeCircle(Vector2 centre, float radius, float thickness, Paint paint) =>
        FillRing(centre, radius + thickness / 2f, radius - thickness / 2f, paint);

    /// <summary>An ellipse with half-axes <paramref name="radii"/>, turned by <paramref name="rotation"/> radians (clockwise on screen).</summary>
    public void FillEllipse(Vector2 centre, Vector2 radii, Paint paint, float rotation = 0f) =>
        Fill(new EllipseShape(centre, radii, rotation, 0f), paint);

    public void StrokeEllipse(Vector2 centre, Vector2 radii, float thickness, Paint paint, float rotation = 0f) =>
        Fill(new EllipseShape(centre, radii, rotation, thickness), paint);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero) =>
        FillPolygons([points.ToArray()], paint, rule);

    /// <summary>Several contours filled together, so holes and overlaps follow <paramref name="rule"/>.</summary>
    public void FillPolygons(IReadOnlyList<Vector2[]> contours, Paint paint, FillRule rule = FillRule.NonZero)
    {
        if (contours.Sum(c => c.Length) < 3) return;
        Fill(new PolygonShape(contours, rule, Target.Width), paint);
    }

    /// <summary>A straight line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint) => StrokePolyline([from, to], thickness, paint);

    /// <summary>Joined line segments with round joints and ends, painted as one shape (no double blending at joints).</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed = false)
    {
        if (points.Length == 0) return;
        Fill(new PolylineShape(points, thickness, closed), paint);
    }

    /// <summary>Draws <paramref name="image"/> stretched over a rectangle, filtered bilinearly.</summary>
    public void DrawImage(Texture2D image, float x, float y, float width, float height, float opacity = 1f)
    {
        float sx = image.Width / width, sy = image.Height / height;
        Fill(new RectShape(x, y, x + width, y + height),
            Paint.Custom((px, py) => Sample(image, (px - x) * sx, (py - y) * sy).WithAlpha(opacity)));
    }

    /// <summary>The colour at a point of <paramref name="image"/> in its pixel coordinates, filtered bilinearly with alpha weighting, clamped at the borders.</summary>
    public static Color Sample(Texture2D image, float x, float y)
    {
        x = Math.Clamp(x - 0.5f, 0f, image.Width - 1);
        y = Math.Clamp(y - 0.5f, 0f, image.Height - 1);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, image.Width - 1), y1 = Math.Min(y0 + 1, image.Height - 1);
        float fx = x - x0, fy = y - y0;
        Vector4 sum = Premultiplied(image[x0, y0]) * ((1 - fx) * (1 - fy)) + Premultiplied(image[x1, y0]) * (fx * (1 - fy))
            + Premultiplied(image[x0, y1]) * ((1 - fx) * fy) + Premultiplied(image[x1, y1]) * (fx * fy);
        if (sum.W <= 1e-4f) return Color.Clear;
        return new Color(ToByte(sum.X / sum.W), ToByte(sum.Y / sum.W), ToByte(sum.Z / sum.W), ToByte(sum.W));
    }

    private static Vector4 Premultiplied(Color c)
    {
        var a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    private void Fill<TShape>(in TShape shape, Paint paint)
        where TShape : struct, IShape
    {
        var (minX, minY, maxX, maxY) = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Target.Width, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(Target.Height, (int)MathF.Ceiling(maxY));
        if (Blend == BlendMode.Clip) ClearOutside(x0, y0, x1, y1);
        if (x1 > x0)
        {
            var row = coverage.AsSpan(0, x1 - x0);
            for (var y = y0; y < y1; y++)
            {
                row.Clear();
                shape.Row(y, x0, row);
                BlendRow(y, x0, row, paint);
            }
        }

        Target.MarkChanged();
    }

    private void BlendRow(int y, int x0, Span<float> row, Paint paint)
    {
        var pixels = Target.Pixels;
        var start = y * Target.Width + x0;
        var source = paint.Solid;
        for (var i = 0; i < row.Length; i++)
        {
            var c = row[i];
            if (c <= 0f && Blend != BlendMode.Clip) continue;
            if (c > 1f) c = 1f;
            if (!paint.IsSolid) source = paint.At(x0 + i + 0.5f, y + 0.5f);
            ref var d = ref pixels[start + i];
            var a = source.A / 255f * c;
            d = Blend switch
            {
                BlendMode.Over => Over(d, source, a),
                BlendMode.Atop => Atop(d, source, a),
                BlendMode.Clip => d with { A = ToByte(d.A / 255f * a) },
                _ => d with { A = ToByte(d.A / 255f * (1f - a)) },
            };
        }
    }

    private void ClearOutside(int x0, int y0, int x1, int y1)
    {
        var w = Target.Width;
        for (var y = 0; y < Target.Height; y++)
        {
            var row = Target.Pixels.AsSpan(y * w, w);
            if (y < y0 || y >= y1 || x1 <= x0)
            {
                ClearAlpha(row);
            }
            else
            {
                ClearAlpha(row[..x0]);
                ClearAlpha(row[x1..]);
            }
        }
    }

    private static void ClearAlpha(Span<Color> pixels)
    {
        foreach (ref var p in pixels) p = p with { A = 0 };
    }

    /// <summary>Source over destination with source alpha <paramref name="a"/> (0..1).</summary>
    internal static Color Over(Color d, Color s, float a)
    {
        if (a >= 0.999f) return s with { A = 255 };
        var da = d.A / 255f;
        var oa = a + da * (1f - a);
        if (oa <= 1e-5f) return Color.Clear;
        float ks = a / oa, kd = da * (1f - a) / oa;
        return new Color(Mix(s.R, d.R, ks, kd), Mix(s.G, d.G, ks, kd), Mix(s.B, d.B, ks, kd), ToByte(oa));
    }

    private static Color Atop(Color d, Color s, float a) =>
        new(Mix(s.R, d.R, a, 1f - a), Mix(s.G, d.G, a, 1f - a), Mix(s.B, d.B, a, 1f - a), d.A);

    private static byte Mix(byte s, byte d, float ks, float kd) => (byte)Math.Min(255f, s * ks + d * kd + 0.5f);

    private static byte ToByte(float unit) => (byte)Math.Clamp(unit * 255f + 0.5f, 0f, 255f);
}
