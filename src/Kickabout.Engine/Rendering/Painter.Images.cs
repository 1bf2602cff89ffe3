/*
 * Draws a texture into the target by one of two routes. An unscaled image on whole pixels in Over
 * mode is copied row by row by DrawExact; anything else becomes a rectangle filled with a custom
 * paint that calls Sample for each pixel, so edges and blend modes follow the ordinary Fill path.
 * Sample averages in premultiplied form and returns straight alpha.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kickabout.Engine.Rendering;

/// <summary>The painter's pictures within pictures: drawing one texture into another, and filtered sampling.</summary>
public sealed partial class Painter
{
    /// <summary>Draws <paramref name="image"/> stretched over a rectangle, filtered bilinearly.</summary>
    public void DrawImage(Texture2D image, float x, float y, float width, float height, float opacity = 1f)
    {
        // Source pixels per target pixel: a 64-wide image drawn 128 wide gives sx = 0.5.
        float sx = image.Width / width, sy = image.Height / height;
        if (sx == 1f && sy == 1f && x == MathF.Floor(x) && y == MathF.Floor(y) && Blend == BlendMode.Over)
        {
            DrawExact(image, (int)x, (int)y, opacity);
            return;
        }

        // The paint is asked at pixel centres. With x = 10 and sx = 0.5, target column 10 asks at
        // 10.5 and reads the image at 0.25.
        Fill(new RectShape(x, y, x + width, y + height), Paint.Custom((px, py) => Faded(Sample(image, (px - x) * sx, (py - y) * sy), opacity)));
    }

    /// <summary>The colour at a point of <paramref name="image"/> in its pixel coordinates, filtered bilinearly with alpha weighting, clamped at the borders.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Sample(Texture2D image, float x, float y)
    {
        // Pixel centres lie at half coordinates, so taking off 0.5 puts them on whole numbers:
        // 2.75 becomes 2.25, which mixes columns 2 and 3 by 0.75 and 0.25. The clamp keeps x0 and
        // y0 inside the image.
        x = Math.Clamp(x - 0.5f, 0f, image.Width - 1);
        y = Math.Clamp(y - 0.5f, 0f, image.Height - 1);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, image.Width - 1), y1 = Math.Min(y0 + 1, image.Height - 1);
        float fx = x - x0, fy = y - y0;
        // Weighting by alpha keeps the colour of transparent pixels out: halfway between opaque
        // red and clear black gives full red at alpha 128, not dark red.
        Vector4 sum = Premultiplied(image[x0, y0]) * ((1 - fx) * (1 - fy)) + Premultiplied(image[x1, y0]) * (fx * (1 - fy))
            + Premultiplied(image[x0, y1]) * ((1 - fx) * fy) + Premultiplied(image[x1, y1]) * (fx * fy);
        // Dividing by the summed alpha restores straight colour, so a sum near zero has to leave
        // first.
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

    /// <summary>An image at its own size on whole pixels, painted over without filtering.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawExact(Texture2D image, int left, int top, float opacity)
    {
        // Clips to the target. With left = -3, x0 is 0 and each source row starts at its column 3.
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

        // The loop writes straight into the pixel array, so the target is told once at the end.
        Target.MarkChanged();
    }
}
