/*
 * Checks how the animator mixes poses: cross-fades, blend trees, looping clips and poses laid over
 * a bone's rest transform. Most tests build a controller, hand it to an AnimatorRig, set
 * parameters, step the runtime and read Height, the bone's rise above its rest place. The states
 * and clips lift the bone by known amounts, so that one number shows the mix.
 */
using System.Numerics;
using Kickabout.Engine.Animation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Animation;

public class AnimatorBlendingTests
{
    [Fact]
    public void ACrossFadeMovesSmoothlyFromTheOldPoseToTheNew()
    {
        var controller = AnimatorRig.ThreeStates();
        controller["A"].TransitionTo("C").OnTrigger("go").FadeFor(0.5f);
        var rig = new AnimatorRig(controller);
        rig.Runtime.Step(3);
        rig.Animator.SetTrigger("go");
        var heights = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            rig.Runtime.Step();
            heights.Add(rig.Height);
        }

        Assert.True(rig.Animator.CurrentStateName == "C" && !rig.Animator.IsInTransition);
        // The fifteenth step falls inside the fade from height 0 to 2, so the bone must be near
        // the middle; a jump to C would already read 2.
        Assert.InRange(heights[14], 0.5f, 1.5f);
        Assert.Equal(2f, heights[^1], 3);
        Assert.True(heights.Zip(heights.Skip(1)).All(p => p.Second >= p.First - 1e-5f), "the fade never goes back");
    }

    [Fact]
    public void AFadeInterruptedByAnotherStartsFromWhereThePoseWas()
    {
        var controller = AnimatorRig.ThreeStates();
        controller.FromAnyState("C").OnTrigger("up").FadeFor(0.5f);
        controller.FromAnyState("B").OnTrigger("mid").FadeFor(0.5f);
        var rig = new AnimatorRig(controller);
        rig.Animator.SetTrigger("up");
        rig.Runtime.Step(15);
        var before = rig.Height;
        rig.Animator.SetTrigger("mid");
        rig.Runtime.Step();
        // The second fade must start from the half-faded pose, so one step moves the bone only a
        // little.
        Assert.InRange(rig.Height, before - 0.1f, before + 0.1f);
        rig.Runtime.StepSeconds(0.6);
        Assert.Equal(1f, rig.Height, 3);
    }

    /// <summary>
    /// The children lift the bone by their own thresholds 0, 1 and 3, so within that range height
    /// equals speed: 2 is halfway from 1 to 3 and gives 0.5 * 1 + 0.5 * 3 = 2. Beyond the ends the
    /// nearest child counts alone, so 5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, 3f)]
    public void ABlendTreeWeighsItsNeighboursByTheFloat(float speed, float height)
    {
        var controller = new AnimatorController("blend");
        controller.AddState("Move", new BlendTree1D("speed",
            (0f, AnimatorRig.Lift("rest", 0f)), (1f, AnimatorRig.Lift("jog", 1f)), (3f, AnimatorRig.Lift("run", 3f))));
        var rig = new AnimatorRig(controller);
        rig.Animator.SetFloat("speed", speed);
        rig.Runtime.Step();
        Assert.Equal(height, rig.Height, 3);
    }

    [Fact]
    public void ABlendTreeKeepsItsChildrenInOneCycle()
    {
        var seen = new List<float>();
        // Each clip records its sample time as a share of its own length, so equal entries mean
        // the same point in the cycle despite lengths of 2 s and 0.5 s.
        var slow = new AnimationClip("slow", 2f, loop: true, (t, _) => seen.Add(t / 2f));
        var fast = new AnimationClip("fast", 0.5f, loop: true, (t, _) => seen.Add(t / 0.5f));
        var controller = new AnimatorController("blend");
        controller.AddState("Move", new BlendTree1D("speed", (0f, slow), (1f, fast)));
        var rig = new AnimatorRig(controller);
        // Halfway between the thresholds both clips have weight, so both are sampled.
        rig.Animator.SetFloat("speed", 0.5f);
        rig.Runtime.Step(7);
        Assert.Equal(seen[^2], seen[^1], 4);
    }

    /// <summary>
    /// After 2.25 s a looping 1 s clip stands at 2.25 - 2 = 0.25; one that does not loop stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 1f)]
    public void AClipRepeatsOrHoldsItsEnd(bool loop, float expected)
    {
        var controller = new AnimatorController("clip");
        controller.AddState("Rise", new AnimationClip("rise", 1f, loop, (t, pose) => pose.Move("bone", new Vector3(0f, t, 0f))));
        var rig = new AnimatorRig(controller);
        rig.Runtime.StepSeconds(2.25);
        Assert.Equal(expected, rig.Height, 1);
    }

    [Fact]
    public void PosesMoveBonesFromTheirRestTransform()
    {
        var controller = new AnimatorController("pose");
        controller.AddState("Turn", new AnimationClip("turn", 1f, true, (_, pose) =>
            pose.Rotate("bone", 90f).Scale("bone", new Vector3(2f)).Move("bone", Vector3.UnitX)));
        var rig = new AnimatorRig(controller);
        rig.Bone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The rig bound the bone before it was turned; binding again makes the turned rotation
        // part of its rest transform.
        rig.Animator.Bind("bone", rig.Bone);
        rig.Runtime.Step();
        Assert.Equal(new Vector3(1f, 1f, 0f), rig.Bone.LocalPosition);
        Assert.Equal(new Vector3(2f), rig.Bone.LocalScale);
        // Concatenate applies its first argument first: the pose's turn, then the rest rotation.
        var expected = Quaternion.Concatenate(Pose.Euler(90f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rig.Bone.LocalRotation)) > 0.9999f);
    }
}
