/*
 * Eases the object's local position between From and To, running past either end when progress
 * leaves 0 to 1.
 */
using System.Numerics;

namespace Kickabout.Engine.Effects;

/// <summary>Moves its object's local position.</summary>
public sealed class TweenPosition : Tween<Vector3>
{
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float progress) => Vector3.Lerp(from, to, progress);

    protected override void Set(Vector3 value) => Transform.LocalPosition = value;
}
