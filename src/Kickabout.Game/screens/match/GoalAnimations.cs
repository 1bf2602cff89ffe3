using System.Numerics;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// A goal's animation controller: "normal" at full size, and "small", reached by <see cref="Shrink"/> with a squash
/// that leaves the goal's width and height at <see cref="SmallScale"/>; <see cref="Grow"/> eases it back. The goal
/// object is the one bone, scaled about its origin on the goal line at grass level, so it stays on both.
/// </summary>
public static class GoalAnimations
{
    public const string Shrink = "Porteria_Small_Activar";
    public const string Grow = "Porteria_Samll_Des";

    public const string Normal = "normal";
    public const string Small = "small";
    public const float SmallScale = 0.55f;
    public const float Seconds = 0.4f;

    private const string Bone = "porteria";

    // Down past the small size, a little bounce, and settled.
    private static readonly Curve Squash = new((0f, 1f), (0.55f, 0.47f), (0.8f, 0.59f), (1f, SmallScale));

    private static readonly Lazy<AnimatorController> Built = new(Build);

    /// <summary>Gives the goal object its animator, resting at full size.</summary>
    public static Animator Attach(GameObject goal)
    {
        var animator = goal.AddComponent<Animator>();
        animator.Bind(Bone, goal.Transform);
        animator.Controller = Built.Value;
        return animator;
    }

    /// <summary>The animators of both goals under the pitch, side 1's first.</summary>
    public static List<Animator> Of(GameObject pitch) =>
        new[] { "Goal1", "Goal2" }.Select(n => pitch.Transform.Find(n)!.GameObject.GetComponent<Animator>()!).ToList();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("porteria");
        var normal = c.AddState(Normal, new AnimationClip("porteria_normal", 1f, true, (_, _) => { }));
        var small = c.AddState(Small, new AnimationClip("porteria_small", Seconds, false, (t, pose) =>
        {
            var s = Squash.Evaluate(t / Seconds);
            pose.Scale(Bone, new Vector3(1f, s, s));
        }));
        normal.TransitionTo(Small).OnTrigger(Shrink).FadeFor(0.08f);
        small.TransitionTo(Normal).OnTrigger(Grow).FadeFor(Seconds);
        return c;
    }
}
