using System.Numerics;

namespace Kickabout.Engine.Animation;

/// <summary>
/// How far one bone is moved from its rest pose: a rotation applied in the bone's own frame, an offset added to its
/// local position and a factor on its local scale.
/// </summary>
public readonly record struct BonePose(Quaternion Rotation, Vector3 Position, Vector3 Scale)
{
    public static readonly BonePose Identity = new(Quaternion.Identity, Vector3.Zero, Vector3.One);

    /// <summary>The pose <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Vector3.Lerp(from.Position, to.Position, t),
        Vector3.Lerp(from.Scale, to.Scale, t));
}
