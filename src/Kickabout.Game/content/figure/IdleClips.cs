using Kickabout.Engine.Animation;
using static Kickabout.Game.Content.Figure.Curves;
using static Kickabout.Game.Content.Figure.FigureBones;
using static Kickabout.Game.Content.Figure.Limbs;

namespace Kickabout.Game.Content.Figure;

/// <summary>The menu avatar's idle moments, in the order of their triggers "idle2" to "idle6"; each plays once.</summary>
internal static class IdleClips
{
    public static readonly AnimationClip[] All =
    [
        new("idle_stretch", 2.4f, loop: false, Stretch),
        new("idle_wave", 2.2f, loop: false, WaveHello),
        new("idle_knee_bounce", 2.6f, loop: false, KneeBounce),
        new("idle_look_around", 3f, loop: false, LookAround),
        new("idle_hop", 1.5f, loop: false, HopHop),
    ];

    /// <summary>Both arms up over the head, rising on tiptoe with a yawn.</summary>
    private static void Stretch(float t, Pose p)
    {
        var up = Hold(t, 0.1f, 2.2f, 0.5f);
        foreach (var side in Sides) Up(p, side, up, 150f);
        p.Rotate(Torso, -10f * up, 0f, 4f * up * Wave(t, 1.6f));
        p.Rotate(Head, -16f * up);
        Lift(p, 0.035f * up);
        p.Scale(Torso, new(1f, 1f + 0.05f * up, 1f));
        FaceExpression.Pose(p, smile: -0.25f * up, mouth: 0.9f * Bell(t, 0.5f, 1.9f), eyes: ShutWhen(up));
    }

    /// <summary>A cheerful wave with the right hand, head tilted.</summary>
    private static void WaveHello(float t, Pose p)
    {
        var up = Hold(t, 0f, 2.2f, 0.35f);
        Up(p, 1, up, 120f + 22f * Wave(t, 0.45f), swing: 30f);
        Arm(p, -1, 6f);
        p.Rotate(Head, 0f, 0f, -10f * up);
        p.Rotate(Torso, 0f, 0f, -4f * up);
        FaceExpression.Pose(p, smile: 1f, mouth: 0.5f * up);
    }

    /// <summary>Knees bouncing up one after the other as if keeping a ball up, eyes on the ball.</summary>
    private static void KneeBounce(float t, Pose p)
    {
        var busy = Hold(t, 0f, 2.6f, 0.3f);
        var c = Repeat(t, 0.8f);
        var left = Bell(c, 0.05f, 0.4f);
        var right = Bell(c, 0.45f, 0.8f);
        Leg(p, -1, 60f * left * busy);
        Leg(p, 1, 60f * right * busy);
        Lift(p, 0.03f * (left + right) * busy);
        foreach (var side in Sides) Arm(p, side, 28f * busy, 10f * busy);
        p.Rotate(Head, 18f * busy);
        p.Rotate(Torso, 6f * busy, 0f, 4f * (left - right) * busy);
        FaceExpression.Pose(p, smile: 0.4f, mouth: 0.2f);
        FaceExpression.Look(p, 0f, -busy);
    }

    /// <summary>Looks to one side, then the other, then back.</summary>
    private static void LookAround(float t, Pose p)
    {
        var turn = -Hold(t, 0.2f, 1.3f, 0.3f) + Hold(t, 1.5f, 2.8f, 0.3f);
        p.Rotate(Head, -4f, 42f * turn);
        p.Rotate(Torso, 0f, 12f * turn);
        FaceExpression.Look(p, turn, 0.1f);
        FaceExpression.Pose(p, smile: 0.1f, mouth: 0.2f);
    }

    /// <summary>Two happy little hops.</summary>
    private static void HopHop(float t, Pose p)
    {
        var air = Hop(t, 0.25f, 0.6f, 0.16f) + Hop(t, 0.8f, 1.15f, 0.16f);
        var crouch = Bell(t, 0.05f, 0.25f) + Bell(t, 0.6f, 0.8f) + Bell(t, 1.15f, 1.4f);
        Lift(p, air - 0.04f * crouch);
        foreach (var side in Sides)
        {
            Up(p, side, air / 0.16f, 60f);
            Leg(p, side, 25f * air / 0.16f);
        }

        p.Rotate(Torso, 8f * crouch);
        FaceExpression.Pose(p, smile: 1f, mouth: 0.6f, eyes: ShutWhen(air / 0.16f));
    }
}
