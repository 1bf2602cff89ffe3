/*
 * Loads the match scene and adds up what its pitch and stadium would cost to draw. Each mesh
 * renderer that is active and has both triangles and a material counts as one draw call.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>The software renderer's cost is triangles and draw calls: the pitch and stadium together stay within budget.</summary>
public sealed class StadiumBudgetTests : IDisposable
{
    private const int MaxTriangles = 25_000;
    private const int MaxDrawCalls = 60;

    private readonly GameFixture game = new GameFixture().Load(SceneNames.Game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Pitch_and_stadium_fit_the_budget()
    {
        var drawn = new[] { "Match/GroundLevel/Pitch", "Match/GroundLevel/Stadium" }
            .SelectMany(path => game.Runtime.Scenes.Find(path)!.GetComponentsInChildren<MeshRenderer>())
            .Where(r => r.IsActiveAndEnabled && r.Mesh is { TriangleCount: > 0 } && r.Material is not null)
            .ToList();

        // The lower bound of 1, here and for the triangles, makes the test fail when the filter
        // matches nothing instead of passing on an empty scene.
        Assert.InRange(drawn.Count, 1, MaxDrawCalls);
        Assert.InRange(drawn.Sum(r => r.Mesh!.TriangleCount), 1, MaxTriangles);
    }
}
