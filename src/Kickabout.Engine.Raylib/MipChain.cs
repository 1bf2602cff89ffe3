using System.Runtime.InteropServices;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// A picture with its smaller levels after it, each half the last (rounded down, at least 1) and every pixel the
/// mean of the 2 × 2 (or 1 × 2, 2 × 1) block below it, down to 1 × 1, laid out as the graphics library uploads them.
/// Made here because the software renderer takes ~100 ms to make them for a picture whose sides are not powers of 2.
/// </summary>
internal static class MipChain
{
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    public static int Length(int width, int height)
    {
        var (length, levels) = (0, Levels(width, height));
        for (var level = 0; level < levels; level++)
        {
            length += width * height;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return length;
    }

    /// <summary>Writes the picture and its levels into <paramref name="chain"/> (at least <see cref="Length"/> long).</summary>
    public static void Build(ReadOnlySpan<Color> pixels, int width, int height, Span<Color> chain) =>
        Build(MemoryMarshal.AsBytes(pixels), width, height, 4, MemoryMarshal.AsBytes(chain));

    /// <summary>
    /// The same for pixels of <paramref name="channels"/> bytes each: <paramref name="chain"/> holds at least
    /// <see cref="Length"/> pixels.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> chain)
    {
        pixels[..(width * height * channels)].CopyTo(chain);
        var (at, levels) = (0, Levels(width, height));
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var above = chain.Slice(at, width * height * channels);
            var below = chain.Slice(at + above.Length, w * h * channels);
            Halve(above, width, height, below, w, h, channels);
            at += above.Length;
            (width, height) = (w, h);
        }
    }

    private static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> below, int w, int h, int channels)
    {
        var (dx, dy) = (width > 1 ? 1 : 0, height > 1 ? 1 : 0);
        var count = (1 + dx) * (1 + dy);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var c = 0; c < channels; c++)
                {
                    var sum = 0;
                    for (var j = 0; j <= dy; j++)
                    {
                        for (var i = 0; i <= dx; i++) sum += above[((y * (1 + dy) + j) * width + x * (1 + dx) + i) * channels + c];
                    }

                    below[(y * w + x) * channels + c] = (byte)((sum + count / 2) / count);
                }
            }
        }
    }
}
