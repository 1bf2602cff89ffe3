using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Which pairs of objects touch, step after step: a pair touched in a step that did not touch before
/// raises an enter on both objects, a pair that stops touching raises an exit (with the last contact seen).
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<(PhysicsObject, PhysicsObject), Pair> pairs = new();
    private readonly List<(PhysicsObject, PhysicsObject)> ended = new();

    /// <summary>
    /// Records that <paramref name="x"/> and <paramref name="y"/> touch in this step; the first record of a
    /// step wins. <paramref name="normal"/> points toward <paramref name="x"/> and
    /// <paramref name="relativeVelocity"/> is x's velocity minus y's.
    /// </summary>
    public void Touch(PhysicsObject x, PhysicsObject y, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var swap = x.Id > y.Id;
        var key = swap ? (y, x) : (x, y);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = new Pair();
            pairs.Add(key, pair);
        }

        if (pair.Touched) return;
        pair.Touched = true;
        pair.Point = point;
        pair.Normal = swap ? -normal : normal;
        pair.RelativeVelocity = swap ? -relativeVelocity : relativeVelocity;
    }

    /// <summary>Turns this step's changes into events and starts the next step.</summary>
    public void EndStep(List<PhysicsEvent> events, PhysicsEventKind enter, PhysicsEventKind exit)
    {
        foreach (var (key, pair) in pairs)
        {
            if (pair.Touched && !pair.Entered)
            {
                pair.Entered = true;
                Raise(events, key, pair, enter);
            }
            else if (!pair.Touched)
            {
                ended.Add(key);
                if (pair.Entered) Raise(events, key, pair, exit);
            }

            pair.Touched = false;
        }

        foreach (var key in ended) pairs.Remove(key);
        ended.Clear();
    }

    /// <summary>Drops every pair of an object that left the world, without events.</summary>
    public void Forget(PhysicsObject gone)
    {
        foreach (var key in pairs.Keys)
        {
            if (key.Item1 == gone || key.Item2 == gone) ended.Add(key);
        }

        foreach (var key in ended) pairs.Remove(key);
        ended.Clear();
    }

    private static void Raise(List<PhysicsEvent> events, (PhysicsObject First, PhysicsObject Second) key, Pair pair, PhysicsEventKind kind)
    {
        events.Add(new PhysicsEvent(key.First, key.Second, kind,
            new Contact(key.Second.GameObject, pair.Point, pair.Normal, pair.RelativeVelocity)));
        events.Add(new PhysicsEvent(key.Second, key.First, kind,
            new Contact(key.First.GameObject, pair.Point, -pair.Normal, -pair.RelativeVelocity)));
    }

    private sealed class Pair
    {
        public bool Touched;
        public bool Entered;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 RelativeVelocity;
    }
}
