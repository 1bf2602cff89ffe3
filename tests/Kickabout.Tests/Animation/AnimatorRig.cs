using Kickabout.Engine;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;

namespace Kickabout.Tests.Animation;

/// <summary>A runtime with one animated object and a one-bone rig, for the controller tests.</summary>
internal sealed class AnimatorRig
{
    public AnimatorRig(AnimatorController controller)
    {
        Runtime = new Runtime();
        var owner = new GameObject(Runtime, "owner");
        Bone = new GameObject(Runtime, "bone", owner.Transform).Transform;
        Bone.LocalPosition = new System.Numerics.Vector3(0f, 1f, 0f);
        Animator = owner.AddComponent<Animator>();
        Animator.Bind("bone", Bone);
        Animator.Controller = controller;
    }

    public Runtime Runtime { get; }

    public Animator Animator { get; }

    public Transform Bone { get; }

    /// <summary>A clip that holds the bone <paramref name="height"/> above its rest place.</summary>
    public static AnimationClip Lift(string name, float height, float length = 1f, bool loop = true) =>
        new(name, length, loop, (_, pose) => pose.Move("bone", new System.Numerics.Vector3(0f, height, 0f)));

    /// <summary>A controller whose states each hold the bone at their own height: "A" at 0 (the first), "B" at 1, "C" at 2.</summary>
    public static AnimatorController ThreeStates(float length = 1f)
    {
        var c = new AnimatorController("test");
        c.AddState("A", Lift("a", 0f, length));
        c.AddState("B", Lift("b", 1f, length));
        c.AddState("C", Lift("c", 2f, length));
        return c;
    }

    /// <summary>How far the bone stands above its rest place.</summary>
    public float Height => Bone.LocalPosition.Y - 1f;
}
