/*
 * Checks how surface settings choose a lighting mode, and that variants and slot numbers convert
 * both ways without loss. The first test works from a table of surfaces, the second from every
 * combination that AllVariants builds.
 */
using Kickabout.Engine.Raylib;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>Which variant of the mesh shader a surface is drawn with, and that each variant has a slot of its own.</summary>
public sealed class ShaderVariantTests
{
    /// <summary>
    /// The first row shows unlit winning over a high shininess and two-sidedness. The
    /// SharpHighlight row pins the threshold as inclusive, and the last shows that per-pixel
    /// lighting has no separate two-sided mode.
    /// </summary>
    public static TheoryData<bool, float, bool, string> Surfaces => new()
    {
        { true, 30f, true, nameof(ShaderLighting.Unlit) },
        { false, 0f, false, nameof(ShaderLighting.PerVertex) },
        { false, 0.3f, false, nameof(ShaderLighting.PerVertex) },
        { false, 0.3f, true, nameof(ShaderLighting.PerVertexTwoSided) },
        { false, ShaderVariant.SharpHighlight, false, nameof(ShaderLighting.PerPixel) },
        { false, 24f, true, nameof(ShaderLighting.PerPixel) },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void ASurfaceIsLitPerPixelOnlyForASharpHighlight(bool unlit, float shininess, bool twoSided, string expected) =>
        Assert.Equal(expected, ShaderVariant.For(unlit, shininess, twoSided, cutOut: false, textured: true).Lighting.ToString());

    /// <summary>
    /// Count distinct indices, all within 0 to Count - 1, leave no slot shared or empty.
    /// </summary>
    [Fact]
    public void EveryVariantHasItsOwnSlotAndIsFoundFromIt()
    {
        var indices = AllVariants().Select(v => v.Index).ToList();
        Assert.Equal(ShaderVariant.Count, indices.Distinct().Count());
        Assert.All(indices, i => Assert.InRange(i, 0, ShaderVariant.Count - 1));
        Assert.All(AllVariants(), v => Assert.Equal(v, ShaderVariant.FromIndex(v.Index)));
    }

    /// <summary>
    /// Lighting modes come from the enum itself, so a newly added one is tested at once and fails
    /// unless Count and the index mapping grow with it.
    /// </summary>
    internal static IEnumerable<ShaderVariant> AllVariants() =>
        from lighting in Enum.GetValues<ShaderLighting>()
        from cutOut in new[] { false, true }
        from textured in new[] { false, true }
        select new ShaderVariant(lighting, cutOut, textured);
}
