/*
 * Drives the footballer's animator through its triggers, its turbo bool and its speed value, and
 * checks which state it reaches and how its bones move. Footballer supplies a freshly built figure
 * for each run, and the tests then step the runtime by frames or by seconds. State tests read
 * CurrentStateName, while motion tests read bone rotations and positions from the animator's
 * Output. Step times matter, since some motions end by themselves and others hold until told to
 * stop.
 */
using System.Numerics;
using Kickabout.Engine.Animation;
using Kickabout.Game.Content.Figure;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Figure;

public class FigureAnimationTests
{
    private static (Kickabout.Engine.Runtime Runtime, Animator Animator) Footballer()
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        // One frame runs before the animator is handed out, so callers set parameters on a figure
        // that has already been stepped.
        runtime.Step();
        return (runtime, parts.Animator);
    }

    /// <summary>
    /// Pairs each trigger with the state it must start: nine celebrations, idles 2 to 6, crying and
    /// leaving, 16 cases in all.
    /// </summary>
    public static TheoryData<string, string> Triggers()
    {
        var data = new TheoryData<string, string>();
        for (var n = 1; n <= 9; n++) data.Add(FigureAnimations.Celeb(n), FigureAnimations.CelebState(n));
        for (var n = 2; n <= 6; n++) data.Add(FigureAnimations.Idle(n), FigureAnimations.IdleState(n));
        data.Add(FigureAnimations.Llorar, FigureAnimations.Crying);
        data.Add(FigureAnimations.Out, FigureAnimations.Gone);
        return data;
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void EachTriggerStartsItsMotion(string trigger, string state)
    {
        var (runtime, animator) = Footballer();
        animator.SetTrigger(trigger);
        runtime.Step(2);
        Assert.Equal(state, animator.CurrentStateName);
    }

    [Theory]
    [InlineData("celeb4")]
    [InlineData("llorar")]
    [InlineData("out")]
    public void NormalBringsBackPlayFromAnywhere(string trigger)
    {
        var (runtime, animator) = Footballer();
        animator.SetTrigger(trigger);
        runtime.StepSeconds(1);
        animator.SetTrigger(FigureAnimations.Normal);
        runtime.StepSeconds(0.5);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentStateName);
        // The trigger must also be used up, or it could fire again from a later state.
        Assert.False(animator.Parameters.IsTriggerSet(FigureAnimations.Normal));
    }

    [Fact]
    public void CryingStopsOnNoLlorarAndTheTurboBoolHoldsTheDash()
    {
        var (runtime, animator) = Footballer();
        animator.SetTrigger(FigureAnimations.Llorar);
        // Crying must still be running after 3.5 seconds, the time by which the idle moments
        // tested below are already back in locomotion. It ends on its own trigger.
        runtime.StepSeconds(3.5);
        Assert.Equal(FigureAnimations.Crying, animator.CurrentStateName);
        animator.SetTrigger(FigureAnimations.NoLlorar);
        runtime.Step(2);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentStateName);
        // Unlike a trigger, the bool keeps its value: the dash is still on a second later and ends
        // only once the bool is cleared.
        animator.SetBool(FigureAnimations.Turbo, true);
        runtime.StepSeconds(1);
        Assert.Equal(FigureAnimations.Dash, animator.CurrentStateName);
        animator.SetBool(FigureAnimations.Turbo, false);
        runtime.Step(2);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentStateName);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void AnIdleMomentPlaysOnceAndReturnsToRest(int n)
    {
        var (runtime, animator) = Footballer();
        animator.SetTrigger(FigureAnimations.Idle(n));
        runtime.StepSeconds(3.5);
        Assert.Equal(FigureAnimations.Locomotion, animator.CurrentStateName);
    }

    /// <summary>
    /// Each speed has its own band in degrees for the widest swing. Neighbouring bands may overlap,
    /// as 35 to 60 and 45 to 70 do, so speeds are not compared with each other.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0.5f, 20f, 40f)]
    [InlineData(1.33f, 35f, 60f)]
    [InlineData(2.6f, 45f, 70f)]
    public void TheLegsSwingWiderTheFasterTheFootballerRuns(float velocidad, float least, float most)
    {
        var (runtime, animator) = Footballer();
        animator.SetFloat(FigureAnimations.Velocidad, velocidad);
        var widest = 0f;
        for (var i = 0; i < 150; i++)
        {
            runtime.Step();
            // Angle has no sign, so forward and backward swings both count towards the peak over
            // the 150 frames.
            widest = MathF.Max(widest, Angle(animator.Output[FigureBones.LegL].Rotation));
        }

        Assert.InRange(widest, least, most);
    }

    [Fact]
    public void TheNineCelebrationsAreNineDifferentMotions()
    {
        var poses = Enumerable.Range(1, 9).Select(n => Sample(FigureAnimations.Celeb(n))).ToList();
        // Starting b at a + 1 compares each pair once: nine motions make 36 pairs.
        for (var a = 0; a < poses.Count; a++)
        {
            for (var b = a + 1; b < poses.Count; b++) Assert.True(Distance(poses[a], poses[b]) > 1f, $"celeb{a + 1} and celeb{b + 1} look alike");
        }
    }

    /// <summary>Every bone's rotation and the body's place at several moments of a motion.</summary>
    private static List<float> Sample(string trigger)
    {
        var (runtime, animator) = Footballer();
        animator.SetTrigger(trigger);
        var values = new List<float>();
        // Eight samples 0.4 seconds apart cover 3.2 seconds. Bones are read in the fixed order of
        // FigureBones.All, so equal indexes in two lists mean the same bone, moment and component.
        for (var i = 0; i < 8; i++)
        {
            runtime.StepSeconds(0.4);
            foreach (var bone in FigureBones.All)
            {
                var o = animator.Output[bone];
                values.AddRange([o.Rotation.X, o.Rotation.Y, o.Rotation.Z, o.Position.X, o.Position.Y, o.Position.Z]);
            }
        }

        return values;
    }

    /// <summary>
    /// Euclidean distance over the paired values. Zip would silently ignore a longer tail, so both
    /// lists must come from Sample, which gives them equal length.
    /// </summary>
    private static float Distance(List<float> a, List<float> b) => MathF.Sqrt(a.Zip(b).Sum(p => (p.First - p.Second) * (p.First - p.Second)));

    /// <summary>
    /// Full rotation angle in degrees. W is the cosine of half the angle, so 0.966 gives about 30.
    /// Abs makes q and -q, which are the same rotation, agree, and the clamp keeps rounding above 1
    /// from turning Acos into NaN.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
}
