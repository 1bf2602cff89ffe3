/*
 * Writes the eased blend of From and To into the local scale, unclamped, so overshoot passes To.
 */
using System.Numerics;

namespace Kickabout.Engine.Effects;

/// <summary>Scales its object.</summary>
public sealed class TweenScale : Tween<Vector3>
{
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float progress) => Vector3.Lerp(from, to, progress);

    protected override void Set(Vector3 value) => Transform.LocalScale = value;
}
