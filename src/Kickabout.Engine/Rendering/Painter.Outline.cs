/*
 * Passes over the finished picture, to be run after the painting they should take in. Outline
 * measures each pixel's distance to the nearest solid pixel, running DistanceScratch over all
 * columns and then all rows, and puts the outline colour beneath what is there. ExtendEdgeColour
 * grows colour outward ring by ring into transparent pixels, using Neighbours to find the cells
 * around a pixel and NeighbourAverage to colour it.
 */
using System.Runtime.CompilerServices;

namespace Kickabout.Engine.Rendering;

/// <summary>Whole-picture passes: an outline behind everything painted, and edge colour for transparent pixels.</summary>
public sealed partial class Painter
{
    /// <summary>
    /// Stands for "no solid pixel found", far above any squared distance in a picture, and also
    /// serves as the open end of the ranges in DistanceScratch.
    /// </summary>
    private const float Far = 1e20f;

    /// <summary>
    /// Paints an outline of <paramref name="width"/> pixels around everything already painted, behind it
    /// (distances from an exact Euclidean distance transform of the pixels at least half opaque).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Outline(Color color, float width)
    {
        int w = Target.Width, h = Target.Height;
        var pixels = Target.Pixels;
        var distance = new float[w * h];
        for (var i = 0; i < distance.Length; i++) distance[i] = pixels[i].A >= 128 ? 0f : Far;
        var scratch = new DistanceScratch(Math.Max(w, h));
        // Columns first leave squared vertical distances in the grid; the row pass adds the
        // horizontal part to them, giving the full squared distance.
        for (var x = 0; x < w; x++) scratch.Transform(distance, x, w, h);
        for (var y = 0; y < h; y++) scratch.Transform(distance, y * w, 1, w);
        for (var i = 0; i < pixels.Length; i++)
        {
            // Full up to width, then fading over one pixel: with width 2, a distance of 2 gives 1,
            // 2.24 gives about 0.76 and 3 gives 0. A picture without solid pixels gets no outline.
            var c = Math.Clamp(width + 1f - MathF.Sqrt(distance[i]), 0f, 1f) * color.A / 255f;
            if (c <= 0f) continue;
            var top = pixels[i];
            // The old pixel goes over the outline, so opaque pixels stay as they are and soft
            // edges get the outline behind them.
            pixels[i] = Over(color with { A = ToByte(c) }, top, top.A / 255f);
        }

        Target.MarkChanged();
    }

    /// <summary>
    /// Gives fully transparent pixels within <paramref name="pixels"/> of painted ones the colour of their painted
    /// neighbours (alpha stays 0), so filtering and mipmaps of a straight-alpha picture show no dark fringes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ExtendEdgeColour(int pixels = 3)
    {
        int w = Target.Width, h = Target.Height;
        var image = Target.Pixels;
        // Marks pixels whose colour may be averaged from: the painted ones at first, then each
        // finished ring.
        var known = new bool[image.Length];
        for (var i = 0; i < image.Length; i++) known[i] = image[i].A > 0;
        Span<int> around = stackalloc int[8];
        var frontier = new List<int>();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                // The first ring takes only pixels that touch a painted one by a side; later rings
                // also spread diagonally.
                if (!known[i] && ((x > 0 && known[i - 1]) || (x + 1 < w && known[i + 1]) || (y > 0 && known[i - w]) || (y + 1 < h && known[i + w])))
                    frontier.Add(i);
            }
        }

        var queued = new bool[image.Length];
        for (var pass = 0; pass < pixels && frontier.Count > 0; pass++)
        {
            foreach (var i in frontier) image[i] = NeighbourAverage(image, known, i, Neighbours(i, w, h, around), around);
            // Marked only after the whole ring is coloured, so its pixels do not feed each other
            // and their order does not matter.
            foreach (var i in frontier) known[i] = true;
            var next = new List<int>();
            foreach (var i in frontier)
            {
                var n = Neighbours(i, w, h, around);
                for (var k = 0; k < n; k++)
                {
                    var j = around[k];
                    // A pixel can border several of the ring, and queued lets it into the next
                    // ring only once.
                    if (known[j] || queued[j]) continue;
                    queued[j] = true;
                    next.Add(j);
                }
            }

            frontier = next;
        }

        Target.MarkChanged();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color NeighbourAverage(Color[] image, bool[] known, int i, int count, ReadOnlySpan<int> around)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var k = 0; k < count; k++)
        {
            var c = image[around[k]];
            if (!known[around[k]]) continue;
            r += c.R;
            g += c.G;
            b += c.B;
            n++;
        }

        // The integer division rounds down: 200 and 101 give 150.
        return n == 0 ? image[i] : new Color((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
    }

    /// <summary>Writes the indices of the up to eight pixels around pixel <paramref name="i"/>; returns how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Neighbours(int i, int w, int h, Span<int> around)
    {
        // Splitting the index into column and row keeps a pixel at the right border from taking
        // the next row's first pixel as its neighbour.
        int x = i % w, y = i / w, n = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx != 0 || dy != 0) && nx >= 0 && ny >= 0 && nx < w && ny < h) around[n++] = ny * w + nx;
            }
        }

        return n;
    }

    /// <summary>Felzenszwalb–Huttenlocher squared distance transform of one line of a grid, in place.</summary>
    private sealed class DistanceScratch(int length)
    {
        /// <summary>
        /// Work arrays reused for every line, so n may not exceed length; bounds has one more entry
        /// for the end of the last range.
        /// </summary>
        private readonly float[] line = new float[length];
        private readonly float[] result = new float[length];
        private readonly int[] parabolas = new int[length];
        private readonly float[] bounds = new float[length + 1];

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Transform(float[] grid, int start, int stride, int n)
        {
            for (var i = 0; i < n; i++) line[i] = grid[start + i * stride];
            var k = 0;
            parabolas[0] = 0;
            bounds[0] = -Far;
            bounds[1] = Far;
            for (var q = 1; q < n; q++)
            {
                var s = Intersection(q, parabolas[k]);
                // The new parabola already wins where the last one's range begins, so that one is
                // nowhere lowest and is dropped. The first is never dropped: for values from 0 to
                // Far, s stays above -Far.
                while (s <= bounds[k])
                {
                    k--;
                    s = Intersection(q, parabolas[k]);
                }

                k++;
                parabolas[k] = q;
                bounds[k] = s;
                bounds[k + 1] = Far;
            }

            k = 0;
            for (var q = 0; q < n; q++)
            {
                while (bounds[k + 1] < q) k++;
                var d = q - parabolas[k];
                result[q] = d * d + line[parabolas[k]];
            }

            for (var i = 0; i < n; i++) grid[start + i * stride] = result[i];
        }

        /// <summary>
        /// Where the parabolas of q and p cross; q must be greater than p. With q = 4, p = 0 and
        /// both values 0 it is the midpoint 2, and raising line[q] to 8 moves it to 3.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private float Intersection(int q, int p) => (line[q] + q * q - (line[p] + p * p)) / (2f * (q - p));
    }
}
