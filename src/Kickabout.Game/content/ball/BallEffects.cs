/*
 * Attaches the ball's two effects: Trail adds a renderer to the ball itself, while GoldBurst makes
 * a child object with confetti and a nested object with sparks. Both particle systems go through
 * Burst for their one-shot timing and then get their own look. The caller keeps the returned
 * object and switches it on when the burst should play.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Ball;

/// <summary>The ball's effects: a pale streak behind it, and the burst of golden confetti and sparks when it goes in.</summary>
internal static class BallEffects
{
    private static readonly Gradient Golds = new((0f, Color.Hex("#FFF0A0")), (0.4f, Color.Hex("#FFD84A")), (0.8f, Color.Hex("#FFC21F")), (1f, Color.Hex("#FFFBE0")));
    /// <summary>
    /// Shared by confetti and sparks: full alpha for three quarters of a particle's life, then a
    /// fade, so a piece that lives 2 s starts to fade at 1.5 s.
    /// </summary>
    private static readonly Gradient FadeOut = new((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public static TrailRenderer Trail(GameObject ball)
    {
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        trail.Width = 1.7f;
        trail.MinVertexDistance = 0.3f;
        trail.Colors = new Gradient((0f, new Color(255, 255, 255, 170)), (1f, new Color(235, 245, 255, 0)));
        return trail;
    }

    /// <summary>The goal burst's object, switched off: switching it on plays the burst from its start.</summary>
    public static GameObject GoldBurst(Transform ball)
    {
        var o = new GameObject(ball.GameObject.Runtime, "PartGold", ball);
        // Switched off before any particle system is added, so that nothing plays while the effect
        // is still being set up.
        o.SetActive(false);
        var confetti = o.AddComponent<ParticleSystem>();
        Burst(confetti, 110, 2.6f);
        confetti.Shape = ParticleShape.Sphere(1.2f);
        confetti.StartSpeed = new FloatRange(10f, 24f);
        confetti.StartLifetime = new FloatRange(1.6f, 2.6f);
        confetti.StartSize = new FloatRange(0.6f, 1.1f);
        confetti.StartRotation = new FloatRange(0f, 360f);
        confetti.RotationSpeed = new FloatRange(-240f, 240f);
        confetti.FlipSpeed = new FloatRange(300f, 720f);
        confetti.StartColor = Golds;
        confetti.ColorOverLifetime = FadeOut;
        confetti.Gravity = 16f;
        confetti.Drag = 1.4f;
        confetti.Texture = EffectTextures.Confetti;

        // Parented to o, so the one switch on o governs the sparks together with the confetti.
        var sparks = new GameObject(o.Runtime, "Sparks", o.Transform).AddComponent<ParticleSystem>();
        Burst(sparks, 40, 1.2f);
        sparks.Shape = ParticleShape.Sphere(0.8f);
        sparks.StartSpeed = new FloatRange(6f, 16f);
        sparks.StartLifetime = new FloatRange(0.5f, 1.1f);
        sparks.StartSize = new FloatRange(0.8f, 1.6f);
        sparks.StartColor = Color.Hex("#FFE9A0");
        sparks.ColorOverLifetime = FadeOut;
        sparks.SizeOverLifetime = Curve.Line(1f, 0.2f);
        sparks.Drag = 2.5f;
        sparks.Texture = EffectTextures.Sparkle;
        sparks.Blend = EffectBlend.Additive;
        return o;
    }

    /// <summary>
    /// Sets up a single shot: no loop, no steady emission, and count particles at time 0. Call it
    /// once per system, as it appends to Bursts. The durations passed in cover the longest
    /// lifetimes, 2.6 for confetti and 1.2 against 1.1 for sparks.
    /// </summary>
    private static void Burst(ParticleSystem system, int count, float duration)
    {
        system.Looping = false;
        system.Duration = duration;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        // World space leaves the particles where they burst, although their object is a child of
        // the moving ball.
        system.Space = SimulationSpace.World;
    }
}
