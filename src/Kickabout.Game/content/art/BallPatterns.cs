/*
 * Computes a ball's colour from a direction alone: BallArt calls one of the public functions per
 * texel, passing a unit vector from the centre. Classic, Golden and Neon share the Panel search
 * over the Panels table, Ice searches its own table of cell points, and the rest combine angles or
 * ArtNoise values. The tables are built once when the type initialises and only read afterwards,
 * so the functions keep no state between calls and may run in any order. Directions must have unit
 * length, since the dot products and arccosines are read as angles.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// Ball skins as colours on the unit sphere, so the equirectangular texture and the shop picture agree. Edges are
/// softened over <see cref="Blur"/> radians, about one texel of a 256-wide map.
/// </summary>
internal static class BallPatterns
{
    /// <summary>
    /// Used as distance / Blur + 0.5, clamped: exactly on a border the blend is one half, and it is
    /// complete 0.015 radians to either side.
    /// </summary>
    private const float Blur = 0.03f;

    private static readonly Color ClassicDark = Color.Hex("#23263A");
    private static readonly Color ClassicWhite = Color.Hex("#F8F8F6");
    private static readonly Color ClassicSeam = Color.Hex("#A7ADB8");
    private static readonly Color GoldDeep = Color.Hex("#C4870F");
    private static readonly Color GoldBright = Color.Hex("#FFD54A");
    private static readonly Color GoldSeam = Color.Hex("#8A5F06");
    private static readonly Color NeonBase = Color.Hex("#141430");
    private static readonly Color NeonHeart = Color.Hex("#FF3DDB");
    private static readonly Color NeonGlow = Color.Hex("#29F0FF");
    private static readonly Color NeonCore = Color.Hex("#E8FFFF");
    /// <summary>
    /// The array length sets the number of gores. White alternates with a colour, and the even
    /// count keeps that true where the last gore meets the first.
    /// </summary>
    private static readonly Color[] BeachGores = [Color.Hex("#FF4D5E"), Color.White, Color.Hex("#FFD23F"), Color.White, Color.Hex("#3D9BFF"), Color.White];
    private static readonly Color BeachRim = Color.Hex("#D8DCE6");
    private static readonly Color OceanDeep = Color.Hex("#1B4FB8");
    private static readonly Color OceanShallow = Color.Hex("#3FA3F0");
    private static readonly Color Grass = Color.Hex("#4CC26B");
    private static readonly Color Sand = Color.Hex("#D8B56A");
    private static readonly Color PolarIce = Color.Hex("#F4FAFF");
    private static readonly Color CamoOlive = Color.Hex("#6E7D3C");
    private static readonly Color CamoTan = Color.Hex("#A88E5C");
    private static readonly Color CamoLeaf = Color.Hex("#3F4D25");
    private static readonly Color CamoShadow = Color.Hex("#262B1A");
    private static readonly Color FrostDeep = Color.Hex("#8FD3F4");
    private static readonly Color FrostLight = Color.Hex("#E6F8FF");
    private static readonly Color CandyWhite = Color.Hex("#FFF3F8");
    private static readonly Color CandyPink = Color.Hex("#FF5FA2");
    private static readonly Color CandyMint = Color.Hex("#6FE3C1");

    /// <summary>The 32 panels of a classic ball (a truncated icosahedron): each face plane's normal divided by its distance, pentagon or hexagon.</summary>
    private static readonly (Vector3[] Planes, bool[] Pentagon) Panels = BuildPanels();

    private static readonly Gradient Flames = new((0f, Color.Hex("#6E0B0B")), (0.3f, Color.Hex("#D62B16")), (0.55f, Color.Hex("#FF7A1A")), (0.8f, Color.Hex("#FFC83D")), (1f, Color.Hex("#FFF4B8")));

    /// <summary>
    /// The count must equal the 48 written in FibonacciPoint, which spreads its points over exactly
    /// that many steps.
    /// </summary>
    private static readonly Vector3[] IceCells = Enumerable.Range(0, 48).Select(FibonacciPoint).ToArray();

    public static Color Classic(Vector3 d) => Stitched(d, ClassicDark, ClassicWhite, ClassicSeam);

    public static Color Golden(Vector3 d) => Stitched(d, GoldDeep, GoldBright, GoldSeam);

    /// <summary>Dark panels with glowing cyan seams and magenta pentagon hearts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Neon(Vector3 d)
    {
        var (panel, edge) = Panel(d);
        var c = NeonBase;
        if (Panels.Pentagon[panel])
        {
            // Planes are normals divided by their distance, about 0.43 long, so they are
            // normalised first; otherwise the arccosine would not be zero at the panel's centre.
            var centre = MathF.Acos(Math.Clamp(Vector3.Dot(d, Vector3.Normalize(Panels.Planes[panel])), -1f, 1f));
            c = Mix(c, NeonHeart, MathF.Exp(-centre / 0.12f));
        }

        // The glow is full on the seam and falls to about 37% at 0.035 radians. It goes over the
        // heart, so seams stay cyan round pentagons too.
        c = Mix(c, NeonGlow, MathF.Exp(-edge / 0.035f));
        return Mix(c, NeonCore, Math.Clamp((0.012f - edge) / Blur + 0.5f, 0f, 1f));
    }

    /// <summary>Six gores round the poles, white caps at the top and bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Beach(Vector3 d)
    {
        var gores = BeachGores;
        var polar = MathF.Acos(Math.Clamp(MathF.Abs(d.Y), 0f, 1f));
        // The angle becomes -0.5..0.5 of a turn, then 3.5..9.5 gores, which keeps the remainder
        // below from going negative. Direction -Z gives 6.5, the middle of gore 0; the two ends of
        // the range both land in the middle of gore 3, so no seam shows there.
        var turn = (MathF.Atan2(-d.X, -d.Z) / (2f * MathF.PI) + 1f) * gores.Length + 0.5f;
        var index = (int)MathF.Floor(turn) % gores.Length;
        // Gores narrow towards the poles, so the sine turns the angle round the axis into real
        // distance on the sphere and keeps the blur equally wide.
        var fromEdge = MathF.Min(turn - MathF.Floor(turn), MathF.Ceiling(turn) - turn) * 2f * MathF.PI / gores.Length * MathF.Sin(polar);
        // Below one half the nearer edge is shared with the previous gore. Adding the length first
        // keeps gore 0 from reaching index -1: it gives 5.
        var neighbour = gores[(turn - MathF.Floor(turn) < 0.5f ? index + gores.Length - 1 : index + 1) % gores.Length];
        var c = Mix(neighbour, gores[index], Math.Clamp(fromEdge / Blur + 0.5f, 0f, 1f));
        var cap = Math.Clamp((0.32f - polar) / Blur + 0.5f, 0f, 1f);
        // A ring centred 0.34 radians from either pole, which covers the cap's soft edge at 0.32.
        var rim = Math.Clamp(0.5f - (MathF.Abs(polar - 0.34f) - 0.012f) / Blur, 0f, 1f);
        return Mix(Mix(c, Color.White, cap), BeachRim, rim);
    }

    /// <summary>Oceans, green and sandy land, polar ice and wisps of cloud.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Planet(Vector3 d)
    {
        // Fractal adds the octave number to its seed, so this uses seeds 11 to 14; the seeds
        // further down stay clear of them, which keeps the layers unrelated.
        var land = ArtNoise.Fractal(d * 1.7f + new Vector3(3f), 11, 4);
        // Water lightens as the land value nears the coast at 0.52, where the blend is already
        // 0.88.
        var ocean = Mix(OceanDeep, OceanShallow, Math.Clamp((land - 0.3f) * 4f, 0f, 1f));
        var ground = Mix(Grass, Sand, Math.Clamp((ArtNoise.Value(d * 3f, 17) - 0.45f) * 3f, 0f, 1f));
        var c = Mix(ocean, ground, Math.Clamp((land - 0.52f) / 0.02f, 0f, 1f));
        // The noise moves the ice edge between heights of about 0.81 and 0.86, so the cap is
        // ragged rather than a perfect circle.
        var ice = Math.Clamp((MathF.Abs(d.Y) - 0.86f + 0.05f * ArtNoise.Value(d * 6f, 19)) / 0.02f, 0f, 1f);
        c = Mix(c, PolarIce, ice);
        var cloud = Math.Clamp((ArtNoise.Fractal(d * 2.6f, 23) - 0.58f) / 0.08f, 0f, 1f);
        return Mix(c, Color.White, cloud * 0.75f);
    }

    /// <summary>
    /// Three noise layers go over the olive base in turn, a later one covering an earlier.
    /// Differing scales, offsets and seeds keep their patches from lining up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Camo(Vector3 d)
    {
        var c = CamoOlive;
        c = Mix(c, CamoTan, Step(ArtNoise.Fractal(d * 2.2f, 31), 0.55f));
        c = Mix(c, CamoLeaf, Step(ArtNoise.Fractal(d * 2.5f + new Vector3(7f), 37), 0.54f));
        return Mix(c, CamoShadow, Step(ArtNoise.Fractal(d * 3.1f + new Vector3(13f), 41), 0.6f));
    }

    /// <summary>Flames licking upward from a glowing bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Fire(Vector3 d)
    {
        // Height is scaled less than the sides, so the noise changes more slowly along Y and its
        // shapes stretch into upright tongues.
        var flicker = ArtNoise.Fractal(new Vector3(d.X * 2.4f, d.Y * 1.3f - 2f, d.Z * 2.4f), 43);
        // With flicker at 0.5 the bottom gives 0.80, yellow, and the top 0.04, dark red. Noise
        // shifts this by up to 0.45 either way, past both ends of the gradient, hence the clamp.
        return Flames.Evaluate(Math.Clamp(0.42f - 0.38f * d.Y + 0.9f * (flicker - 0.5f), 0f, 1f));
    }

    /// <summary>Frosty blue cells split by white cracks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Ice(Vector3 d)
    {
        // Lower than a dot product of unit vectors can be, so the first two cells always replace
        // these values.
        float best = -2f, second = -2f;
        var cell = 0;
        for (var i = 0; i < IceCells.Length; i++)
        {
            var s = Vector3.Dot(d, IceCells[i]);
            if (s > best)
            {
                (second, best, cell) = (best, s, i);
            }
            else if (s > second)
            {
                second = s;
            }
        }

        // Hashing the cell's index gives one brightness, 0.35 to 1, for the whole cell.
        var facet = 0.35f + 0.65f * ArtNoise.Hash(cell, 5, 7, 53);
        var c = Mix(FrostDeep, FrostLight, facet * 0.6f + 0.4f * ArtNoise.Fractal(d * 4f, 59));
        // The two best scores are equal on a border, where the crack is 0.9 white; it is gone once
        // they differ by 0.0135.
        var crack = Math.Clamp(0.5f - ((best - second) / 0.5f - 0.012f) / Blur, 0f, 1f);
        return Mix(c, Color.White, crack);
    }

    /// <summary>Pink and white candy stripes spiralling from pole to pole.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Candy(Vector3 d)
    {
        var polar = MathF.Acos(Math.Clamp(d.Y, -1f, 1f));
        var around = MathF.Atan2(-d.X, -d.Z);
        // The factor 3 must stay whole: the angle jumps by a full turn at +Z, and only whole
        // multiples let the stripes meet there. Polar adds the twist, 5/3 radians round per radian
        // down.
        var wave = MathF.Sin(around * 3f + polar * 5f);
        var c = Mix(CandyWhite, CandyPink, Math.Clamp(wave / 0.25f + 0.5f, 0f, 1f));
        // The quarter-period shift makes this sine zero where the wave peaks or dips, so a thin
        // mint line runs down the middle of both pink and white stripes.
        var mint = Math.Clamp(0.5f - (MathF.Abs(MathF.Sin(around * 3f + polar * 5f + 1.57f)) - 0.05f) / 0.06f, 0f, 1f);
        return Mix(c, CandyMint, mint * 0.8f);
    }

    /// <summary>Two-tone panels with stitched seams: the panel a direction falls in, softened at the seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Stitched(Vector3 d, Color pentagon, Color hexagon, Color seam)
    {
        var (panel, edge) = Panel(d);
        var face = Panels.Pentagon[panel] ? pentagon : hexagon;
        // On the seam itself the face colour is only 0.1 of the mix; it is complete 0.027 radians
        // inside the panel.
        return Mix(seam, face, Math.Clamp((edge - 0.012f) / Blur + 0.5f, 0f, 1f));
    }

    /// <summary>The panel whose face plane a ray from the centre meets first, and the angle from the ray to that panel's nearest edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (int Panel, float Edge) Panel(Vector3 d)
    {
        float best = float.MinValue, second = float.MinValue;
        int first = 0, next = 0;
        var planes = Panels.Planes;
        for (var i = 0; i < planes.Length; i++)
        {
            // A ray along d reaches the plane at distance 1 / s, so the largest s is the nearest
            // face and the runner-up lies across the closest edge.
            var s = Vector3.Dot(d, planes[i]);
            if (s > best)
            {
                (second, next, best, first) = (best, first, s, i);
            }
            else if (s > second)
            {
                (second, next) = (s, i);
            }
        }

        var g = planes[first] - planes[next];
        // Only the part of the gradient along the sphere changes the score gap as d turns.
        // Dividing the gap by that slope gives the angle to the edge, accurate close to it; the
        // floor of 1e-6 prevents division by zero.
        var along = g - Vector3.Dot(g, d) * d;
        return (first, (best - second) / MathF.Max(along.Length(), 1e-6f));
    }

    /// <summary>
    /// Yields 12 pentagons, towards the corners of an icosahedron, and 20 hexagons, towards those
    /// of a dodecahedron: 12 from the first loops and 8 cube diagonals from the last.
    /// </summary>
    private static (Vector3[], bool[]) BuildPanels()
    {
        // Face distances for an edge length of 1. Only their ratio matters: hexagons lie slightly
        // nearer the centre, which is what gives them the larger share of the sphere.
        const float pentagonDistance = 2.32744f, hexagonDistance = 2.26729f;
        var phi = (1f + MathF.Sqrt(5f)) / 2f;
        var panels = new List<(Vector3 Plane, bool Pentagon)>();
        foreach (var s1 in new[] { -1f, 1f })
        {
            foreach (var s2 in new[] { -1f, 1f })
            {
                foreach (var v in new[] { new Vector3(0f, s1, s2 * phi), new Vector3(s1, s2 * phi, 0f), new Vector3(s2 * phi, 0f, s1) })
                    panels.Add((Vector3.Normalize(v) / pentagonDistance, true));
                foreach (var v in new[] { new Vector3(0f, s1 * phi, s2 / phi), new Vector3(s1 / phi, 0f, s2 * phi), new Vector3(s1 * phi, s2 / phi, 0f) })
                    panels.Add((Vector3.Normalize(v) / hexagonDistance, false));
            }
        }

        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var y in new[] { -1f, 1f })
            {
                foreach (var z in new[] { -1f, 1f }) panels.Add((Vector3.Normalize(new Vector3(x, y, z)) / hexagonDistance, false));
            }
        }

        // Both arrays keep the list's order, so one panel index is valid in either.
        return (panels.Select(p => p.Plane).ToArray(), panels.Select(p => p.Pentagon).ToArray());
    }

    /// <summary>
    /// Spaces points evenly in height while turning by the golden angle, then nudges them with
    /// fixed hashes so the cells look irregular yet come out the same on every run.
    /// </summary>
    private static Vector3 FibonacciPoint(int i)
    {
        // Runs from 0.979 for i = 0 to -0.979 for i = 47; an i of 48 would pass -1 and make the
        // square root below NaN.
        var y = 1f - (i + 0.5f) * 2f / 48f;
        var r = MathF.Sqrt(1f - y * y);
        var a = i * 2.39996f + 0.4f * ArtNoise.Hash(i, 1, 2, 3);
        return Vector3.Normalize(new Vector3(MathF.Cos(a) * r, y + 0.1f * (ArtNoise.Hash(i, 4, 5, 6) - 0.5f), MathF.Sin(a) * r));
    }

    /// <summary>
    /// The ramp starts at the threshold and is full 0.015 above it, unlike the Blur edges, which
    /// are centred on their border.
    /// </summary>
    private static float Step(float value, float threshold) => Math.Clamp((value - threshold) / 0.015f, 0f, 1f);
}
