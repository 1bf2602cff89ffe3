using System.Numerics;
using Kickabout.Engine.Animation;
using static Kickabout.Game.Content.Figure.Curves;
using static Kickabout.Game.Content.Figure.FigureBones;
using static Kickabout.Game.Content.Figure.Limbs;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// The nine goal celebrations, in the order of their triggers "celeb1" to "celeb9". Each lasts about as long as the
/// celebration does and holds its last pose until play resumes.
/// </summary>
internal static class CelebrationClips
{
    private const float Length = 4.5f;

    public static readonly AnimationClip[] All =
    [
        Clip("jump_fists", JumpFists),
        Clip("spin", Spin),
        Clip("knee_slide", KneeSlide),
        Clip("airplane", Airplane),
        Clip("dance", Dance),
        Clip("backflip", Backflip),
        Clip("point_sky", PointSky),
        Clip("chest_thump", ChestThump),
        Clip("shuffle", Shuffle),
    ];

    private static AnimationClip Clip(string name, ClipFunction function) => new($"celeb_{name}", Length, loop: false, function);

    /// <summary>Leaps with both fists punching the air, knees tucked at the top.</summary>
    private static void JumpFists(float t, Pose p)
    {
        var c = Repeat(t, 0.9f);
        var air = Hop(c, 0.15f, 0.7f, 0.38f);
        var crouch = Bell(c, 0f, 0.15f) + Bell(c, 0.7f, 0.9f);
        Lift(p, air - 0.06f * crouch);
        p.Rotate(Torso, 12f * crouch - 6f * air / 0.38f);
        foreach (var side in Sides)
        {
            Up(p, side, 1f, 140f + 18f * Bell(c, 0.15f, 0.55f));
            Leg(p, side, 35f * air / 0.38f);
        }

        p.Rotate(Head, -14f);
        FaceExpression.Pose(p, smile: 1f, mouth: 1f, eyes: ShutWhen(Bell(c, 0.25f, 0.6f)));
    }

    /// <summary>Spins on the spot with arms stretched wide, hopping at each half turn.</summary>
    private static void Spin(float t, Pose p)
    {
        p.Rotate(Root, 0f, 360f * t / 1.1f);
        Lift(p, Hop(Repeat(t, 0.55f), 0.05f, 0.45f, 0.08f));
        foreach (var side in Sides) Arm(p, side, 85f + 8f * Wave(t, 0.55f));
        p.Rotate(Head, -8f, 0f, 12f);
        p.Rotate(Torso, -5f, 0f, -6f);
        FaceExpression.Pose(p, smile: 1f, mouth: 0.7f, eyes: 0f);
    }

    /// <summary>Drops to the knees and slides forward, leaning back with arms spread, then pumps both fists.</summary>
    private static void KneeSlide(float t, Pose p)
    {
        var down = Ease(t, 0.05f, 0.35f);
        p.Move(Root, new Vector3(0f, -0.27f * down, 0.9f * Ease(t, 0.2f, 1.4f)));
        foreach (var side in Sides)
        {
            Leg(p, side, -88f * down, 6f);
            Up(p, side, down, 125f + 12f * Ease(t, 1.4f, 1.6f) * Wave(t, 0.5f));
        }

        p.Rotate(Torso, -24f * Ease(t, 0.3f, 0.9f));
        p.Rotate(Head, -22f * Ease(t, 0.3f, 0.9f));
        FaceExpression.Pose(p, smile: 0.8f, mouth: 1f);
        FaceExpression.Look(p, 0f, 0.6f);
    }

    /// <summary>Arms out like wings, weaving a figure of eight and banking into the turns.</summary>
    private static void Airplane(float t, Pose p)
    {
        const float lap = 3.2f;
        var w = 2f * MathF.PI / lap;
        var grow = Ease(t, 0f, 0.6f);
        float dx = 0.55f * w * MathF.Cos(w * t), dz = 0.3f * 2f * w * MathF.Cos(2f * w * t);
        p.Move(Root, grow * new Vector3(0.55f * MathF.Sin(w * t), 0f, 0.3f * MathF.Sin(2f * w * t)));
        p.Rotate(Root, 0f, grow * MathF.Atan2(dx, dz) * 180f / MathF.PI, -20f * grow * MathF.Cos(w * t));
        Stride(p, t / 0.5f, 26f, 0f, armsOut: 0f);
        foreach (var side in Sides) Arm(p, side, 88f);
        p.Rotate(Torso, 12f);
        FaceExpression.Pose(p, smile: 1f, mouth: 0.5f);
    }

    /// <summary>A disco groove: hips swaying on the beat, one arm pointing up and across, swapping each bar.</summary>
    private static void Dance(float t, Pose p)
    {
        const float beat = 0.5f;
        var sway = Wave(t, 2f * beat);
        p.Move(Root, new Vector3(0.06f * sway, 0.03f * MathF.Abs(Wave(t, 2f * beat)), 0f));
        p.Rotate(Hips, 0f, 0f, 9f * sway);
        p.Rotate(Torso, 0f, 10f * sway, -8f * sway);
        var up = Wave(t, 4f * beat) > 0f ? 1 : -1;
        foreach (var side in Sides)
        {
            if (side == up) Up(p, side, 1f, 150f);
            else Reach(p, side, 30f, -25f);
            Leg(p, side, 0f, 12f * Bell(Repeat(t + (side > 0 ? beat : 0f), 2f * beat), 0f, beat));
        }

        p.Rotate(Head, 8f * MathF.Abs(Wave(t, 2f * beat)), 0f, -10f * sway);
        FaceExpression.Pose(p, smile: 1f, mouth: 0.4f, eyes: 0f);
    }

    /// <summary>Crouches, springs into a backward somersault, lands and throws both arms up.</summary>
    private static void Backflip(float t, Pose p)
    {
        var crouch = Bell(t, 0f, 0.4f) + Bell(t, 1.05f, 1.45f);
        var flip = Ease(t, 0.4f, 1.05f);
        var tuck = Bell(t, 0.4f, 1.05f);
        Lift(p, Hop(t, 0.35f, 1.1f, 0.7f) - 0.08f * crouch + Hop(Repeat(t, 0.6f), 0f, 0.3f, 0.04f) * Ease(t, 1.6f, 1.8f));
        Tumble(p, Pose.Euler(-360f * flip, 0f, 0f));
        p.Rotate(Torso, 18f * crouch + 20f * tuck);
        var tada = Ease(t, 1.35f, 1.6f);
        foreach (var side in Sides)
        {
            Leg(p, side, 60f * tuck);
            Arm(p, side, 0f, 40f * crouch * (1f - tada) + 90f * tuck);
            Up(p, side, tada, 140f);
        }

        FaceExpression.Pose(p, smile: 1f, mouth: 0.3f + 0.6f * tada, eyes: ShutWhen(tuck));
    }

    /// <summary>Points one finger to the sky, looking up, then the other.</summary>
    private static void PointSky(float t, Pose p)
    {
        var swap = Ease(t, 2f, 2.4f);
        foreach (var side in Sides)
        {
            var pointing = side > 0 ? 1f - swap : swap;
            Arm(p, side, 35f * (1f - pointing), -25f * (1f - pointing));
            Up(p, side, pointing, 158f);
        }

        var lean = 1f - 2f * swap;
        p.Rotate(Torso, -6f, 10f * lean, 12f * lean);
        p.Rotate(Head, -24f, 0f, 10f * lean);
        Lift(p, 0.02f * Wave(t, 0.6f));
        FaceExpression.Pose(p, smile: 0.9f, mouth: 0.3f);
        FaceExpression.Look(p, 0.4f * (1f - 2f * swap), 1f);
    }

    /// <summary>Beats the chest with alternate fists, puffed up and roaring, then both fists to the crowd.</summary>
    private static void ChestThump(float t, Pose p)
    {
        const float beat = 0.42f;
        var c = Repeat(t, beat);
        var hit = Bell(c, 0f, 0.18f);
        var active = (int)(t / beat) % 2 == 0 ? 1 : -1;
        var roar = Ease(t, 2.6f, 2.9f);
        p.Scale(Torso, new Vector3(1.04f, 1f, 1.07f));
        p.Rotate(Torso, -4f + 5f * hit * (1f - roar));
        foreach (var side in Sides)
        {
            var thumping = side == active ? hit : 0f;
            Reach(p, side, (90f + 25f * thumping) * (1f - roar), (-25f - 15f * thumping) * (1f - roar));
            Up(p, side, roar, 120f + 15f * Wave(t, 0.4f));
        }

        p.Rotate(Head, -14f);
        FaceExpression.Pose(p, smile: 0.5f, mouth: 0.6f + 0.4f * hit, eyes: 0.8f);
    }

    /// <summary>Quick side-to-side shuffle steps, kicking the feet out, elbows pumping.</summary>
    private static void Shuffle(float t, Pose p)
    {
        const float step = 0.25f;
        var lean = Wave(t, 8f * step);
        p.Move(Root, new Vector3(0.18f * lean, 0.035f * MathF.Abs(Wave(t, 2f * step)), 0f));
        foreach (var side in Sides)
        {
            var kick = Bell(Repeat(t + (side > 0 ? step : 0f), 2f * step), 0f, step);
            Leg(p, side, 20f * kick, 22f * kick);
            Arm(p, side, 20f, 45f * Wave(t, 2f * step, side > 0 ? 0.5f : 0f));
        }

        p.Rotate(Torso, 6f, 0f, -6f * lean);
        p.Rotate(Head, 6f * MathF.Abs(Wave(t, 2f * step)));
        FaceExpression.Pose(p, smile: 1f, mouth: 0.3f, eyes: 0f);
    }
}
