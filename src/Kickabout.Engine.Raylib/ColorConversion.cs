/*
 * Turns engine colours into raylib's byte colours, or into an RGB vector from 0 to 1 that leaves
 * alpha out.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its alpha multiplied and its RGB brightened by <paramref name="brightness"/>.</summary>
    public static Raylib_cs.Color ToRaylib(this Color c, float alpha, float brightness = 1f)
    {
        // Clamping comes before the cast so a bright channel cannot wrap: 200 at brightness 1.5
        // gives 300, held at 255.
        byte Lift(byte x) => (byte)Math.Clamp(MathF.Round(x * brightness), 0, 255);
        return new Raylib_cs.Color(Lift(c.R), Lift(c.G), Lift(c.B), (byte)Math.Clamp(MathF.Round(c.A * alpha), 0, 255));
    }

    public static Vector3 ToVector3(this Color c) => new Vector3(c.R, c.G, c.B) / 255f;
}
