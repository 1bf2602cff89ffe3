using System.Numerics;

namespace Kickabout.Engine.Effects;

/// <summary>
/// Turns its object through Euler angles in degrees (about X, Y and Z, applied Y, X, Z as the transform's Euler
/// angles are), so a turn from 0 to 360 spins it once round.
/// </summary>
public sealed class TweenRotation : Tween<Vector3>
{
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float progress) => Vector3.Lerp(from, to, progress);

    protected override void Set(Vector3 value)
    {
        var radians = value * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }
}
