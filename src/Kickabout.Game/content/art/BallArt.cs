using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// Ball skins. Each material's texture is a 256 × 128 equirectangular map matching <see cref="Primitives.Sphere"/>:
/// u = 0.5 faces +Z and rises towards −X, v = 0 is the north pole (+Y). The shop picture is that map on a lit ball,
/// 128 × 128.
/// </summary>
internal static class BallArt
{
    private const int MapWidth = 256;
    private const int MapHeight = 128;
    private const int SpriteSize = 128;

    private static readonly Matrix4x4 Turn = Matrix4x4.CreateRotationY(0.45f) * Matrix4x4.CreateRotationX(-0.4f);
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.62f));
    private static readonly Vector3 Halfway = Vector3.Normalize(Light + Vector3.UnitZ);

    private static readonly (int Id, string Name, Func<Vector3, Color> Skin, int Price, float Shine)[] Skins =
    [
        (1, "classic", BallPatterns.Classic, 0, 0.35f),
        (2, "beach", BallPatterns.Beach, 0, 0.45f),
        (3, "camo", BallPatterns.Camo, 150, 0.1f),
        (4, "candy", BallPatterns.Candy, 200, 0.55f),
        (5, "neon", BallPatterns.Neon, 300, 0.6f),
        (6, "ice", BallPatterns.Ice, 400, 0.85f),
        (7, "fire", BallPatterns.Fire, 550, 0.3f),
        (8, "planet", BallPatterns.Planet, 750, 0.25f),
        (9, "golden", BallPatterns.Golden, 2000, 1f),
    ];

    /// <summary>The ball skins, their map and icon painted when first needed.</summary>
    public static IReadOnlyList<Pelota> BuildAll() =>
        Skins.Select(s =>
        {
            var map = Texture2D.OnDemand($"ball_{s.Name}", MapWidth, MapHeight, () => Map(s.Name, s.Skin));
            var sprite = Texture2D.OnDemand($"ball_icon_{s.Name}", SpriteSize, SpriteSize, () => Sprite(s.Name, map, s.Shine));
            return new Pelota(s.Id, new Material($"ball_{s.Name}", Color.White, map) { Shininess = s.Shine }, s.Price, sprite);
        }).ToArray();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture2D Map(string name, Func<Vector3, Color> skin)
    {
        var map = new Texture2D($"ball_{name}", MapWidth, MapHeight);
        for (var y = 0; y < MapHeight; y++)
        {
            var (sinPolar, cosPolar) = MathF.SinCos(MathF.PI * (y + 0.5f) / MapHeight);
            for (var x = 0; x < MapWidth; x++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * (x + 0.5f) / MapWidth);
                map[x, y] = skin(new Vector3(sin * sinPolar, cosPolar, -cos * sinPolar));
            }
        }

        return map;
    }

    /// <summary>The ball seen a little from above and turned, lit from the upper left, on a soft shadow.</summary>
    private static Texture2D Sprite(string name, Texture2D map, float shine)
    {
        var p = Canvas($"ball_icon_{name}", SpriteSize, SpriteSize);
        var centre = V(64f, 60f);
        const float radius = 52f;
        p.FillEllipse(V(64f, 116f), V(40f, 8f), Paint.Radial(V(64f, 116f), 40f, Color.Black.WithAlpha(0.3f), Color.Black.WithAlpha(0f)));
        p.FillCircle(centre, radius, Paint.Custom((x, y) => Shade(map, (x - centre.X) / radius, (centre.Y - y) / radius, shine)));
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>The lit colour of the ball at a point of its disc (x right, y up, both -1..1), its skin looked up in the map.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Shade(Texture2D map, float x, float y, float shine)
    {
        var n = Vector3.Normalize(new Vector3(x, y, MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y))));
        var d = Vector3.Normalize(Vector3.TransformNormal(n, Turn));
        var u = MathF.Atan2(d.X, -d.Z) / (2f * MathF.PI);
        var c = Painter.Sample(map, (u < 0f ? u + 1f : u) * MapWidth, MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI * MapHeight);
        var diffuse = 0.5f + 0.5f * MathF.Max(0f, Vector3.Dot(n, Light)) + 0.08f * MathF.Max(0f, -n.Y);
        var highlight = MathF.Pow(MathF.Max(0f, Vector3.Dot(n, Halfway)), 30f) * (0.25f + 0.6f * shine);
        return c.Scale(diffuse * (0.8f + 0.2f * n.Z)).Lighter(highlight);
    }
}
