using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A strong footballer's look: a glowing ring pulsing on the grass round its feet, a warm column of light rising from
/// it, flames licking up, lines of power shooting up round its body and embers drifting up. Flames and lines cover
/// rather than add light, so they stay orange on the bright grass.
/// </summary>
internal static class StrengthAura
{
    private const float RingSize = 4.6f;
    private const float ColumnHeight = 4.2f;

    private static readonly Lazy<Mesh> Walls = new(() => Primitives.Cylinder(1.9f, ColumnHeight, 20, caps: false));
    private static readonly Lazy<Mesh> Ground = new(() => Primitives.Plane(RingSize, RingSize));
    private static readonly Gradient Flame = new((0f, Color.Hex("#FFD23F")), (0.5f, Color.Hex("#FF9124")), (1f, Color.Hex("#FF5A1F")));

    public static GameObject Build(Transform footballer)
    {
        var o = EffectParts.Child(footballer, "PartFuerza", hidden: true);
        Ring(o.Transform);
        Column(o.Transform);
        Flames(o.Transform);
        Rising(o.Transform);
        Embers(o.Transform);
        return o;
    }

    private static void Ring(Transform effect)
    {
        var ring = EffectParts.Child(effect, "Ring");
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var glow = new Material("strength-ring", Color.Hex("#FF9A2E"), PowerUpPictures.GlowRing) { Unlit = true };
        EffectParts.Surface(ring, Ground.Value, glow).CastsShadow = false;
        var pulse = ring.AddComponent<TweenScale>();
        pulse.From = Vector3.One * 0.85f;
        pulse.To = Vector3.One * 1.15f;
        pulse.Duration = 0.45f;
        pulse.Ease = Ease.QuadInOut;
        pulse.Loops = Tween.Forever;
        pulse.LoopType = TweenLoop.PingPong;
    }

    /// <summary>A glowing column round the body, fading upward, its stripes turning slowly.</summary>
    private static void Column(Transform effect)
    {
        var column = EffectParts.Child(effect, "Column");
        column.Transform.LocalPosition = new Vector3(0f, ColumnHeight / 2f, 0f);
        var glow = new Material("strength-column", Color.Hex("#FFB23A").WithAlpha(0.75f), PowerUpPictures.AuraColumn) { Unlit = true };
        EffectParts.Surface(column, Walls.Value, glow).CastsShadow = false;
        var turn = column.AddComponent<TweenRotation>();
        turn.To = new Vector3(0f, 360f, 0f);
        turn.Duration = 3f;
        turn.Ease = Ease.Linear;
        turn.Loops = Tween.Forever;
    }

    /// <summary>Big soft tongues of fire from a ring round the feet, rising fast and fading.</summary>
    private static void Flames(Transform effect)
    {
        var flames = EffectParts.Particles(effect, "Flames");
        flames.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        flames.Shape = ParticleShape.Circle(1.4f);
        flames.RateOverTime = 22f;
        flames.StartSpeed = new FloatRange(0.3f, 0.8f);
        flames.StartLifetime = new FloatRange(0.5f, 0.75f);
        flames.StartSize = new FloatRange(1.5f, 2.2f);
        flames.SizeOverLifetime = new Curve((0f, 0.6f), (0.3f, 1f), (1f, 0.3f));
        flames.StartColor = Flame;
        flames.ColorOverLifetime = new Gradient((0f, Color.White), (0.5f, Color.White.WithAlpha(0.75f)), (1f, Color.White.WithAlpha(0f)));
        flames.Gravity = -14f;
    }

    /// <summary>Thin streaks darting up from round the feet past the head.</summary>
    private static void Rising(Transform effect)
    {
        var lines = EffectParts.Particles(effect, "Rising");
        lines.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        lines.Shape = ParticleShape.Circle(1.6f);
        lines.RateOverTime = 14f;
        lines.StartSpeed = 0.4f;
        lines.StartLifetime = new FloatRange(0.35f, 0.5f);
        lines.StartSize = new FloatRange(0.25f, 0.35f);
        lines.StartColor = Flame;
        lines.ColorOverLifetime = EffectParts.FadeInOut;
        lines.Gravity = -40f;
        lines.Stretch = 0.03f;
        lines.Texture = EffectTextures.Streak;
    }

    /// <summary>Small bright embers drifting up round the whole body.</summary>
    private static void Embers(Transform effect)
    {
        var embers = EffectParts.Particles(effect, "Embers");
        embers.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        embers.Shape = ParticleShape.Circle(1.7f);
        embers.RateOverTime = 16f;
        embers.StartSpeed = new FloatRange(0.2f, 0.8f);
        embers.StartLifetime = new FloatRange(0.8f, 1.3f);
        embers.StartSize = new FloatRange(0.35f, 0.6f);
        embers.SizeOverLifetime = Curve.Line(1f, 0.3f);
        embers.StartColor = Flame;
        embers.ColorOverLifetime = EffectParts.FadeOut;
        embers.Gravity = -5f;
        embers.Texture = EffectTextures.Sparkle;
        embers.Blend = EffectBlend.Additive;
    }
}
