/*
 * Assembles the look of a moving shell under a given parent: the shaded mesh, a short trail and a
 * stream of dust. Build creates the object hidden, adds the surface and both effects, and only
 * then activates it, so unlike a look left for its caller to show, it is returned already running.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>The fired turtle shell: the glossy carapace, a pale streak behind it on the grass and dust kicked up at its back.</summary>
internal static class TurtleShell
{
    /// <summary>
    /// Height of the shell's bottom relative to its centre; the streak (-0.3) and dust (-0.5) are
    /// both placed from it.
    /// </summary>
    private const float Underside = -0.6f;

    public static GameObject Build(Transform parent)
    {
        var look = EffectParts.Child(parent, "Look", hidden: true);
        EffectParts.Surface(look, ShellModel.Mesh, new Material("shell", Color.White, ShellModel.Picture) { Shininess = 28f });
        Streak(look.Transform);
        Dust(look.Transform);
        // This comes last so that the trail and particles are fully configured before they go
        // live.
        look.SetActive(true);
        return look;
    }

    private static void Streak(Transform look)
    {
        var o = EffectParts.Child(look, "Streak");
        o.Transform.LocalPosition = new Vector3(0f, Underside + 0.3f, 0f);
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.16f;
        trail.Width = 1.6f;
        trail.MinVertexDistance = 0.5f;
        trail.Colors = new Gradient((0f, new Color(255, 255, 240, 150)), (1f, new Color(220, 255, 220, 0)));
    }

    private static void Dust(Transform look)
    {
        var dust = EffectParts.Particles(look, "Dust");
        // Behind the shell only while it travels along its own +Z, so the parent must face the
        // direction of motion.
        dust.Transform.LocalPosition = new Vector3(0f, Underside + 0.1f, -0.9f);
        dust.Space = SimulationSpace.World;
        dust.Shape = ParticleShape.Cone(40f, 0.7f);
        dust.RateOverTime = 36f;
        dust.StartSpeed = new FloatRange(1.5f, 4f);
        dust.StartLifetime = new FloatRange(0.35f, 0.55f);
        dust.StartSize = new FloatRange(0.7f, 1.1f);
        dust.SizeOverLifetime = Curve.Line(0.8f, 2f);
        dust.StartColor = new Gradient((0f, Color.Hex("#F4EBD0")), (1f, Color.Hex("#DCCFA8")));
        dust.ColorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0f)));
        dust.Drag = 3f;
    }
}
