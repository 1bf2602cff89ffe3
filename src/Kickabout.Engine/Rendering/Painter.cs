using System.Numerics;
using System.Runtime.CompilerServices;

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
    private readonly Color[] colourRow;

    public Painter(Texture2D target)
    {
        Target = target;
        coverage = new float[target.Width];
        colourRow = new Color[target.Width];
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
        if (sx == 1f && sy == 1f && x == MathF.Floor(x) && y == MathF.Floor(y) && Blend == BlendMode.Over)
        {
            DrawExact(image, (int)x, (int)y, opacity);
            return;
        }

        Fill(new RectShape(x, y, x + width, y + height), Paint.Custom((px, py) => Faded(Sample(image, (px - x) * sx, (py - y) * sy), opacity)));
    }

    /// <summary>The colour at a point of <paramref name="image"/> in its pixel coordinates, filtered bilinearly with alpha weighting, clamped at the borders.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color Faded(Color c, float opacity) => opacity >= 1f ? c : c with { A = ToByte(c.A / 255f * opacity) };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Premultiplied(Color c)
    {
        var a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    private void Fill<TShape>(in TShape shape, in Paint paint)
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
                var span = shape.Row(y, x0, row);
                if (Blend == BlendMode.Clip) span = span with { From = 0, To = row.Length };
                if (span.To > span.From) BlendRow(y, x0, row, span, paint);
            }
        }

        Target.MarkChanged();
    }

    /// <summary>Blends one row; an opaque, even paint over the fully covered middle is a plain copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRow(int y, int x0, Span<float> row, RowSpan span, in Paint paint)
    {
        var pixels = Target.Pixels.AsSpan(y * Target.Width + x0, row.Length);
        if (span.FullTo > span.FullFrom && Blend == BlendMode.Over && paint.Even(y, out var even) && even.A == 255)
        {
            pixels[span.FullFrom..span.FullTo].Fill(even);
            BlendRange(y, x0, row, pixels, span.From, span.FullFrom, paint);
            BlendRange(y, x0, row, pixels, span.FullTo, span.To, paint);
            return;
        }

        row[span.FullFrom..span.FullTo].Fill(1f);
        BlendRange(y, x0, row, pixels, span.From, span.To, paint);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRange(int y, int x0, ReadOnlySpan<float> row, Span<Color> pixels, int from, int to, in Paint paint)
    {
        if (to <= from) return;
        var colours = colourRow.AsSpan(from, to - from);
        paint.Colours(x0 + from, y, colours);
        switch (Blend)
        {
            case BlendMode.Over:
                for (var i = from; i < to; i++)
                {
                    var c = row[i];
                    if (c <= 0f) continue;
                    var s = colours[i - from];
                    if (c >= 1f && s.A == 255) pixels[i] = s;
                    else if (s.A > 0) pixels[i] = Over(pixels[i], s, s.A / 255f * MathF.Min(c, 1f));
                }

                break;
            case BlendMode.Atop:
                for (var i = from; i < to; i++)
                {
                    var c = row[i];
                    if (c > 0f && pixels[i].A > 0) pixels[i] = Atop(pixels[i], colours[i - from], colours[i - from].A / 255f * MathF.Min(c, 1f));
                }

                break;
            case BlendMode.Clip:
                for (var i = from; i < to; i++)
                {
                    var a = colours[i - from].A / 255f * Math.Clamp(row[i], 0f, 1f);
                    if (a < 1f) pixels[i] = pixels[i] with { A = ToByte(pixels[i].A / 255f * a) };
                }

                break;
            default:
                for (var i = from; i < to; i++)
                {
                    var c = row[i];
                    if (c > 0f) pixels[i] = pixels[i] with { A = ToByte(pixels[i].A / 255f * (1f - colours[i - from].A / 255f * MathF.Min(c, 1f))) };
                }

                break;
        }
    }

    /// <summary>An image at its own size on whole pixels, painted over without filtering.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawExact(Texture2D image, int left, int top, float opacity)
    {
        int x0 = Math.Max(0, left), x1 = Math.Min(Target.Width, left + image.Width);
        int y0 = Math.Max(0, top), y1 = Math.Min(Target.Height, top + image.Height);
        for (var y = y0; y < y1; y++)
        {
            var source = image.Pixels.AsSpan((y - top) * image.Width + (x0 - left), Math.Max(0, x1 - x0));
            var pixels = Target.Pixels.AsSpan(y * Target.Width + x0, source.Length);
            for (var i = 0; i < source.Length; i++)
            {
                var s = source[i];
                if (s.A == 0) continue;
                if (s.A == 255 && opacity >= 1f) pixels[i] = s;
                else pixels[i] = Over(pixels[i], s, s.A / 255f * opacity);
            }
        }

        Target.MarkChanged();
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ClearAlpha(Span<Color> pixels)
    {
        foreach (ref var p in pixels) p = p with { A = 0 };
    }

    /// <summary>Source over destination with source alpha <paramref name="a"/> (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Color Over(Color d, Color s, float a)
    {
        if (a >= 0.999f) return s with { A = 255 };
        return d.A == 255 ? Lerp(d, s, (int)(a * 256f + 0.5f), 255) : OverTranslucent(d, s, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color OverTranslucent(Color d, Color s, float a)
    {
        var da = d.A / 255f;
        var oa = a + da * (1f - a);
        if (oa <= 1e-5f) return Color.Clear;
        return Lerp(d, s, (int)(a / oa * 256f + 0.5f), ToByte(oa));
    }

    /// <summary>Source atop destination: colour blended in, the destination's alpha kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color Atop(Color d, Color s, float a) => Lerp(d, s, (int)(a * 256f + 0.5f), d.A);

    /// <summary>From <paramref name="d"/> towards <paramref name="s"/> by <paramref name="k"/>/256, with the given alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color Lerp(Color d, Color s, int k, byte alpha) =>
        new((byte)(d.R + (((s.R - d.R) * k + 128) >> 8)), (byte)(d.G + (((s.G - d.G) * k + 128) >> 8)), (byte)(d.B + (((s.B - d.B) * k + 128) >> 8)), alpha);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float unit) => (byte)Math.Clamp(unit * 255f + 0.5f, 0f, 255f);
}
