/*
 * Checks the looks that PowerUpLooks builds for power-ups: the four effects attached to a
 * footballer, the faces of the pickups and the shadow under a pickup. Each effect is built as a
 * child of a bare object, then driven by stepping a Runtime and switching the object on and off,
 * with particle counts as the evidence that something shows. The face test reads pixels straight
 * from the art and needs no runtime.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.PowerUps;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Content;

public sealed class PowerUpLooksTests
{
    /// <summary>
    /// The flag says whether the effect plays once and dies out; only "taken" does, while the other
    /// three must keep showing for as long as they are on.
    /// </summary>
    public static TheoryData<string, bool> Effects => new() { { "taken", true }, { "stunned", false }, { "speed", false }, { "strength", false } };

    private static GameObject Build(string effect, Transform parent) => effect switch
    {
        "taken" => PowerUpLooks.Taken(parent),
        "stunned" => PowerUpLooks.Stunned(parent),
        "speed" => PowerUpLooks.Speed(parent),
        _ => PowerUpLooks.Strength(parent),
    };

    /// <summary>
    /// Counts only systems that are active and enabled, so particles held by a switched-off child
    /// do not pass as visible.
    /// </summary>
    private static int Particles(GameObject effect) => effect.GetComponentsInChildren<ParticleSystem>().Sum(p => p.IsActiveAndEnabled ? p.ParticleCount : 0);

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_comes_switched_off_and_shows_within_a_tenth_of_a_second_each_time_it_is_switched_on(string name, bool oneShot)
    {
        var runtime = new Runtime();
        var footballer = new GameObject(runtime, "footballer");
        var effect = Build(name, footballer.Transform);
        runtime.Step();
        Assert.False(effect.ActiveInHierarchy);

        effect.SetActive(true);
        runtime.StepSeconds(0.1);
        Assert.True(Particles(effect) > 0, "nothing shows in the first tenth of a second");

        // By now 3.1 seconds have run, so a one-shot must be empty and a lasting effect must still
        // have particles.
        runtime.StepSeconds(3);
        Assert.Equal(oneShot, Particles(effect) == 0);

        // No frame runs between off and on, so the restart has to come from the switching itself.
        effect.SetActive(false);
        effect.SetActive(true);
        runtime.StepSeconds(0.1);
        Assert.True(Particles(effect) > 0, "switched on again, nothing shows");
        Assert.True(effect.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount) < 80, "too many particles for the software renderer");
    }

    [Fact]
    public void Each_pickup_face_is_opaque_and_rimmed_in_its_own_colour()
    {
        var powerUps = PowerUpArt.BuildAll();
        var rims = powerUps.Select(p => TokenFace.RimColour(p.sprite)).ToArray();

        Assert.All(powerUps, p => Assert.All(TokenFace.For(p.sprite).Pixels, c => Assert.Equal(255, c.A)));
        // A rim this bright would mean the colour was sampled from the white ring, and the
        // distinctness check below would then compare the wrong thing.
        Assert.All(rims, c => Assert.True(c.Luma() < 0.75f, $"{c} is the badge's white ring, not its rim"));
        Assert.Equal(rims.Length, rims.Distinct().Count());
    }

    [Fact]
    public void A_pickups_shadow_lies_flat_on_the_grass_under_it_however_it_spins_smaller_as_it_bobs_up()
    {
        var runtime = new Runtime();
        var pickup = new GameObject(runtime, "pickup");
        pickup.Transform.Position = new Vector3(6f, 4.6f, -3f);
        // The turn makes an inherited rotation visible: a shadow turning with the token would give
        // a dot product of about cos(0.55) = 0.85 below, well under the limit.
        pickup.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        var look = PowerUpLooks.Pickup(pickup.Transform, PowerUpArt.BuildAll()[0]);
        var shadow = look.GetComponentInChildren<GrassShadow>()!.Transform;
        runtime.Step();
        var resting = shadow.LossyScale;

        Assert.Equal(6f, shadow.Position.X, 3);
        Assert.Equal(-3f, shadow.Position.Z, 3);
        Assert.InRange(shadow.Position.Y - PitchLayout.GrassHeight, 0.001f, 0.1f);
        Assert.True(Quaternion.Dot(shadow.Rotation, Quaternion.Identity) > 0.9999f, "the shadow turns with the token");

        pickup.Transform.Position += new Vector3(0f, 0.8f, 0f);
        runtime.Step();
        Assert.True(shadow.LossyScale.X < resting.X, "the shadow does not shrink as the token rises");
        // A shadow carried up with the token would be about 0.8 too high, which one decimal place
        // is enough to catch.
        Assert.Equal(PitchLayout.GrassHeight, shadow.Position.Y, 1);
    }
}
