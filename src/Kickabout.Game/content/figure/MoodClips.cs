using System.Numerics;
using Kickabout.Engine.Animation;
using static Kickabout.Game.Content.Figure.Curves;
using static Kickabout.Game.Content.Figure.FigureBones;
using static Kickabout.Game.Content.Figure.Limbs;

namespace Kickabout.Game.Content.Figure;

/// <summary>Crying after a goal against, and running off to the side of a card.</summary>
internal static class MoodClips
{
    /// <summary>Head hung, hands rubbing the eyes, shoulders shaking with sobs, tears streaming.</summary>
    public static readonly AnimationClip Crying = new("llorar", 0.5f, loop: true, (t, p) =>
    {
        var sob = Wave(t, 0.25f);
        p.Rotate(Torso, 10f, 0f, 2f * Wave(t, 0.5f));
        p.Move(Torso, new Vector3(0f, 0.01f * sob, 0f));
        p.Rotate(Head, 12f + 3f * sob);
        Lift(p, -0.02f);
        foreach (var side in Sides) p.Rotate(ArmOf(side), -150f + 6f * Wave(t, 0.5f, side * 0.25f), -side * 28f, 0f);
        FaceExpression.Pose(p, smile: -1f, mouth: 0.55f + 0.15f * sob, eyes: 0f, tears: 1f);
    });

    /// <summary>Turns to the wearer's right and dashes off, out of a card's frame.</summary>
    public static readonly AnimationClip Out = new("out", 1.3f, loop: false, (t, p) =>
    {
        var go = Math.Clamp((t - 0.15f) / 1.15f, 0f, 1f);
        p.Move(Root, new Vector3(5f * go * go, 0f, 0f));
        p.Rotate(Root, 0f, 90f * Ease(t, 0f, 0.25f));
        Stride(p, t / 0.4f, 45f, 55f);
        p.Rotate(Torso, 16f * Ease(t, 0.1f, 0.4f));
        FaceExpression.Pose(p, smile: 0.8f, mouth: 0.5f);
    });
}
