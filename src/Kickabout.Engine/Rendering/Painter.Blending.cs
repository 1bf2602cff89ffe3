/*
 * Turns one row of shape coverage and a paint into changed target pixels. BlendRow splits the row
 * into its fully covered middle and its edges, and BlendRange fetches the paint's colours and
 * applies the current blend mode pixel by pixel. Colours are stored with straight alpha, so Over,
 * OverTranslucent and Atop each work out a colour weight and a resulting alpha, and leave the
 * mixing to the integer Lerp. Clip and the erasing mode change alpha only.
 */
using System.Runtime.CompilerServices;

namespace Kickabout.Engine.Rendering;

/// <summary>How the painter puts coverage and paint into the pixels, by blend mode.</summary>
public sealed partial class Painter
{
    /// <summary>Blends one row; an opaque, even paint over the fully covered middle is a plain copy.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRow(int y, int x0, Span<float> row, RowSpan span, in Paint paint)
    {
        // Index 0 of both row and pixels is target column x0, and the span's bounds count from
        // there; pixels outside From..To are not touched here.
        var pixels = Target.Pixels.AsSpan(y * Target.Width + x0, row.Length);
        if (span.FullTo > span.FullFrom && Blend == BlendMode.Over && paint.Even(y, out var even) && even.A == 255)
        {
            // Nothing below an opaque colour shows through, so the middle needs neither coverage
            // values nor a blend; only the two edges do.
            Flood(pixels[span.FullFrom..span.FullTo], even);
            BlendRange(y, x0, row, pixels, span.From, span.FullFrom, paint);
            BlendRange(y, x0, row, pixels, span.FullTo, span.To, paint);
            return;
        }

        // The middle's coverage is written here, so a shape can report it through FullFrom and
        // FullTo without filling it in.
        row[span.FullFrom..span.FullTo].Fill(1f);
        BlendRange(y, x0, row, pixels, span.From, span.To, paint);
    }

    /// <summary>
    /// Blends columns from..to of the row. The paint's colours go to the shared colourRow starting
    /// at index 0, hence colours[i - from] beside row[i] and pixels[i]; each call overwrites the
    /// last one's colours.
    /// </summary>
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
                    // Summed coverage can pass 1, so it is capped before it scales the paint's
                    // alpha.
                    if (c >= 1f && s.A == 255) pixels[i] = s;
                    else if (s.A > 0) pixels[i] = Over(pixels[i], s, s.A / 255f * MathF.Min(c, 1f));
                }

                break;
            case BlendMode.Atop:
                for (var i = from; i < to; i++)
                {
                    var c = row[i];
                    // Transparent pixels are skipped, so paint lands only where something was
                    // painted before.
                    if (c > 0f && pixels[i].A > 0) pixels[i] = Atop(pixels[i], colours[i - from], colours[i - from].A / 255f * MathF.Min(c, 1f));
                }

                break;
            case BlendMode.Clip:
                for (var i = from; i < to; i++)
                {
                    // Zero coverage has to be handled too, since it clears the pixel: alpha 200
                    // becomes 100 at a = 0.5 and 0 at a = 0. At a = 1 nothing would change.
                    var a = colours[i - from].A / 255f * Math.Clamp(row[i], 0f, 1f);
                    if (a < 1f) pixels[i] = pixels[i] with { A = ToByte(pixels[i].A / 255f * a) };
                }

                break;
            default:
                for (var i = from; i < to; i++)
                {
                    var c = row[i];
                    // The reverse of Clip: full coverage by an opaque paint removes the pixel's
                    // alpha, and no coverage leaves it.
                    if (c > 0f) pixels[i] = pixels[i] with { A = ToByte(pixels[i].A / 255f * (1f - colours[i - from].A / 255f * MathF.Min(c, 1f))) };
                }

                break;
        }
    }

    /// <summary>
    /// Zeroes the alpha outside the half-open box x0..x1, y0..y1; an empty box clears the whole
    /// picture. A box that is not empty must lie within the target's width, or the slices throw.
    /// </summary>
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

    /// <summary>Fills pixels with one colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Flood(Span<Color> pixels, Color color)
    {
        for (var i = 0; i < pixels.Length; i++) pixels[i] = color;
    }

    /// <summary>Source over destination with source alpha <paramref name="a"/> (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Color Over(Color d, Color s, float a)
    {
        // The weight is a alone; s.A is ignored, so callers multiply it in beforehand.
        if (a >= 0.999f) return s with { A = 255 };
        return d.A == 255 ? Lerp(d, s, (int)(a * 256f + 0.5f), 255) : OverTranslucent(d, s, a);
    }

    /// <summary>
    /// Straight alpha needs the source's share of the combined alpha as colour weight. With d.A =
    /// 51 (0.2) and a = 0.5, oa is 0.6 and the share 0.833, so k is 213 and the alpha 153. Over a
    /// clear pixel the share is 1, and its hidden colour does not count. The check on oa prevents a
    /// division by zero.
    /// </summary>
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

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest: 0.5 gives 128, and 1 is capped at 255.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float unit) => (byte)Math.Clamp(unit * 255f + 0.5f, 0f, 255f);
}
