/*
 * Checks that the broad phase's pair set stays at or under the cut size in a sparse world, grows
 * when many shapes overlap, and shrinks again later. Resting heights are checked too, since a pair
 * lost in a cut would let a ball fall through.
 */
using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class PairSetTrimTests
{
    /// <summary>
    /// Largest slot count the set may have while pairs are few.
    /// </summary>
    private const int CutSize = 1024;

    [Fact]
    public void AWorldOfFewPairsKeepsItsPairSetSmall()
    {
        Assert.True(PairSetTrim.Available, "This Jitter2 no longer lets the broad phase's pair set be cut; every step reads 16,384 slots again.");
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(0f, 5f, 0f));
        for (var i = 0; i < 60; i++) runtime.Step();

        Assert.True(runtime.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize <= CutSize);
        Assert.Equal(BallRadius, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void PairsThatComeAfterTheSetWasCutAreAllMetAndTheSetIsCutAgainOnceTheyGo()
    {
        var runtime = NewRuntime();
        Floor();
        var first = Ball(new Vector3(-20f, 5f, 0f), name: "First");
        for (var i = 0; i < 10; i++) runtime.Step();

        // A pile of overlapping blocks brings far more pairs than the cut set holds, and a ball lands on it.
        for (var i = 0; i < 40; i++) Box($"Block{i}", new Vector3(20f + i * 0.05f, 2f, 0f), new Vector3(4f, 4f, 4f));
        var second = Ball(new Vector3(21f, 10f, 0f), name: "Second");
        runtime.Step();
        // The furthest blocks are 1.95 apart and 4 wide, so all 40 overlap: 40 × 39 / 2 = 780
        // pairs, against 128 here.
        Assert.True(runtime.Physics.Jitter.DynamicTree.HashSetInfo.Count > CutSize / 8);

        for (var i = 0; i < 400; i++) runtime.Step();

        // Blocks centred at 2 and 4 high end at 4, where the ball rests.
        Assert.Equal(4f + BallRadius, second.Transform.Position.Y, 0.05f);
        Assert.Equal(BallRadius, first.Transform.Position.Y, 0.05f);
        Assert.True(runtime.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize <= CutSize);
    }
}
