using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Trigger volumes are our own overlap tests, run after each step: a trigger against every other
/// collider (trigger or solid) when at least one of the two travels with a moving object and they do
/// not travel with the same one.
/// </summary>
internal static class TriggerScan
{
    public static void Collect(IReadOnlyList<Collider> colliders, PairTracker tracker)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Mover == b.Mover) continue; // both static, or parts of one moving object
                if (!a.Placed.Overlaps(b.Placed)) continue;

                var aCenter = a.Placed.Position.ToNumerics();
                var bCenter = b.Placed.Position.ToNumerics();
                var apart = aCenter - bCenter;
                var normal = apart.LengthSquared() > 1e-12f ? Vector3.Normalize(apart) : Vector3.Zero;
                var velocity = (a.Mover?.VelocityBeforeStep ?? Vector3.Zero) - (b.Mover?.VelocityBeforeStep ?? Vector3.Zero);
                tracker.Touch(a.Entry!, b.Entry!, (aCenter + bCenter) / 2f, normal, velocity);
            }
        }
    }
}
