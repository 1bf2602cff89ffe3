/*
 * Checks that the stadium's two sides can be given a material independently. The tests load the
 * match scene, take its one StadiumDressing and compare renderers across the whole scene, not just
 * the listed parts.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class StadiumDressingTests : IDisposable
{
    private readonly GameFixture game = new GameFixture().Load(SceneNames.Game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Both_sides_have_their_own_dressed_parts()
    {
        var dressing = Dressing();

        Assert.NotEmpty(dressing.lMREstadioP1);
        Assert.NotEmpty(dressing.lMREstadioP2);
        Assert.Empty(dressing.lMREstadioP1.Intersect(dressing.lMREstadioP2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Dressing_a_side_changes_only_that_sides_parts(int side)
    {
        var dressing = Dressing();
        var renderers = game.Runtime.Scenes.FindObjectsOfType<MeshRenderer>().ToList();
        var before = renderers.ToDictionary(r => r, r => r.Material);
        // A new material that no renderer holds yet, so every part that gets dressed differs from
        // its earlier material.
        var probe = new Material("probe", Color.White);

        dressing.Dress(side, probe);

        var changed = renderers.Where(r => r.Material != before[r]).ToHashSet();
        // Comparing sets catches both errors: a part of the side left out and a part elsewhere
        // changed.
        Assert.Equal(dressing.Side(side).ToHashSet(), changed);
        Assert.All(changed, r => Assert.Same(probe, r.Material));
    }

    /// <summary>
    /// Single throws unless the scene holds exactly one, so a second dressing component would fail
    /// these tests.
    /// </summary>
    private StadiumDressing Dressing() =>
        game.Runtime.Scenes.FindObjectsOfType<StadiumDressing>().Single();
}
