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
    /// <param name="movingIndices">A list to keep the places of colliders on moving objects in, cleared first.</param>
    public static void Collect(IReadOnlyList<Collider> colliders, PairTracker tracker, List<int> triggerIndices, List<int> movingIndices)
    {
        triggerIndices.Clear();
        movingIndices.Clear();
        var movingTrigger = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var trigger = collider.IsTrigger;
            if (trigger) triggerIndices.Add(i);
            if (collider.Mover is null) continue;
            movingIndices.Add(i);
            movingTrigger |= trigger;
        }

        if (triggerIndices.Count == 0) return;
        if (movingTrigger) CollectAll(colliders, tracker, triggerIndices);
        else CollectMoving(colliders, tracker, triggerIndices, movingIndices);
    }

    /// <summary>Every pair with a trigger in it, in collider order.</summary>
    private static void CollectAll(IReadOnlyList<Collider> colliders, PairTracker tracker, List<int> triggerIndices)
    {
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

    /// <summary>
    /// With every trigger standing, the pairs of a trigger and a collider on a moving object alone, in the same
    /// order as <see cref="CollectAll"/> tries them: the pairs left out are of two standing colliders.
    /// </summary>
    private static void CollectMoving(IReadOnlyList<Collider> colliders, PairTracker tracker, List<int> triggerIndices, List<int> movingIndices)
    {
        int t = 0, m = 0;
        while (t < triggerIndices.Count || m < movingIndices.Count)
        {
            var takeTrigger = m == movingIndices.Count || (t < triggerIndices.Count && triggerIndices[t] < movingIndices[m]);
            var i = takeTrigger ? triggerIndices[t++] : movingIndices[m++];
            var partners = takeTrigger ? movingIndices : triggerIndices;
            var a = colliders[i];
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
