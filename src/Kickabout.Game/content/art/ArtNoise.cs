using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kickabout.Game.Content.Art;

/// <summary>Deterministic smooth 3D value noise for organic patterns (land, camouflage, flames, frost).</summary>
internal static class ArtNoise
{
    /// <summary>Smooth noise in 0..1, varying over about one unit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(Vector3 p, int seed)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y), z = (int)MathF.Floor(p.Z);
        float fx = Smooth(p.X - x), fy = Smooth(p.Y - y), fz = Smooth(p.Z - z);
        var x00 = Lerp(Hash(x, y, z, seed), Hash(x + 1, y, z, seed), fx);
        var x10 = Lerp(Hash(x, y + 1, z, seed), Hash(x + 1, y + 1, z, seed), fx);
        var x01 = Lerp(Hash(x, y, z + 1, seed), Hash(x + 1, y, z + 1, seed), fx);
        var x11 = Lerp(Hash(x, y + 1, z + 1, seed), Hash(x + 1, y + 1, z + 1, seed), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong, in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(Vector3 p, int seed, int octaves = 3)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Value(p, seed + octave) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            p *= 2.03f;
        }

        return sum / total;
    }

    /// <summary>A pseudo-random number in 0..1 for an integer point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash(int x, int y, int z, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
