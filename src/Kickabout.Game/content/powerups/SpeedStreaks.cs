/*
 * Builds a hidden effect object under a footballer and hangs three independent layers on it: a
 * trail at body height, backward streaks and sparks near the ground. Build makes the parent first
 * and hands its transform to the helpers, which each add and set up one child without reading
 * another's. Nothing here switches the object on, so the caller has to.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A fast footballer's look: a cool ghost trail behind its body, icy speed lines shooting off its back along the run,
/// and blue sparks crackling at its feet even when it stands.
/// </summary>
internal static class SpeedStreaks
{
    private static readonly Color Ice = Color.Hex("#5CD2FF");
    private static readonly Color Deep = Color.Hex("#2F7BFF");

    public static GameObject Build(Transform footballer)
    {
        var o = EffectParts.Child(footballer, "PartVelocidad", hidden: true);
        Ghost(o.Transform);
        Lines(o.Transform);
        Sparks(o.Transform);
        return o;
    }

    /// <summary>
    /// The trail is laid by movement: a new point needs 0.6 units of travel and lasts 0.25 seconds,
    /// so a run at 12 units a second drags about 3 units of it, narrowing from 3.8 to 0.76.
    /// </summary>
    private static void Ghost(Transform effect)
    {
        var o = EffectParts.Child(effect, "Ghost");
        o.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.Width = 3.8f;
        trail.MinVertexDistance = 0.6f;
        trail.WidthOverLength = Curve.Line(1f, 0.2f);
        trail.Colors = new Gradient((0f, Ice.WithAlpha(0.65f)), (1f, Deep.WithAlpha(0f)));
    }

    /// <summary>Streaks set off backwards from across the body, stretched along their flight.</summary>
    private static void Lines(Transform effect)
    {
        var lines = EffectParts.Particles(effect, "Lines");
        lines.Transform.LocalPosition = new Vector3(0f, 2.8f, -0.4f);
        // A quarter turn about X carries +Y to -Z, the side the -0.4 offset lies on, so the cone
        // throws backwards.
        lines.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        lines.Space = SimulationSpace.World;
        lines.Shape = ParticleShape.Cone(6f, 1.9f);
        lines.RateOverTime = 40f;
        lines.StartSpeed = new FloatRange(14f, 22f);
        lines.StartLifetime = new FloatRange(0.18f, 0.28f);
        lines.StartSize = new FloatRange(0.22f, 0.32f);
        lines.StartColor = new Gradient((0f, Color.Hex("#D8F6FF")), (0.5f, Ice), (1f, Deep));
        lines.ColorOverLifetime = EffectParts.FadeOut;
        lines.Texture = EffectTextures.Streak;
        lines.Stretch = 0.04f;
    }

    private static void Sparks(Transform effect)
    {
        var sparks = EffectParts.Particles(effect, "Sparks");
        sparks.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        sparks.Space = SimulationSpace.World;
        sparks.Shape = ParticleShape.Cone(35f, 1.1f);
        // Emission goes by time rather than distance, so standing still doesn't stop it; about 8
        // sparks are alive at once (16 * 0.475).
        sparks.RateOverTime = 16f;
        sparks.StartSpeed = new FloatRange(2f, 5f);
        sparks.StartLifetime = new FloatRange(0.35f, 0.6f);
        sparks.StartSize = new FloatRange(0.6f, 1f);
        sparks.SizeOverLifetime = EffectParts.Twinkle;
        sparks.StartColor = new Gradient((0f, Color.Hex("#E8FBFF")), (1f, Ice));
        sparks.Texture = EffectTextures.Sparkle;
        sparks.Blend = EffectBlend.Additive;
    }
}
