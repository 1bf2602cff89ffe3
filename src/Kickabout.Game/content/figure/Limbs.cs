using System.Numerics;
using Kickabout.Engine.Animation;
using static Kickabout.Game.Content.Figure.FigureBones;

namespace Kickabout.Game.Content.Figure;

/// <summary>
/// Pose helpers in the footballer's own terms, angles in degrees. Sides are −1 (the wearer's left) and +1 (right).
/// Arms and legs hang down at rest: a positive swing takes them forward, a positive raise out to the side.
/// </summary>
internal static class Limbs
{
    public static readonly int[] Sides = [-1, 1];

    public static string ArmOf(int side) => side < 0 ? ArmL : ArmR;

    public static string LegOf(int side) => side < 0 ? LegL : LegR;

    /// <summary>Raises an arm out to the side, then swings it forward.</summary>
    public static void Arm(Pose pose, int side, float raise, float swing = 0f) =>
        pose.Rotate(ArmOf(side), Quaternion.Concatenate(Pose.Euler(0f, 0f, side * raise), Pose.Euler(-swing, 0f, 0f)));

    /// <summary>Swings an arm forward, then raises it out to the side.</summary>
    public static void Reach(Pose pose, int side, float swing, float raise = 0f) =>
        pose.Rotate(ArmOf(side), Quaternion.Concatenate(Pose.Euler(-swing, 0f, 0f), Pose.Euler(0f, 0f, side * raise)));

    /// <summary>
    /// An arm thrown up and out beside the big head, stretched a little so the hand shows: <paramref name="amount"/> 0
    /// leaves it, 1 throws it all the way.
    /// </summary>
    public static void Up(Pose pose, int side, float amount, float raise = 145f, float swing = 0f)
    {
        Arm(pose, side, raise * amount, swing * amount);
        pose.Scale(ArmOf(side), new Vector3(1f, 1f + 0.22f * amount, 1f));
    }

    /// <summary>Shut (0) while <paramref name="closing"/> is past a half, open (1) otherwise: eyes snap rather than droop.</summary>
    public static float ShutWhen(float closing) => closing > 0.5f ? 0f : 1f;

    public static void Leg(Pose pose, int side, float swing, float spread = 0f) => pose.Rotate(LegOf(side), -swing, 0f, side * spread);

    /// <summary>Both legs swinging opposite ways and both arms against them, as in a stride.</summary>
    public static void Stride(Pose pose, float phase, float legs, float arms, float armsOut = 8f)
    {
        var s = MathF.Sin(2f * MathF.PI * phase);
        foreach (var side in Sides)
        {
            Leg(pose, side, -side * legs * s);
            Arm(pose, side, armsOut, side * arms * s);
        }
    }

    public static void Lift(Pose pose, float height) => pose.Move(Root, new Vector3(0f, height, 0f));

    /// <summary>Turns the whole body about its middle instead of about its feet.</summary>
    public static void Tumble(Pose pose, Quaternion turn)
    {
        var middle = FigureShape.Middle;
        pose.Rotate(Root, turn);
        pose.Move(Root, middle - Vector3.Transform(middle, turn));
    }
}
