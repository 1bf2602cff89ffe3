using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>The hats: identities, prices, 128 × 128 shop icons, and 3D models for the figure.</summary>
public static partial class HatArt
{
    private static readonly (string Id, int Price, Action<Painter> Icon)[] Hats =
    [
        (Gorro.None, 0, NoHat),
        ("cap", 0, Cap),
        ("beanie", 0, Beanie),
        ("headband", 0, Headband),
        ("party", 120, Party),
        ("propeller", 180, Propeller),
        ("chef", 250, Chef),
        ("cowboy", 350, Cowboy),
        ("tophat", 450, TopHat),
        ("sombrero", 600, Sombrero),
        ("viking", 800, Viking),
        ("crown", 1500, Crown),
    ];

    /// <summary>The hats, their icons painted when first shown.</summary>
    internal static IReadOnlyList<Gorro> BuildAll() => Hats.Select(h =>
        new Gorro(h.Id, Texture2D.OnDemand($"hat_{h.Id}", IconSize, IconSize, () => Icon(h.Id, h.Icon)), h.Price)).ToArray();
}
