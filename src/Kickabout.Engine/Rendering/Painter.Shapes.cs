using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kickabout.Engine.Rendering;

/// <summary>The painter's round shapes and lines, each a coverage per pixel from a distance field.</summary>
public sealed partial class Painter
{
    /// <summary>A shape as coverage per pixel, one row at a time.</summary>
    private interface IShape
    {
        (float MinX, float MinY, float MaxX, float MaxY) Bounds { get; }

        /// <summary>
        /// Writes the coverage (0..1) of pixels x0, x0 + 1, … of row y into <paramref name="row"/> (cleared before) and
        /// returns the range of indices that may hold coverage.
        /// </summary>
        RowSpan Row(int y, int x0, Span<float> row);
    }

    /// <summary>
    /// The indices of a row that may hold coverage, [From, To), and within them a range [FullFrom, FullTo) that is
    /// fully covered and whose coverage the shape leaves unwritten.
    /// </summary>
    private readonly record struct RowSpan(int From, int To, int FullFrom = 0, int FullTo = 0)
    {
        public static readonly RowSpan Empty = new(0, 0);

        public static implicit operator RowSpan((int From, int To) range) => new(range.From, range.To);
    }

    /// <summary>Coverage of a pixel whose centre lies at a signed distance (pixels, negative inside) from the edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>The indices of a row of <paramref name="length"/> pixels from <paramref name="x0"/> that lie within [left, right).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) Within(float left, float right, int x0, int length) =>
        (Math.Clamp((int)MathF.Floor(left) - x0, 0, length), Math.Clamp((int)MathF.Ceiling(right) - x0, 0, length));

    /// <summary>The indices, within [from, to), of the pixels whose centres lie in [left, right].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) Centred(float left, float right, int x0, int from, int to)
    {
        var first = Math.Clamp((int)MathF.Ceiling(left - 0.5f) - x0, from, to);
        return (first, Math.Clamp((int)MathF.Floor(right - 0.5f) - x0 + 1, first, to));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>An axis-aligned rectangle with exact area coverage.</summary>
    private readonly struct RectShape(float left, float top, float right, float bottom) : IShape
    {
        public (float MinX, float MinY, float MaxX, float MaxY) Bounds => (left, top, right, bottom);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public RowSpan Row(int y, int x0, Span<float> row)
        {
            var cy = Overlap(y, top, bottom);
            if (cy <= 0f) return RowSpan.Empty;
            var (from, to) = Within(left, right, x0, row.Length);
            var (fullFrom, fullTo) = cy >= 1f ? (Math.Clamp((int)MathF.Ceiling(left) - x0, from, to), Math.Clamp((int)MathF.Floor(right) - x0, from, to)) : (to, to);
            if (fullTo < fullFrom) fullTo = fullFrom;
            for (var i = from; i < fullFrom; i++) row[i] = cy * Overlap(x0 + i, left, right);
            for (var i = fullTo; i < to; i++) row[i] = cy * Overlap(x0 + i, left, right);
            return new RowSpan(from, to, fullFrom, fullTo);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static float Overlap(int pixel, float from, float to) => Math.Clamp(Math.Min(pixel + 1, to) - Math.Max(pixel, from), 0f, 1f);
    }

    /// <summary>A rounded rectangle, filled, or a band along its edge when <c>thickness</c> is positive.</summary>
    private readonly struct RoundedRectShape : IShape
    {
        private readonly Vector2 centre;
        private readonly Vector2 half;
        private readonly float radius;
        private readonly float halfThickness;

        public RoundedRectShape(float x, float y, float width, float height, float radius, float thickness)
        {
            half = new Vector2(width, height) / 2f;
            centre = new Vector2(x, y) + half;
            this.radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
            halfThickness = thickness / 2f;
        }

        public (float MinX, float MinY, float MaxX, float MaxY) Bounds
        {
            get
            {
                var e = half + new Vector2(halfThickness + 1f);
                return (centre.X - e.X, centre.Y - e.Y, centre.X + e.X, centre.Y + e.Y);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public RowSpan Row(int y, int x0, Span<float> row)
        {
            var qy = MathF.Abs(y + 0.5f - centre.Y) - half.Y + radius;
            var (from, to) = Within(centre.X - half.X - halfThickness - 1f, centre.X + half.X + halfThickness + 1f, x0, row.Length);
            // Inside a stroke's inner edge nothing is painted: beside the straight sides, and in a corner's rows inside its arc.
            var inner = radius - halfThickness - 1f;
            var hollow = halfThickness <= 0f || qy >= inner ? -1f
                : qy <= 0f ? half.X - halfThickness - 1f
                : half.X - radius + MathF.Sqrt(inner * inner - qy * qy);
            int fullFrom = to, fullTo = to;
            if (halfThickness <= 0f && qy <= radius - 0.5f)
            {
                var solid = qy <= 0f ? half.X - 0.5f : half.X - radius;
                (fullFrom, fullTo) = Centred(centre.X - solid, centre.X + solid, x0, from, to);
            }

            for (var i = from; i < to; i++)
            {
                if (i == fullFrom) i = fullTo; // the fully covered middle is left to the blender
                if (i >= to) break;
                var dx = MathF.Abs(x0 + i + 0.5f - centre.X);
                if (dx < hollow) continue;
                var qx = dx - half.X + radius;
                var d = (qx > 0f && qy > 0f ? MathF.Sqrt(qx * qx + qy * qy) : MathF.Max(qx, qy)) - radius;
                row[i] = Coverage(halfThickness > 0f ? MathF.Abs(d) - halfThickness : d);
            }

            return new RowSpan(from, to, fullFrom, fullTo);
        }
    }

    /// <summary>A disc, or the ring between two radii when the inner one is not negative.</summary>
    private readonly struct RingShape(Vector2 centre, float outer, float inner) : IShape
    {
        public (float MinX, float MinY, float MaxX, float MaxY) Bounds =>
            (centre.X - outer - 1f, centre.Y - outer - 1f, centre.X + outer + 1f, centre.Y + outer + 1f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public RowSpan Row(int y, int x0, Span<float> row)
        {
            var dy = y + 0.5f - centre.Y;
            var reach = (outer + 0.5f) * (outer + 0.5f) - dy * dy;
            if (reach <= 0f) return RowSpan.Empty;
            var chord = MathF.Sqrt(reach);
            var (from, to) = Within(centre.X - chord, centre.X + chord, x0, row.Length);
            var full = outer > 0.5f ? (outer - 0.5f) * (outer - 0.5f) : -1f;
            var holeFull = inner > 0.5f ? (inner - 0.5f) * (inner - 0.5f) : -1f;
            var holeEdge = inner >= 0f ? (inner + 0.5f) * (inner + 0.5f) : -1f;
            int fullFrom = to, fullTo = to;
            if (inner < 0f && full - dy * dy > 0f)
            {
                var inside = MathF.Sqrt(full - dy * dy);
                (fullFrom, fullTo) = Centred(centre.X - inside, centre.X + inside, x0, from, to);
            }

            for (var i = from; i < to; i++)
            {
                if (i == fullFrom) i = fullTo; // the fully covered middle is left to the blender
                if (i >= to) break;
                var dx = x0 + i + 0.5f - centre.X;
                var r2 = dx * dx + dy * dy;
                if (r2 <= holeFull) continue;
                if (r2 <= full && r2 >= holeEdge)
                {
                    row[i] = 1f;
                    continue;
                }

                var r = MathF.Sqrt(r2);
                row[i] = Coverage(inner < 0f ? r - outer : MathF.Max(r - outer, inner - r));
            }

            return new RowSpan(from, to, fullFrom, fullTo);
        }
    }

    /// <summary>A turned ellipse (approximate distance field), filled or as a band along its edge.</summary>
    private readonly struct EllipseShape(Vector2 centre, Vector2 radii, float rotation, float thickness) : IShape
    {
        private readonly float cos = MathF.Cos(rotation);
        private readonly float sin = MathF.Sin(rotation);

        public (float MinX, float MinY, float MaxX, float MaxY) Bounds
        {
            get
            {
                var e = MathF.Max(radii.X, radii.Y) + thickness / 2f + 1f;
                return (centre.X - e, centre.Y - e, centre.X + e, centre.Y + e);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public RowSpan Row(int y, int x0, Span<float> row)
        {
            var dy = y + 0.5f - centre.Y;
            var r2 = radii * radii;
            for (var i = 0; i < row.Length; i++)
            {
                var dx = x0 + i + 0.5f - centre.X;
                var p = new Vector2(cos * dx + sin * dy, -sin * dx + cos * dy);
                var k0 = (p / radii).Length();
                var k1 = (p / r2).Length();
                var d = k1 < 1e-9f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
                row[i] = Coverage(thickness > 0f ? MathF.Abs(d) - thickness / 2f : d);
            }

            return (0, row.Length);
        }
    }

    /// <summary>Segments with round joints and ends: the band within half the thickness of any segment.</summary>
    private readonly struct PolylineShape : IShape
    {
        private readonly Vector2[] from;
        private readonly Vector2[] to;
        private readonly int[] active;
        private readonly int segments;
        private readonly float halfThickness;

        /// <summary>The band along the points, in the painter's scratch arrays (valid until its next line).</summary>
        public PolylineShape(Scratch scratch, ReadOnlySpan<Vector2> points, float thickness, bool closed)
        {
            segments = points.Length == 1 ? 1 : points.Length - (closed ? 0 : 1);
            (from, to, active) = scratch.Segments(segments);
            for (var i = 0; i < segments; i++)
            {
                from[i] = points[i];
                to[i] = points[(i + 1) % points.Length];
            }

            halfThickness = thickness / 2f;
        }

        public (float MinX, float MinY, float MaxX, float MaxY) Bounds
        {
            get
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (var i = 0; i < segments; i++)
                {
                    min = Vector2.Min(min, Vector2.Min(from[i], to[i]));
                    max = Vector2.Max(max, Vector2.Max(from[i], to[i]));
                }

                var e = halfThickness + 1f;
                return (min.X - e, min.Y - e, max.X + e, max.Y + e);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public RowSpan Row(int y, int x0, Span<float> row)
        {
            var reach = halfThickness + 1f;
            var count = 0;
            float left = float.MaxValue, right = float.MinValue;
            for (var s = 0; s < segments; s++)
            {
                if (MathF.Min(from[s].Y, to[s].Y) - reach > y + 1 || MathF.Max(from[s].Y, to[s].Y) + reach < y) continue;
                active[count++] = s;
                left = MathF.Min(left, MathF.Min(from[s].X, to[s].X) - reach);
                right = MathF.Max(right, MathF.Max(from[s].X, to[s].X) + reach);
            }

            if (count == 0) return RowSpan.Empty;
            var (first, last) = Within(left, right, x0, row.Length);
            var py = y + 0.5f;
            for (var i = first; i < last; i++)
            {
                var p = new Vector2(x0 + i + 0.5f, py);
                var d = float.MaxValue;
                for (var k = 0; k < count; k++) d = MathF.Min(d, SegmentDistance(p, from[active[k]], to[active[k]]));
                row[i] = Coverage(d - halfThickness);
            }

            return (first, last);
        }
    }
}
