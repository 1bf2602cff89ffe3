using System.Numerics;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Trigger volumes are our own overlap tests, run after each step: a trigger against every other
/// collider (trigger or solid) when at least one of the two travels with a moving object and they do
/// not travel with the same one. Pairs are tried in collider order; a solid collider is tried only
/// against the triggers after it and a standing one only against moving ones, so the pairs of two solids or
/// of two standing colliders cost nothing. Which pairs those are is worked out again only when the colliders,
/// their settings or the objects they travel with change; a step then tries a pair's shapes only where their
/// boxes meet.
/// </summary>
internal sealed class TriggerScan
{
    private readonly List<(int A, int B)> pairs = new();
    private readonly List<int> triggerIndices = new();
    private readonly List<int> movingIndices = new();
    private readonly List<int> movingTriggerIndices = new();
    private (int Revision, int WorldVersion, int MoverVersion) pairsFor = (-1, -1, -1);

    /// <param name="layout">What the pairs follow from: the collider revision, the world's version and its count of moving-object changes.</param>
    public void Collect(ColliderTable colliders, PairTracker tracker, (int Revision, int WorldVersion, int MoverVersion) layout)
    {
        if (layout != pairsFor)
        {
            FindPairs(colliders);
            pairsFor = layout;
        }

        foreach (var (a, b) in pairs)
        {
            if (JBoundingBox.Disjoint(colliders.Bounds(a), colliders.Bounds(b))) continue;
            Try(colliders[a], colliders[b], tracker);
        }
    }

    private void FindPairs(ColliderTable colliders)
    {
        pairs.Clear();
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
                for (var j = i + 1; j < colliders.Count; j++) Pair(colliders, i, j);
                continue;
            }

            var partners = a.IsTrigger ? movingIndices : moving ? triggerIndices : movingTriggerIndices;
            foreach (var j in partners)
            {
                if (j > i) Pair(colliders, i, j);
            }
        }
    }

    private void Pair(ColliderTable colliders, int a, int b)
    {
        // Left out: two static colliders, or parts of one moving object.
        if (colliders[a].Mover != colliders[b].Mover) pairs.Add((a, b));
    }

    private static void Try(Collider a, Collider b, PairTracker tracker)
    {
        if (!a.Placed.Overlaps(b.Placed)) return;

        var aCenter = a.Placed.Position.ToNumerics();
        var bCenter = b.Placed.Position.ToNumerics();
        var apart = aCenter - bCenter;
        var normal = apart.LengthSquared() > 1e-12f ? Vector3.Normalize(apart) : Vector3.Zero;
        var velocity = (a.Mover?.VelocityBeforeStep ?? Vector3.Zero) - (b.Mover?.VelocityBeforeStep ?? Vector3.Zero);
        tracker.Touch(a.Entry!, b.Entry!, (aCenter + bCenter) / 2f, normal, velocity);
    }
}
