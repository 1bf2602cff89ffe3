/*
 * Builds a switched-off object above a footballer, with a turning child that carries two particle
 * systems: large stars in fixed places and small glints that come and go. The caller gets the
 * outer object and must activate it for the effect to show.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>A stunned footballer's halo: fat cartoon stars on a ring over its head, circling and spinning.</summary>
internal static class DizzyStars
{
    private const float Height = 6.7f;
    private const float Radius = 2f;
    /// <summary>
    /// Sets both the burst's size and the places on the circle, which must agree for one star to
    /// fall on each place.
    /// </summary>
    private const int Count = 5;

    public static GameObject Build(Transform footballer)
    {
        var o = EffectParts.Child(footballer, "PartMareado", hidden: true);
        o.Transform.LocalPosition = new Vector3(0f, Height, 0f);

        var orbit = EffectParts.Child(o.Transform, "Orbit");
        var turn = orbit.AddComponent<TweenRotation>();
        turn.From = Vector3.Zero;
        // A full turn at linear pace ends where it began, so the endless repeat shows no jump.
        turn.To = new Vector3(0f, 360f, 0f);
        turn.Duration = 1.1f;
        turn.Ease = Ease.Linear;
        turn.Loops = Tween.Forever;

        var stars = EffectParts.Particles(orbit.Transform, "Stars");
        // One star per place on the ring, each living a whole cycle, so the ring stays full.
        stars.Duration = 4f;
        stars.RateOverTime = 0f;
        stars.Bursts.Add(new ParticleBurst(0f, Count));
        stars.Shape = ParticleShape.Circle(Radius, Count);
        stars.StartSpeed = 0f;
        // Read from Duration, so that must be set first; a shorter life would leave the ring empty
        // until the next burst.
        stars.StartLifetime = stars.Duration;
        stars.StartSize = new FloatRange(1.9f, 2.3f);
        stars.StartRotation = new FloatRange(0f, 72f);
        stars.RotationSpeed = new FloatRange(140f, 220f);
        stars.StartColor = new Gradient((0f, Color.Hex("#FFE14D")), (1f, Color.Hex("#FFC62E")));
        stars.Texture = EffectTextures.Star;

        var glints = EffectParts.Particles(orbit.Transform, "Glints");
        glints.Shape = ParticleShape.Circle(Radius);
        glints.StartSpeed = 0f;
        // Six a second living about half a second keeps roughly three glints alight.
        glints.RateOverTime = 6f;
        glints.StartLifetime = new FloatRange(0.4f, 0.6f);
        glints.StartSize = new FloatRange(0.6f, 0.9f);
        glints.SizeOverLifetime = EffectParts.Twinkle;
        glints.StartColor = Color.Hex("#FFF8D8");
        glints.Texture = EffectTextures.Sparkle;
        glints.Blend = EffectBlend.Additive;
        return o;
    }
}
