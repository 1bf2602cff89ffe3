using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// A sky all round, drawn unlit: deep blue overhead fading to a pale haze at the horizon and below it. The dome stops
/// a little under the horizon: lower down the ground and the stands always hide it, and every sample of the screen it
/// covered there cost a depth test.
/// </summary>
internal static class StadiumSky
{
    public const float Radius = 400f;
    public static readonly Color Horizon = new(198, 226, 246);
    private static readonly Color Zenith = new(44, 112, 214);
    private static readonly Color Haze = new(176, 206, 222);

    /// <summary>The lowest the dome reaches, as a share of its radius below the eye (sin 22.5°, three rings down).</summary>
    private const float Lowest = 0.383f;

    public static Mesh Dome()
    {
        var sphere = Primitives.Sphere(Radius, 24, 24);
        var colors = sphere.Positions.Select(p => ColourAt(p.Y / Radius)).ToArray();
        var kept = new List<ushort>(sphere.Indices.Length);
        for (var i = 0; i < sphere.Indices.Length; i += 3)
        {
            var triangle = sphere.Indices.AsSpan(i, 3);
            if (MaxHeight(sphere.Positions, triangle) > -Lowest * Radius + 1f) kept.AddRange(triangle);
        }

        return new Mesh("sky", sphere.Positions, sphere.Normals, sphere.Uvs, [.. kept], colors) { TwoSided = true };
    }

    private static float MaxHeight(Vector3[] positions, ReadOnlySpan<ushort> triangle) =>
        MathF.Max(positions[triangle[0]].Y, MathF.Max(positions[triangle[1]].Y, positions[triangle[2]].Y));

    private static Color ColourAt(float height) =>
        height >= 0 ? Color.Lerp(Horizon, Zenith, MathF.Pow(height, 0.45f)) : Color.Lerp(Horizon, Haze, -height * 4);
}
