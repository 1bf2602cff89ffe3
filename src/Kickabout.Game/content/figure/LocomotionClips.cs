/*
 * Poses a figure for standing and moving as looping clips, each a function of time t that writes
 * rotations, scales and face values into p. Jog, Run and Sprint come from Running, which captures
 * their numbers in one shared pose function, so a change there alters all three gaits. Idle and
 * Turbo have poses of their own.
 */
using Kickabout.Engine.Animation;
using static Kickabout.Game.Content.Figure.Curves;
using static Kickabout.Game.Content.Figure.FigureBones;
using static Kickabout.Game.Content.Figure.Limbs;

namespace Kickabout.Game.Content.Figure;

/// <summary>Standing and running: breathing at rest, a jog, a run and a sprint that share one stride cycle, and the dash.</summary>
internal static class LocomotionClips
{
    /// <summary>
    /// The 2.4 handed to each Wave equals the clip's length; change them together, or the breathing
    /// may jump where the loop restarts.
    /// </summary>
    public static readonly AnimationClip Idle = new("idle", 2.4f, loop: true, (t, p) =>
    {
        var breath = Wave(t, 2.4f);
        p.Scale(Torso, new(1f + 0.008f * breath, 1f + 0.018f * breath, 1f + 0.012f * breath));
        p.Rotate(Torso, 1.5f * breath);
        p.Rotate(Head, -2f * breath, 4f * Wave(t, 2.4f, 0.25f), 3f * Wave(t, 2.4f, 0.1f));
        foreach (var side in Sides) Arm(p, side, 5f + 2.5f * breath, 3f * Wave(t, 2.4f, side * 0.1f));
        Lift(p, 0.006f * breath);
        FaceExpression.Pose(p, smile: 0.2f);
        FaceExpression.Look(p, 0.25f * Wave(t, 2.4f, 0.2f), 0f);
    });

    public static readonly AnimationClip Jog = Running("jog", 0.62f, legs: 28f, arms: 32f, lean: 7f, bob: 0.035f, effort: 0f);

    public static readonly AnimationClip Run = Running("run", 0.5f, legs: 42f, arms: 50f, lean: 13f, bob: 0.06f, effort: 0.2f);

    public static readonly AnimationClip Sprint = Running("sprint", 0.42f, legs: 55f, arms: 65f, lean: 20f, bob: 0.075f, effort: 0.45f);

    /// <summary>The dash: leaning hard into it, arms swept back, feet a blur.</summary>
    public static readonly AnimationClip Turbo = new("turbo", 0.3f, loop: true, (t, p) =>
    {
        var phase = t / 0.3f;
        foreach (var side in Sides)
        {
            // Multiplying by side swings legs of opposite sign in opposite directions: a quarter
            // through the cycle the sine is 1, giving side * 50 degrees.
            Leg(p, side, side * 50f * MathF.Sin(2f * MathF.PI * phase));
            Arm(p, side, 28f, -70f + 6f * Wave(t, 0.3f));
        }

        p.Rotate(Torso, 30f);
        p.Rotate(Head, -20f);
        // The height runs from 0.01 with the legs passing (cosine ±1) down to -0.03 at full spread
        // (cosine 0).
        Lift(p, -0.03f + 0.04f * MathF.Abs(MathF.Cos(2f * MathF.PI * phase)));
        FaceExpression.Pose(p, smile: 0.6f, mouth: 0.5f, eyes: 0.75f);
    });

    private static AnimationClip Running(string name, float cycle, float legs, float arms, float lean, float bob, float effort) =>
        new(name, cycle, loop: true, (t, p) =>
        {
            var phase = t / cycle;
            var s = MathF.Sin(2f * MathF.PI * phase);
            Stride(p, phase, legs, arms, armsOut: 8f + lean * 0.4f);
            // Torso and hips twist with opposite signs: at s = 1 the torso gets -8 and the hips 4.
            p.Rotate(Torso, lean, -8f * s);
            p.Rotate(Head, -lean * 0.6f, 6f * s);
            p.Rotate(Hips, 0f, 4f * s, 3f * s);
            // The absolute cosine peaks twice a cycle, once per step: Run rises 0.06 at t = 0 and
            // 0.25 and is back to 0 at 0.125, where the stride is widest.
            Lift(p, bob * MathF.Abs(MathF.Cos(2f * MathF.PI * phase)));
            FaceExpression.Pose(p, smile: 0.3f + effort, mouth: effort);
        });
}
