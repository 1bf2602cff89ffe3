/*
 * Builds a hidden, one-shot effect from three particle layers under one parent: a single growing
 * ring, fast sparkles and falling stars. Build sets up the layers in turn and returns the parent
 * still hidden, so the burst waits for the caller to activate it. The ring and sparkles blend
 * additively, while the stars keep the default blend.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>The pop where a pickup is taken: a ring of light flashing outward, sparkles flying off and bright stars tumbling down.</summary>
internal static class TakenBurst
{
    private static readonly Gradient StarColours = new(
        (0f, Color.Hex("#FFE14D")), (0.35f, Color.Hex("#FF8FD0")), (0.7f, Color.Hex("#6FE3FF")), (1f, Color.Hex("#9BFF6A")));

    public static GameObject Build(Transform parent)
    {
        var o = EffectParts.Child(parent, "PartTaken", hidden: true);

        var ring = EffectParts.Particles(o.Transform, "Ring");
        // In all three layers the last argument stays above the longest particle lifetime (0.5
        // over 0.4, 0.8 over 0.6, 1.2 over 1), which matters when lengthening a lifetime.
        EffectParts.OneBurst(ring, 1, 0.5f);
        ring.Shape = ParticleShape.Point;
        ring.StartSpeed = 0f;
        ring.StartLifetime = 0.4f;
        ring.StartSize = 8f;
        // The lone particle never moves; its size makes the flash spread, from 8 * 0.25 = 2 units
        // through 6.8 at 0.2 seconds to 8 at the end.
        ring.SizeOverLifetime = new Curve((0f, 0.25f), (0.5f, 0.85f), (1f, 1f));
        ring.StartColor = Color.Hex("#FFF4B0");
        ring.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        ring.Texture = PowerUpPictures.GlowRing;
        ring.Blend = EffectBlend.Additive;

        var sparkles = EffectParts.Particles(o.Transform, "Sparkles");
        EffectParts.OneBurst(sparkles, 16, 0.8f);
        sparkles.Space = SimulationSpace.World;
        sparkles.Shape = ParticleShape.Sphere(0.6f);
        sparkles.StartSpeed = new FloatRange(9f, 16f);
        sparkles.StartLifetime = new FloatRange(0.35f, 0.6f);
        sparkles.StartSize = new FloatRange(0.9f, 1.5f);
        sparkles.SizeOverLifetime = Curve.Line(1f, 0.2f);
        sparkles.StartColor = Color.Hex("#FFF1B8");
        sparkles.ColorOverLifetime = EffectParts.FadeOut;
        sparkles.Drag = 4f;
        sparkles.Texture = EffectTextures.Sparkle;
        sparkles.Blend = EffectBlend.Additive;

        var stars = EffectParts.Particles(o.Transform, "Stars");
        EffectParts.OneBurst(stars, 9, 1.2f);
        stars.Space = SimulationSpace.World;
        stars.Shape = ParticleShape.Cone(55f, 0.4f);
        stars.StartSpeed = new FloatRange(8f, 13f);
        stars.StartLifetime = new FloatRange(0.7f, 1f);
        stars.StartSize = new FloatRange(0.7f, 1.1f);
        stars.StartRotation = new FloatRange(0f, 360f);
        stars.RotationSpeed = new FloatRange(-300f, 300f);
        stars.StartColor = StarColours;
        stars.ColorOverLifetime = EffectParts.FadeOut;
        // Positive gravity pulls down. Even a star launched straight up at 13 stops rising after
        // 13 / 22 = 0.59 seconds, inside the shortest life of 0.7, so the stars are seen to fall.
        stars.Gravity = 22f;
        stars.Drag = 1f;
        stars.Texture = EffectTextures.Star;
        return o;
    }
}
