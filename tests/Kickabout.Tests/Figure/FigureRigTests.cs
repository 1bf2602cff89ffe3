/*
 * Holds the footballer to a budget of draw calls and triangles, and checks that its rig, kit
 * pieces and eye sets carry the names other code looks them up by. Cost measures a built figure
 * after one stepped frame; the hat test subtracts a bare body's triangles to isolate the hat.
 */
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Figure;

public class FigureRigTests
{
    /// <summary>Draw calls and triangles of what a footballer shows, hat included.</summary>
    private static (int Draws, int Triangles) Cost(FigureParts parts)
    {
        // Each enabled renderer with a non-empty mesh counts as one draw call; hidden hats and eye
        // sets drop out here.
        var shown = parts.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Mesh is { TriangleCount: > 0 }).ToList();
        return (shown.Count, shown.Sum(r => r.Mesh!.TriangleCount));
    }

    [Fact]
    public void TheBodyStaysWithinItsBudget()
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        runtime.Step();
        var (draws, triangles) = Cost(parts);
        Assert.InRange(draws, 1, 13);
        Assert.InRange(triangles, 1, 1700);
    }

    [Theory]
    [MemberData(nameof(Hats))]
    public void WithAnyOneHatAFootballerIsAtMostFifteenDrawCalls(string hat)
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        parts.Hats[hat].SetActive(true);
        runtime.Step();
        var (draws, triangles) = Cost(parts);
        // Two more than the bare body's limit of 13, which leaves room for the hat.
        Assert.InRange(draws, 1, 15);
        // What the hat adds must equal its own model exactly, so no other piece may appear or
        // vanish with it.
        Assert.Equal(HatArt.BuildModel(hat)!.TriangleCount, triangles - BodyTriangles());
    }

    public static TheoryData<string> Hats()
    {
        var data = new TheoryData<string>();
        foreach (var g in CatalogueContent.Build().Gorros.Where(g => g.sIDGorro != Gorro.None)) data.Add(g.sIDGorro);
        return data;
    }

    [Fact]
    public void EveryBoneIsInTheRigAndEveryKitPieceOnABone()
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        runtime.Step();
        Assert.Equal(FigureBones.All.Order(), parts.Animator.BoneNames.Order());
        Assert.All(FigureBones.All, b => Assert.Equal(b, parts.Animator.GetBone(b)!.GameObject.Name));
        Assert.All(parts.KitRenderers, r => Assert.Contains(r.Name, FigureBones.All));
        // Order counts here, because eye sets are picked by the enum value as an index.
        Assert.Equal(Enum.GetNames<Ojos.eTipoOjo>(), parts.Eyes.Select(e => e.Name));
    }

    private static int BodyTriangles()
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        runtime.Step();
        return Cost(parts).Triangles;
    }
}
