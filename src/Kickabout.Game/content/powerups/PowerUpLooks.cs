using Kickabout.Engine.Core;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// What the power-ups look like on the pitch: the pickup's token, the turtle shell, the burst when a pickup is taken,
/// and the effects a footballer wears while stunned, fast or strong. Each builds its object under the given parent;
/// the effects come switched off, and switching one on plays it from its start.
/// </summary>
public static class PowerUpLooks
{
    /// <summary>The floating token of a pickup of <paramref name="powerUp"/>, about 2.6 across, centred on its parent.</summary>
    public static GameObject Pickup(Transform parent, PowerUp powerUp) => PickupToken.Build(parent, powerUp.sprite);

    /// <summary>The turtle shell, about 2.4 across and 1.2 high, centred on its parent, its front along the parent's +Z.</summary>
    public static GameObject Shell(Transform parent) => TurtleShell.Build(parent);

    /// <summary>The burst where a pickup is taken, switched off.</summary>
    public static GameObject Taken(Transform parent) => TakenBurst.Build(parent);

    /// <summary>The stun's stars circling over a footballer's head (<paramref name="parent"/> is the footballer), switched off.</summary>
    public static GameObject Stunned(Transform parent) => DizzyStars.Build(parent);

    /// <summary>The speed effect on a footballer: cool streaks and a trail behind it, switched off.</summary>
    public static GameObject Speed(Transform parent) => SpeedStreaks.Build(parent);

    /// <summary>The strength effect on a footballer: a pulsing ring at its feet and rising embers, switched off.</summary>
    public static GameObject Strength(Transform parent) => StrengthAura.Build(parent);
}
