using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Art;

/// <summary>Small colour and point helpers shared by the art.</summary>
internal static class Tone
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Lighter(this Color c, float amount) => Mix(c, Color.White with { A = c.A }, amount);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Darker(this Color c, float amount) => Mix(c, Color.Black with { A = c.A }, amount);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> (clamped to 0..1), alpha included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));
    }

    /// <summary>Perceived brightness, 0..1.</summary>
    public static float Luma(this Color c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A new transparent picture and a painter over it.</summary>
    public static Painter Canvas(string name, int width, int height) => new(new Texture2D(name, width, height));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Channel(byte a, byte b, float t) => (byte)(a + (b - a) * t + 0.5f);
}
