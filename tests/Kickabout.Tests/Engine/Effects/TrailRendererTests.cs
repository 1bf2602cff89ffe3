/*
 * Exercises which points a trail keeps, how old they grow and where a new run begins. Tests create
 * a trail with Trail and usually drive it with Run, which moves the object one unit per frame, so
 * a point's x tells the frame that laid it. Points are ordered oldest first, and 60 frames make
 * one second, which lets the expected counts be worked out by hand.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Effects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class TrailRendererTests
{
    private static TrailRenderer Trail(Runtime runtime, float time, float minDistance, bool unscaled = false) =>
        EffectObjects.Show<TrailRenderer>(runtime, t =>
        {
            t.Time = time;
            t.MinVertexDistance = minDistance;
            t.UnscaledTime = unscaled;
        });

    /// <summary>Moves the trail's object one unit along x per frame.</summary>
    private static void Run(Runtime runtime, TrailRenderer trail, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The move comes before the step, so the first frame lays its point at x = 1 and not
            // at the origin.
            trail.Transform.Position += Vector3.UnitX;
            runtime.Step();
        }
    }

    /// <summary>
    /// With a spacing of 4.5 a point falls on each fifth frame: 1, 6, … 36 gives 8. A spacing of
    /// exactly 1 still keeps a point per frame, because reaching the minimum is enough.
    /// </summary>
    [Theory]
    // One point per frame, kept while at most Time old: ages 0 to 30 frames when Time is 0.51 s.
    [InlineData(0.51f, 0.1f, 60, 31)]
    [InlineData(0.25f, 0.1f, 60, 16)]
    [InlineData(1f, 0.1f, 30, 30)]
    // A point every third frame (3 units ≥ 2.5): frames 31, 34, … 58 are within 0.51 s of frame 60.
    [InlineData(0.51f, 2.5f, 60, 10)]
    [InlineData(1f, 1f, 40, 40)]
    [InlineData(1f, 4.5f, 40, 8)]
    public void ThePointsCoverTheLastTimeSecondsSpacedByTheMinimumDistance(float time, float minDistance, int frames, int expected)
    {
        var runtime = new Runtime();
        var trail = Trail(runtime, time, minDistance);
        Run(runtime, trail, frames);
        var points = trail.Points.ToArray();
        Assert.Equal(expected, points.Length);
        Assert.All(points, p => Assert.InRange(p.Age, 0f, time));
        // The object may have moved on since the last point, but by less than the spacing: at 2.5
        // the last point is from frame 58, two units behind frame 60.
        Assert.True(Vector3.Distance(trail.Transform.Position, points[^1].Position) < minDistance, "the newest point is the last place kept");
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.True(Vector3.Distance(pair.First.Position, pair.Second.Position) >= minDistance));
    }

    [Fact]
    public void ClearForgetsEveryPointAndTheTrailStartsAgainAtTheObject()
    {
        var runtime = new Runtime();
        var trail = Trail(runtime, 1f, 0.1f);
        Run(runtime, trail, 20);
        trail.Clear();
        Assert.Equal(0, trail.Points.Length);
        Run(runtime, trail, 1);
        // Only the new position is present, and it opens a run, so nothing links it to the cleared
        // points.
        Assert.Equal(1, trail.Points.Length);
        Assert.True(trail.Points[0].StartsRun);
        Assert.Equal(trail.Transform.Position, trail.Points[0].Position);
    }

    [Fact]
    public void WhileNotEmittingTheTrailFadesAwayAndAfterwardsItIsNotJoinedToTheOldPoints()
    {
        var runtime = new Runtime();
        // A time of 0.6 s is 36 frames, so the 20 points survive the ten idle frames and the two
        // after the restart.
        var trail = Trail(runtime, 0.6f, 0.1f);
        Run(runtime, trail, 20);
        trail.Emitting = false;
        Run(runtime, trail, 10);
        Assert.Equal(20, trail.Points.Length);
        Assert.Equal(20f, trail.Points[^1].Position.X);

        trail.Emitting = true;
        Run(runtime, trail, 2);
        var points = trail.Points.ToArray();
        // The object kept moving while emission was off, so the first new point lies at 31,
        // straight after the 20 old ones.
        var restart = Array.FindIndex(points, p => p.Position.X == 31f);
        Assert.Equal(20, restart);
        // The restart must be the last point to open a run; the one after it joins on as usual.
        Assert.Equal(restart, Array.FindLastIndex(points, p => p.StartsRun));
        Assert.False(points[restart + 1].StartsRun);

        trail.Emitting = false;
        // Forty frames exceed the 36 that a point lives, so old and new points alike expire.
        Run(runtime, trail, 40);
        Assert.Equal(0, trail.Points.Length);
    }

    [Fact]
    public void SwitchingTheObjectOffForgetsThePoints()
    {
        var runtime = new Runtime();
        var trail = Trail(runtime, 1f, 0.1f);
        Run(runtime, trail, 20);
        trail.GameObject.SetActive(false);
        trail.GameObject.SetActive(true);
        // No step runs after the switch, so the points must be gone through the toggle itself.
        Assert.Equal(0, trail.Points.Length);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void APausedGameHoldsTheAgesUnlessTheTrailRunsOnRealTime(bool unscaled, float ageGained)
    {
        var runtime = new Runtime();
        var trail = Trail(runtime, 2f, 0.1f, unscaled);
        Run(runtime, trail, 5);
        // The two-second trail keeps this point through the pause, so its index stays valid and
        // only its age can differ: 30 frames add 0.5 s in real time.
        var oldest = trail.Points[0].Age;
        runtime.Clock.TimeScale = 0f;
        runtime.Step(30);
        Assert.Equal(oldest + ageGained, trail.Points[0].Age, 3);
    }
}
