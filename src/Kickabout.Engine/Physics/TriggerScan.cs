using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Trigger volumes are our own overlap tests, run after each step: a trigger against every other
/// collider (trigger or solid) when at least one of the two travels with a moving object and they do
/// not travel with the same one. Pairs are tried in collider order; a solid collider is tried only
/// against the triggers after it, so the pairs of two solids cost nothing.
/// </summary>
internal static class TriggerScan
{
    /// <param name="triggerIndices">A list to keep the triggers' places in, cleared first.</param>
    public static void Collect(IReadOnlyList<Collider> colliders, PairTracker tracker, List<int> triggerIndices)
    {
        triggerIndices.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger) triggerIndices.Add(i);
        }

        if (triggerIndices.Count == 0) return;
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (a.IsTrigger)
            {
                for (var j = i + 1; j < colliders.Count; j++) Try(a, colliders[j], tracker);
                continue;
            }

            foreach (var j in triggerIndices)
            {
                if (j > i) Try(a, colliders[j], tracker);
            }
        }
    }

    private static void Try(Collider a, Collider b, PairTracker tracker)
    {
        if (a.Mover == b.Mover) return; // both static, or parts of one moving object
        if (!a.Placed.Overlaps(b.Placed)) return;

        var aCenter = a.Placed.Position.ToNumerics();
        var bCenter = b.Placed.Position.ToNumerics();
        var apart = aCenter - bCenter;
        var normal = apart.LengthSquared() > 1e-12f ? Vector3.Normalize(apart) : Vector3.Zero;
        var velocity = (a.Mover?.VelocityBeforeStep ?? Vector3.Zero) - (b.Mover?.VelocityBeforeStep ?? Vector3.Zero);
        tracker.Touch(a.Entry!, b.Entry!, (aCenter + bCenter) / 2f, normal, velocity);
    }
}
