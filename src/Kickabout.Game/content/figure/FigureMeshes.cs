using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// The footballer's body meshes, built once and shared by every figure. Kit parts take the kit picture: the shirt and
/// shorts wrap it whole, sleeves take a strip of the shirt at the body's side, socks and cuffs take the collar's trim
/// colour and sock tops the shorts colour. Hands and boots carry vertex colours for an untextured white material.
/// </summary>
internal static class FigureMeshes
{
    /// <summary>A spot of the collar band clear of its ribbing: the kit's trim colour.</summary>
    private static readonly Vector2 Trim = new(0.1074f, 0.0371f);

    /// <summary>A spot of the shorts clear of their side stripes.</summary>
    private static readonly Vector2 ShortsColour = new(0.4f, 0.9f);

    private static readonly Lazy<Mesh> LazyShirt = new(() => FigureLathe.Build("figure_shirt",
    [
        new(0.37f, 0.075f, 0f), new(0.345f, 0.13f, 0.05f), new(0.3f, 0.19f, 0.13f), new(0.2f, 0.215f, 0.28f),
        new(0.08f, 0.21f, 0.46f), new(-0.02f, 0.205f, 0.62f), new(-0.05f, 0.2f, 0.68f),
    ], 14, depth: 0.82f));

    private static readonly Lazy<Mesh> LazyShorts = new(() => FigureLathe.Build("figure_shorts",
    [
        new(0.05f, 0.19f, 0.69f), new(-0.01f, 0.203f, 0.72f), new(-0.1f, 0.212f, 0.86f), new(-0.15f, 0.185f, 0.96f), new(-0.17f, 0f, 1f),
    ], 14, depth: 0.85f));

    private static readonly Lazy<Mesh> LazySleeveL = new(() => BuildSleeve(-1f));
    private static readonly Lazy<Mesh> LazySleeveR = new(() => BuildSleeve(1f));
    private static readonly Lazy<Mesh> LazySock = new(BuildSock);
    private static readonly Lazy<Mesh> LazyHandL = new(() => BuildHand(-1f));
    private static readonly Lazy<Mesh> LazyHandR = new(() => BuildHand(1f));
    private static readonly Lazy<Mesh> LazyBoot = new(BuildBoot);

    public static Mesh Shirt => LazyShirt.Value;

    public static Mesh Shorts => LazyShorts.Value;

    /// <summary>The sleeve of the arm on <paramref name="side"/> (−1 the wearer's left, +1 the right), in the arm's frame.</summary>
    public static Mesh Sleeve(int side) => side < 0 ? LazySleeveL.Value : LazySleeveR.Value;

    public static Mesh Sock => LazySock.Value;

    /// <summary>The forearm and hand of the arm on <paramref name="side"/>, in the arm's frame.</summary>
    public static Mesh Hand(int side) => side < 0 ? LazyHandL.Value : LazyHandR.Value;

    public static Mesh Boot => LazyBoot.Value;

    /// <summary>The arms hang a little away from the body at rest.</summary>
    public static Matrix4x4 ArmSplay(float side) => Matrix4x4.CreateRotationZ(side * 0.2f);

    private static Mesh BuildSleeve(float side)
    {
        // The strip of the shirt at the body's side, clear of the crest and the star on the chest.
        var centre = side < 0f ? 0.79f : 0.21f;
        var mesh = FigureLathe.Build($"figure_sleeve_{(side < 0f ? "L" : "R")}",
        [
            new(0.07f, 0f, 0.1f), new(0.045f, 0.06f, 0.12f), new(0f, 0.078f, 0.16f), new(-0.1f, 0.072f, 0.3f),
            new(-0.1f, 0.072f, -1f), new(-0.13f, 0.066f, -1f),
        ], 8, uv: (u, v) => v < 0f ? Trim : new Vector2(centre + 0.05f * MathF.Cos(u * 2f * MathF.PI), v));
        return Primitives.Combine((mesh, ArmSplay(side), null));
    }

    private static Mesh BuildSock() => FigureLathe.Build("figure_sock",
    [
        new(0.02f, 0.068f, 0f), new(-0.07f, 0.066f, 0f), new(-0.07f, 0.066f, 1f), new(-0.27f, 0.056f, 1f), new(-0.29f, 0f, 1f),
    ], 8, uv: (_, v) => v == 0f ? ShortsColour : Trim);

    private static Mesh BuildHand(float side)
    {
        var skin = FigureMaterials.Skin;
        var ball = Primitives.Sphere(1f, 8, 5);
        var forearm = Primitives.Cylinder(1f, 1f, 8, caps: false);
        var wrist = FigureShape.Hand + new Vector3(0f, 0.08f, 0f);
        return Primitives.Combine(
            (forearm, Matrix4x4.CreateScale(0.046f, 0.13f, 0.046f) * Matrix4x4.CreateTranslation(wrist) * ArmSplay(side), skin),
            (ball, Matrix4x4.CreateScale(0.072f, 0.078f, 0.07f) * Matrix4x4.CreateTranslation(FigureShape.Hand) * ArmSplay(side), skin),
            (Primitives.Sphere(1f, 6, 3), Matrix4x4.CreateScale(0.03f) * Matrix4x4.CreateTranslation(FigureShape.Hand + new Vector3(0f, 0.01f, 0.06f)) * ArmSplay(side), skin));
    }

    private static Mesh BuildBoot()
    {
        return Primitives.Combine(
            (Primitives.Sphere(1f, 10, 5), Matrix4x4.CreateScale(0.085f, 0.06f, 0.13f) * Matrix4x4.CreateTranslation(FigureShape.Boot + new Vector3(0f, 0.02f, 0f)), FigureMaterials.BootColour),
            (Primitives.Sphere(1f, 10, 4), Matrix4x4.CreateScale(0.092f, 0.026f, 0.138f) * Matrix4x4.CreateTranslation(FigureShape.Boot + new Vector3(0f, -0.018f, 0f)), FigureMaterials.SoleColour));
    }
}
