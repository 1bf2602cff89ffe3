using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A pickup's token: a glossy domed coin showing the badge on both faces, a chunky rim in the badge's colour, a soft
/// halo of that colour pulsing around it, a few twinkles, and its shadow on the grass below. Its parent spins and bobs it.
/// </summary>
internal static class PickupToken
{
    private const float FaceRadius = 1.12f;
    private const float RimTube = FaceRadius * (1f - TokenFace.WhiteRingShare);

    /// <summary>A pickup's usual height over the grass, where its shadow is as wide as the token.</summary>
    private const float HeightOverGrass = 2.3f;

    private static readonly Lazy<Mesh> Coin = new(() => CoinMesh.Build(FaceRadius, 0.1f, 0.14f));
    private static readonly Lazy<Mesh> Rim = new(() => Primitives.Torus(FaceRadius, RimTube, 32, 10));

    public static GameObject Build(Transform parent, Texture2D badge)
    {
        var look = EffectParts.Child(parent, "Look", hidden: true);
        var rim = TokenFace.RimColour(badge);

        EffectParts.Surface(look, Coin.Value, new Material("pickup-face", Color.White, TokenFace.For(badge)) { Shininess = 24f });
        var edge = EffectParts.Child(look.Transform, "Rim");
        edge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        EffectParts.Surface(edge, Rim.Value, new Material("pickup-rim", rim.Lighter(0.15f)) { Shininess = 40f });

        var shadow = EffectParts.Shadow(look.Transform, 2f * FaceRadius).AddComponent<GrassShadow>();
        shadow.width = 2f * FaceRadius;
        shadow.restHeight = HeightOverGrass;
        Halo(look.Transform, rim);
        Twinkles(look.Transform);
        look.SetActive(true);
        return look;
    }

    /// <summary>Rings of light a little wider than the coin, two at a time, swelling and fading in turn.</summary>
    private static void Halo(Transform look, Color rim)
    {
        var halo = EffectParts.Particles(look, "Halo");
        halo.Shape = ParticleShape.Point;
        halo.StartSpeed = 0f;
        halo.Duration = 1.6f;
        halo.RateOverTime = 0f;
        halo.Bursts.Add(new ParticleBurst(0f, 1));
        halo.Bursts.Add(new ParticleBurst(halo.Duration / 2f, 1));
        halo.StartLifetime = halo.Duration;
        halo.StartSize = 2f * (FaceRadius + RimTube) / PowerUpPictures.GlowRingPeak * 1.02f;
        halo.SizeOverLifetime = Curve.Line(0.96f, 1.12f);
        halo.StartColor = rim.Lighter(0.35f).WithAlpha(0.8f);
        halo.ColorOverLifetime = EffectParts.FadeInOut;
        halo.Texture = PowerUpPictures.GlowRing;
        halo.Blend = EffectBlend.Additive;
    }

    private static void Twinkles(Transform look)
    {
        var twinkles = EffectParts.Particles(look, "Twinkles");
        twinkles.Shape = ParticleShape.Circle(FaceRadius + 0.45f);
        twinkles.StartSpeed = 0f;
        twinkles.RateOverTime = 3f;
        twinkles.StartLifetime = new FloatRange(0.5f, 0.8f);
        twinkles.StartSize = new FloatRange(0.6f, 0.9f);
        twinkles.SizeOverLifetime = EffectParts.Twinkle;
        twinkles.StartRotation = new FloatRange(0f, 45f);
        twinkles.StartColor = Color.Hex("#FFF6C8");
        twinkles.Texture = EffectTextures.Sparkle;
        twinkles.Blend = EffectBlend.Additive;
    }
}
