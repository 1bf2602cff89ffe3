using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kickabout.Engine.Rendering;

/// <summary>The painter's polygons: scanline coverage, and point helpers for stars and regular polygons.</summary>
public sealed partial class Painter
{
    /// <summary>A star of <paramref name="points"/> tips, alternating outer and inner corners; the first tip points along <paramref name="rotation"/> (radians, default straight up).</summary>
    public static Vector2[] Star(Vector2 centre, float outerRadius, float innerRadius, int points = 5, float rotation = -MathF.PI / 2f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = rotation + i * MathF.PI / points;
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        return corners;
    }

    /// <summary>The corners of a regular polygon; the first corner lies along <paramref name="rotation"/> (radians, default straight up).</summary>
    public static Vector2[] RegularPolygon(Vector2 centre, float radius, int sides, float rotation = -MathF.PI / 2f)
    {
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = rotation + i * 2f * MathF.PI / sides;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return corners;
    }

    /// <summary>
    /// Closed contours filled by a fill rule. Each pixel row is cut by 16 sub-rows; on each sub-row the inside spans
    /// are found from the edge crossings and their exact horizontal overlap with every pixel is added.
    /// </summary>
    private readonly struct PolygonShape : IShape
    {
        private const int SubRows = 16;

        private readonly Edge[] edges;
        private readonly int edgeCount;
        private readonly (float X, int Winding)[] crossings;
        private readonly float[] steps;
        private readonly FillRule rule;
        private readonly Vector2 min;
        private readonly Vector2 max;

        /// <summary>The shape of the contours, in the painter's scratch arrays (valid until its next polygon).</summary>
        public PolygonShape(Scratch scratch, IReadOnlyList<Vector2[]> contours, ReadOnlySpan<Vector2> single, FillRule rule, int width)
        {
            this.rule = rule;
            var list = scratch.Edges;
            list.Clear();
            min = new Vector2(float.MaxValue);
            max = new Vector2(float.MinValue);
            if (contours.Count == 0) AddEdges(single, list, ref min, ref max);
            for (var i = 0; i < contours.Count; i++) AddEdges(contours[i], list, ref min, ref max);
            edges = scratch.EdgeArray(list);
            edgeCount = list.Count;
            crossings = scratch.Crossings(edgeCount);
            steps = scratch.Steps(width + 1);
        }

        private static void AddEdges(ReadOnlySpan<Vector2> contour, List<Edge> list, ref Vector2 min, ref Vector2 max)
        {
            for (var i = 0; i < contour.Length; i++)
            {
                Vector2 a = contour[i], b = contour[(i + 1) % contour.Length];
                min = Vector2.Min(min, a);
                max = Vector2.Max(max, a);
                if (a.Y == b.Y) continue;
                var down = a.Y < b.Y;
                var (top, bottom) = down ? (a, b) : (b, a);
                list.Add(new Edge(top.Y, bottom.Y, top.X, (bottom.X - top.X) / (bottom.Y - top.Y), down ? 1 : -1));
            }
        }

        public (float MinX, float MinY, float MaxX, float MaxY) Bounds => (min.X, min.Y, max.X + 1f, max.Y + 1f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public RowSpan Row(int y, int x0, Span<float> row)
        {
            var n = row.Length;
            float left = float.MaxValue, right = float.MinValue;
            var step = steps.AsSpan(0, n + 1);
            step.Clear();
            const float weight = 1f / SubRows;
            for (var s = 0; s < SubRows; s++)
            {
                var ys = y + (s + 0.5f) * weight;
                var count = 0;
                for (var i = 0; i < edgeCount; i++)
                {
                    var e = edges[i];
                    if (ys >= e.Top && ys < e.Bottom) crossings[count++] = (e.X + (ys - e.Top) * e.Slope - x0, e.Winding);
                }

                SortByX(crossings.AsSpan(0, count));
                if (count > 0)
                {
                    left = MathF.Min(left, crossings[0].X);
                    right = MathF.Max(right, crossings[count - 1].X);
                }

                var winding = 0;
                var start = 0f;
                for (var k = 0; k < count; k++)
                {
                    var wasInside = Inside(winding);
                    winding += rule == FillRule.NonZero ? crossings[k].Winding : 1;
                    var inside = Inside(winding);
                    if (!wasInside && inside) start = crossings[k].X;
                    else if (wasInside && !inside) AddSpan(row, step, start, crossings[k].X, weight);
                }
            }

            if (left > right) return RowSpan.Empty;
            var (from, to) = Within(left, right, 0, n);
            var run = 0f;
            for (var i = from; i < to; i++)
            {
                run += step[i];
                row[i] += run;
            }

            return (from, to);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool Inside(int winding) => rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;

        /// <summary>Adds the span [a, b) of one sub-row: partial pixels at its ends directly, whole pixels as steps summed later.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void AddSpan(Span<float> row, Span<float> step, float a, float b, float weight)
        {
            a = MathF.Max(a, 0f);
            b = MathF.Min(b, row.Length);
            if (b <= a) return;
            int ia = (int)a, ib = (int)b;
            if (ia == ib)
            {
                row[ia] += (b - a) * weight;
                return;
            }

            row[ia] += (ia + 1 - a) * weight;
            step[ia + 1] += weight;
            step[ib] -= weight;
            if (ib < row.Length) row[ib] += (b - ib) * weight;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void SortByX(Span<(float X, int Winding)> items)
        {
            for (var i = 1; i < items.Length; i++)
            {
                var item = items[i];
                var j = i - 1;
                while (j >= 0 && items[j].X > item.X)
                {
                    items[j + 1] = items[j];
                    j--;
                }

                items[j + 1] = item;
            }
        }

    }

    /// <summary>One edge of a polygon, from its top to its bottom, with the way it winds.</summary>
    private readonly record struct Edge(float Top, float Bottom, float X, float Slope, int Winding);

    /// <summary>
    /// Arrays a painter's shapes work in, kept from one shape to the next so that painting a picture again (a face
    /// whose expression changed) allocates nothing. A painter is used by one thread at a time.
    /// </summary>
    private sealed class Scratch
    {
        private Edge[] edgeArray = [];
        private (float X, int Winding)[] crossings = [];
        private float[] steps = [];
        private Vector2[] from = [];
        private Vector2[] to = [];
        private int[] active = [];

        public List<Edge> Edges { get; } = new();

        public Edge[] EdgeArray(List<Edge> list)
        {
            if (edgeArray.Length < list.Count) edgeArray = new Edge[list.Count];
            list.CopyTo(edgeArray);
            return edgeArray;
        }

        public (float X, int Winding)[] Crossings(int count) => crossings.Length >= count ? crossings : crossings = new (float, int)[count];

        public float[] Steps(int count) => steps.Length >= count ? steps : steps = new float[count];

        public (Vector2[] From, Vector2[] To, int[] Active) Segments(int count)
        {
            if (from.Length < count) (from, to, active) = (new Vector2[count], new Vector2[count], new int[count]);
            return (from, to, active);
        }
    }
}
