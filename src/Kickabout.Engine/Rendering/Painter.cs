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
    private readonly Color[] colourRow;
    private readonly Scratch scratch = new();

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
        Flood(Target.Pixels, color);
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
        FillContours([], points, paint, rule);

    /// <summary>Several contours filled together, so holes and overlaps follow <paramref name="rule"/>.</summary>
    public void FillPolygons(IReadOnlyList<Vector2[]> contours, Paint paint, FillRule rule = FillRule.NonZero) => FillContours(contours, [], paint, rule);

    /// <summary>A straight line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint) => StrokePolyline([from, to], thickness, paint);

    /// <summary>Joined line segments with round joints and ends, painted as one shape (no double blending at joints).</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed = false)
    {
        if (points.Length == 0) return;
        Fill(new PolylineShape(scratch, points, thickness, closed), paint);
    }

    /// <summary>The given contours, or the single one when there are none.</summary>
    private void FillContours(IReadOnlyList<Vector2[]> contours, ReadOnlySpan<Vector2> single, Paint paint, FillRule rule)
    {
        var corners = single.Length;
        for (var i = 0; i < contours.Count; i++) corners += contours[i].Length;
        if (corners < 3) return;
        Fill(new PolygonShape(scratch, contours, single, rule, Target.Width), paint);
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
            row.Clear();
            for (var y = y0; y < y1; y++)
            {
                var span = shape.Row(y, x0, row);
                var written = row[span.From..span.To];
                if (Blend == BlendMode.Clip) span = span with { From = 0, To = row.Length };
                if (span.To > span.From) BlendRow(y, x0, row, span, paint);
                written.Clear();
            }
        }

        Target.MarkChanged();
    }
}
