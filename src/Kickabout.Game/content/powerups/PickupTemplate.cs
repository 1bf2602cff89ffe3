using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A power-up pickup: a trigger ball about a footballer's waist, its sounds, and its token, which pops up, bobs and
/// spins through the badges of every kind (the kind is drawn when it is taken) and makes the pickup takeable once it
/// has appeared.
/// </summary>
internal static class PickupTemplate
{
    public const float Radius = 2.4f;

    /// <summary>The token is drawn this much larger than its pictures are made, to read beside the footballers.</summary>
    private const float TokenScale = 1.35f;

    public static void Build(GameObject o, Catalogue catalogue)
    {
        var volume = o.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = Radius;

        var pickup = o.AddComponent<Ctrl_PowerUp>();
        pickup.audio_aparecer = SoundBank.Instance.PowerUpAppear;
        pickup.audio_cogido = SoundBank.Instance.PowerUpTaken;

        var size = new GameObject(o.Runtime, "TokenSize", o.Transform);
        size.Transform.LocalScale = System.Numerics.Vector3.One * TokenScale;
        var token = new GameObject(o.Runtime, "Token", size.Transform);
        var motion = token.AddComponent<PickupMotion>();
        motion.badges = catalogue.PowerUps.Select(p => PowerUpLooks.Pickup(token.Transform, p)).ToList();
        motion.Aparecido = pickup.Activado;
    }
}
