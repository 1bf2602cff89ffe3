using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Trigger volumes are our own overlap tests, run after each step: a trigger against every other
/// collider (trigger or solid) when at least one of the two travels with a moving object and they do
/// not travel with the same one. Pairs are tried in collider order; a solid collider is tried only
/// against the triggers after it and a standing one only against moving ones, so the pairs of two solids or
/// of two standing colliders cost nothing.
/// </summary>
internal static class TriggerScan
{
    /// <param name="triggerIndices">A list to keep the triggers' places in, cleared first.</param>
    /// <param name="movingIndices">A list to keep the places of colliders on moving objects in, cleared first.</param>
    /// <param name="movingTriggerIndices">A list to keep the places of triggers on moving objects in, cleared first.</param>
    public static void Collect(IReadOnlyList<Collider> colliders, PairTracker tracker,
        List<int> triggerIndices, List<int> movingIndices, List<int> movingTriggerIndices)
    {
        triggerIndices.Clear();
        movingIndices.Clear();
        movingTriggerIndices.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var trigger = collider.IsTrigger;
            if (trigger) triggerIndices.Add(i);
            if (collider.Mover is null) continue;
            movingIndices.Add(i);
            if (trigger) movingTriggerIndices.Add(i);
        }

        if (triggerIndices.Count == 0) return;
        // Each collider meets the partners after it that may overlap it and do not stand with it; those left out
        // would be two standing colliders.
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var moving = a.Mover is not null;
            if (a.IsTrigger && moving)
            {
                for (var j = i + 1; j < colliders.Count; j++) Try(a, colliders[j], tracker);
                continue;
            }

            var partners = a.IsTrigger ? movingIndices : moving ? triggerIndices : movingTriggerIndices;
            foreach (var j in partners)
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
