using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>A strong footballer's look: a glowing ring pulsing on the grass round its feet, flames licking up and embers rising round its body.</summary>
internal static class StrengthAura
{
    private const float RingSize = 4.6f;

    private static readonly Lazy<Mesh> Ground = new(() => Primitives.Plane(RingSize, RingSize));
    private static readonly Gradient Fire = new((0f, Color.Hex("#FFF1A0")), (0.5f, Color.Hex("#FFB13B")), (1f, Color.Hex("#FF5A2E")));

    public static GameObject Build(Transform footballer)
    {
        var o = EffectParts.Child(footballer, "PartFuerza", hidden: true);
        Ring(o.Transform);
        Flames(o.Transform);
        Embers(o.Transform);
        return o;
    }

    private static void Ring(Transform effect)
    {
        var ring = EffectParts.Child(effect, "Ring");
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var renderer = EffectParts.Surface(ring, Ground.Value, new Material("strength-ring", Color.Hex("#FF9A2E"), GlowRing.Texture) { Unlit = true });
        renderer.CastsShadow = false;
        var pulse = ring.AddComponent<TweenScale>();
        pulse.From = Vector3.One * 0.85f;
        pulse.To = Vector3.One * 1.15f;
        pulse.Duration = 0.45f;
        pulse.Ease = Ease.QuadInOut;
        pulse.Loops = Tween.Forever;
        pulse.LoopType = TweenLoop.PingPong;
    }

    /// <summary>Big soft tongues of fire from a ring round the feet, rising fast and fading.</summary>
    private static void Flames(Transform effect)
    {
        var flames = EffectParts.Particles(effect, "Flames");
        flames.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        flames.Shape = ParticleShape.Circle(1.4f);
        flames.RateOverTime = 18f;
        flames.StartSpeed = new FloatRange(0.3f, 0.8f);
        flames.StartLifetime = new FloatRange(0.45f, 0.7f);
        flames.StartSize = new FloatRange(1.1f, 1.6f);
        flames.SizeOverLifetime = new Curve((0f, 0.6f), (0.3f, 1f), (1f, 0.3f));
        flames.StartColor = Fire;
        flames.ColorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f)));
        flames.Gravity = -9f;
        flames.Blend = EffectBlend.Additive;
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
        embers.StartColor = Fire;
        embers.ColorOverLifetime = EffectParts.FadeOut;
        embers.Gravity = -5f;
        embers.Texture = EffectTextures.Sparkle;
        embers.Blend = EffectBlend.Additive;
    }
}
