using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Screens.Match.StadiumLayout;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The stands: one mesh of concrete steps and walls for the whole bowl, and for every half stand a dressed mesh of
/// crowd (on the tiers) and banners (on the balcony and, unroofed, the back wall). A roofed stand's canopy and the
/// banners on its edge are meshes of their own, so the roof can be hidden from a camera behind it.
/// </summary>
internal static class StadiumStands
{
    private const float Lift = 0.04f;
    private static readonly Color Seats = new(196, 200, 210);
    private static readonly Color Concrete = new(176, 178, 184);
    private static readonly Color Walkway = new(138, 142, 150);
    private static readonly Color Trim = new(34, 44, 78);
    private static readonly Color Roof = new(236, 238, 242);
    private static readonly Color Dressed = Color.White;

    public static Mesh Structure()
    {
        var mesh = new StadiumMesh();
        foreach (var stand in Stands) AddStructure(mesh, stand);
        return mesh.Build("stand structure", oneSided: true);
    }

    /// <summary>The crowd and banners of one stretch of a stand, textured from a dressing picture.</summary>
    public static Mesh Dressing(Stand stand, float from, float to)
    {
        var mesh = new StadiumMesh();
        foreach (var tier in new[] { LowerTier, UpperTier }) AddCrowd(mesh, stand, tier, from, to);
        AddBanner(mesh, stand, from, to, BalconyFront - Lift, LowerTier.Top, BalconyHeight);
        if (!stand.Roofed) AddBanner(mesh, stand, from, to, UpperTier.End - Lift, UpperTier.Top, BackWallHeight);
        return mesh.Build($"{stand.Name} dressing", oneSided: true);
    }

    /// <summary>A roofed stand's roof.</summary>
    public static Mesh Canopy(Stand stand)
    {
        var mesh = new StadiumMesh();
        AddRoof(mesh, stand, -stand.Reach, stand.Reach);
        return mesh.Build($"{stand.Name} roof");
    }

    /// <summary>The banners on one stretch of a roofed stand's roof edge, textured from a dressing picture.</summary>
    public static Mesh RoofDressing(Stand stand, float from, float to)
    {
        var mesh = new StadiumMesh();
        AddBanner(mesh, stand, from, to, RoofFront - Lift, RoofFrontHeight - FasciaHeight, RoofFrontHeight);
        return mesh.Build($"{stand.Name} roof dressing");
    }

    private static void AddStructure(StadiumMesh mesh, Stand stand)
    {
        var (a0, a1) = (-stand.Reach, stand.Reach);
        Block(mesh, stand, a0, a1, 0, ParapetDepth, ParapetHeight, Trim);
        foreach (var tier in new[] { LowerTier, UpperTier })
        {
            // A step after the first stands on the one before it: below that, its front would only be hidden.
            for (var i = 0; i < tier.Steps; i++)
            {
                var bottom = i == 0 ? 0 : StepTop(tier, i - 1);
                Block(mesh, stand, a0, a1, tier.Start + i * tier.Tread, tier.Start + (i + 1) * tier.Tread, bottom, StepTop(tier, i), i % 2 == 0 ? Seats : Seats.Scale(0.94f));
            }
        }

        // Likewise the walkway, the balcony and the back wall stand on what is in front of them.
        var lowerTop = StepTop(LowerTier, LowerTier.Steps - 1);
        Block(mesh, stand, a0, a1, LowerTier.End, BalconyFront, lowerTop, LowerTier.Top, Walkway);
        Block(mesh, stand, a0, a1, BalconyFront, UpperTier.Start, LowerTier.Top, BalconyHeight, Trim);
        Block(mesh, stand, a0, a1, UpperTier.End, Depth, StepTop(UpperTier, UpperTier.Steps - 1), stand.Roofed ? RoofedBackWallHeight : BackWallHeight, Concrete);
    }

    private static float StepTop(Tier tier, int step) => tier.Base + (step + 1) * tier.Rise;

    /// <summary>A sloping canopy from the back wall out over the upper tier, with a deep edge facing the pitch.</summary>
    private static void AddRoof(StadiumMesh mesh, Stand stand, float a0, float a1)
    {
        var right = stand.Along * (a1 - a0);
        var slope = stand.Back * (Depth + 0.3f - RoofFront) + Vector3.UnitY * (RoofBackHeight - RoofFrontHeight);
        mesh.Quad(stand.At(a0, RoofFront, RoofFrontHeight), right, slope, Roof)
            .Quad(stand.At(a0, RoofFront, RoofFrontHeight - 0.4f), right, slope, Roof.Scale(0.7f));
        Block(mesh, stand, a0, a1, RoofFront, RoofFront + 0.5f, RoofFrontHeight - FasciaHeight, RoofFrontHeight + 0.15f, Trim);
    }

    /// <summary>Crowd over a tier's steps, in blocks between stairways; the picture's rows of fans sit on the steps.</summary>
    private static void AddCrowd(StadiumMesh mesh, Stand stand, Tier tier, float from, float to)
    {
        var up = stand.Back * (tier.End - tier.Start) + Vector3.UnitY * (tier.Top - tier.Base - tier.Rise);
        var tile = up.Length() * StadiumPicture.CrowdAspect;
        var blocks = Math.Max(1, (int)MathF.Ceiling((to - from) / BlockLength));
        var length = (to - from - (blocks - 1) * AisleWidth) / blocks;
        for (var b = 0; b < blocks; b++)
        {
            var a = from + b * (length + AisleWidth);
            var corner = stand.At(a, tier.Start, tier.Base + tier.Rise + Lift);
            mesh.Quad(corner, stand.Along * length, up, Dressed, new Vector2(a / tile, StadiumPicture.CrowdTop), new Vector2((a + length) / tile, StadiumPicture.CrowdBottom), SeenFrom(stand));
        }
    }

    /// <summary>A banner on a face looking at the pitch, <paramref name="back"/> from the stand's front.</summary>
    private static void AddBanner(StadiumMesh mesh, Stand stand, float from, float to, float back, float bottom, float top) =>
        StadiumPicture.Banner(mesh, stand.At(from, back, bottom), stand.Along * (to - from), Vector3.UnitY * (top - bottom), from, SeenFrom(stand));

    /// <summary>Crowds and banners are seen from the pitch, in front of the stand and above.</summary>
    private static Vector3 SeenFrom(Stand stand) => Vector3.UnitY - stand.Back;

    private static void Block(StadiumMesh mesh, Stand stand, float a0, float a1, float d0, float d1, float top, Color color) =>
        Block(mesh, stand, a0, a1, d0, d1, 0, top, color);

    private static void Block(StadiumMesh mesh, Stand stand, float a0, float a1, float d0, float d1, float bottom, float top, Color color)
    {
        var p = stand.At(a0, d0, bottom);
        var q = stand.At(a1, d1, top);
        mesh.Box(Vector3.Min(p, q), Vector3.Max(p, q), color);
    }
}
