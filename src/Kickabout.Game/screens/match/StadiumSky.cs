using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>A sky all round, drawn unlit: deep blue overhead fading to a pale haze at the horizon and below it.</summary>
internal static class StadiumSky
{
    public const float Radius = 400f;
    public static readonly Color Horizon = new(198, 226, 246);
    private static readonly Color Zenith = new(44, 112, 214);
    private static readonly Color Haze = new(176, 206, 222);

    public static Mesh Dome()
    {
        var sphere = Primitives.Sphere(Radius, 24, 12);
        var colors = sphere.Positions.Select(p => ColourAt(p.Y / Radius)).ToArray();
        return new Mesh("sky", sphere.Positions, sphere.Normals, sphere.Uvs, sphere.Indices, colors) { TwoSided = true };
    }

    private static Color ColourAt(float height) =>
        height >= 0 ? Color.Lerp(Horizon, Zenith, MathF.Pow(height, 0.45f)) : Color.Lerp(Horizon, Haze, -height * 4);
}
