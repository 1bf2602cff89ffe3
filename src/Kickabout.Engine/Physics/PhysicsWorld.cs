using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Kickabout.Engine.App;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Physics;

/// <summary>
/// The runtime's physics, with Jitter2 behind it. Each fixed tick it moves transforms that were set by
/// hand (and characters' moves) into the simulation, steps it (in sub-steps when something is fast,
/// with a guard against bodies passing through static walls), writes simulated bodies back to their
/// transforms, runs the trigger overlap tests and then calls the contact hooks of both objects of every
/// pair that began or stopped touching. An object that is deactivated or destroyed leaves the world at
/// once and is reported no more.
/// </summary>
public sealed class PhysicsWorld : ITickSystem
{
    /// <summary>Earth's gravity at the game's scale, about 0.4 m to the unit; games set their own.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f * 2.5f, 0f);

    // A step is cut into sub-steps so that no dynamic body closes more than this share of its own
    // thickness on anything at once, which keeps it from passing through what it meets.
    private const float MaxTravelPerThickness = 0.9f;
    private const int MaxSubsteps = 8;

    private readonly World world = new();
    private readonly Lifecycle lifecycle;
    private readonly Dictionary<GameObject, PhysicsObject> objects = new();
    private readonly List<PhysicsObject> objectList = new();
    private readonly ColliderTable colliders = new();
    private readonly PairTracker collisions = new();
    private readonly PairTracker triggers = new();
    private readonly TriggerScan triggerScan = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<Component> receivers = new();
    private int nextId;

    // Counts the components added and removed, which can change which object a collider travels with.
    private int worldVersion;
    private long jitterSteps;

    // The changes of the transforms that static colliders hang from, and what the last placing of colliders saw.
    private readonly TransformEdits staticEdits = new();
    private int placedRevision = -1;
    private int placedWorldVersion = -1;
    private int placedStaticEdits = -1;
    private long jitterTicks;

    // The colliders that the last placing of every collider found on moving objects, and a count of the times a
    // collider's moving object changed.
    private readonly List<Collider> placedMovers = new();
    private int moverVersion;

    // The objects that move or hang from one that does, and what the step that found them saw.
    private readonly List<PhysicsObject> movers = new();
    private int movedRevision = -1;
    private int movedWorldVersion = -1;
    private int movedStaticEdits = -1;

    internal PhysicsWorld(Lifecycle lifecycle)
    {
        this.lifecycle = lifecycle;
        Gravity = DefaultGravity;
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>Whether the fixed tick steps the world; turned off, whoever owns the tick calls <see cref="Simulate"/>.</summary>
    public bool AutoSimulate { get; set; } = true;

    internal ColliderTable Colliders => colliders;

    /// <summary>Jitter2's own steps taken so far and the stopwatch ticks they took, for the benchmarks.</summary>
    internal (long Steps, long Ticks) JitterSteps => (jitterSteps, jitterTicks);

    /// <summary>The Jitter2 world itself, which the benchmarks copy for their reference.</summary>
    internal World Jitter => world;

    /// <summary>Bodies in the Jitter2 world, less the one it keeps for itself.</summary>
    internal int SimulatedBodyCount => world.RigidBodies.Count - 1;

    public void Tick(float deltaTime)
    {
        if (AutoSimulate) Simulate(deltaTime);
    }

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds, then its contact callbacks.</summary>
    public void Simulate(float deltaTime)
    {
        // While nothing that a standing object's body follows has changed, the step works on the moving ones alone.
        var revision = Collider.Revision;
        var standing = revision == movedRevision && worldVersion == movedWorldVersion && staticEdits.Count == movedStaticEdits;
        var stepped = standing ? movers : objectList;
        foreach (var entry in stepped) entry.Sync();
        foreach (var entry in stepped)
        {
            entry.PrepareStep(deltaTime);
            entry.KeepFinite();
        }

        PlaceColliders();

        var substeps = Substeps(stepped, deltaTime);
        var substepDt = deltaTime / substeps;
        foreach (var entry in stepped) entry.ApplyDrag(substepDt);
        PairSetTrim.Apply(world);
        for (var i = 0; i < substeps; i++)
        {
            TunnelGuard.Remember(stepped);
            var started = Stopwatch.GetTimestamp();
            world.Step(substepDt, multiThread: false);
            jitterTicks += Stopwatch.GetTimestamp() - started;
            jitterSteps++;
            TunnelGuard.Apply(stepped, colliders);
            ContactScan.Collect(stepped, collisions);
        }

        foreach (var entry in stepped) entry.FinishStep();
        PlaceColliders();
        if (!standing) FindMovers(revision);
        triggerScan.Collect(colliders, triggers, (revision, worldVersion, moverVersion));
        collisions.EndStep(events, PhysicsEventKind.CollisionEnter, PhysicsEventKind.CollisionExit);
        triggers.EndStep(events, PhysicsEventKind.TriggerEnter, PhysicsEventKind.TriggerExit);
        Dispatch();
    }

    /// <summary>
    /// The nearest collider that a ray from <paramref name="origin"/> meets within <paramref name="maxDistance"/>;
    /// triggers only when asked. A collider that contains the origin is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var from = origin.ToJitter();
        var unit = Vector3.Normalize(direction);
        var ray = unit.ToJitter();
        PlaceColliders();
        var found = false;
        var nearest = maxDistance;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger && !includeTriggers) continue;
            if (!collider.Placed.RayCast(from, ray, nearest, out var distance, out var normal)) continue;
            found = true;
            nearest = distance;
            hit = new RaycastHit(collider, origin + unit * distance, normal.ToNumerics(), distance);
        }

        return found;
    }

    internal void Add(Component component)
    {
        var gameObject = component.GameObject;
        if (!objects.TryGetValue(gameObject, out var entry))
        {
            entry = new PhysicsObject(world, gameObject, nextId++);
            objects.Add(gameObject, entry);
            objectList.Add(entry);
        }

        entry.Add(component);
        worldVersion++;
        if (component is Collider collider) colliders.Add(collider, collider.Place());
    }

    internal void Remove(Component component)
    {
        if (!objects.TryGetValue(component.GameObject, out var entry)) return;
        entry.Remove(component);
        worldVersion++;
        if (component is Collider collider) colliders.Remove(collider);
        if (!entry.IsEmpty) return;

        entry.RemoveBody();
        entry.InWorld = false;
        objects.Remove(entry.GameObject);
        objectList.Remove(entry);
        collisions.Forget(entry);
        triggers.Forget(entry);
    }

    /// <summary>Places every collider where its transform is now, for queries and trigger tests.</summary>
    internal void PlaceColliders()
    {
        var revision = Collider.Revision;
        // While no collider setting, no component and no transform that a static collider hangs from has changed, only moving colliders move.
        var staticsStand = revision == placedRevision && worldVersion == placedWorldVersion && staticEdits.Count == placedStaticEdits;
        if (staticsStand)
        {
            foreach (var collider in placedMovers)
            {
                if (collider.Mover is not null) PlaceIfMoved(collider, revision);
            }
        }
        else
        {
            placedMovers.Clear();
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                PlaceIfMoved(collider, revision);
                if (collider.Mover is not null) placedMovers.Add(collider);
            }
        }

        placedRevision = revision;
        placedWorldVersion = worldVersion;
        placedStaticEdits = staticEdits.Count;
    }

    /// <summary>
    /// Places a collider again unless neither its transforms, its shape nor the world's bodies have changed since it
    /// was, so each moving one is placed again only after it has moved (a step's write-back, a character's move).
    /// </summary>
    private void PlaceIfMoved(Collider collider, int revision)
    {
        if (collider.PlacedWorldVersion == worldVersion && collider.PlacedFrom.Unchanged(collider.Transform) &&
            (collider.PlacedRevision == revision ||
             (collider.Center == collider.PlacedCenter && collider.Geometry(collider.PlacedScale) == collider.Placed.Geometry)))
        {
            collider.PlacedRevision = revision;
            return;
        }

        colliders.Place(collider, collider.Place());
        var mover = MoverOf(collider);
        if (mover != collider.Mover) moverVersion++;
        collider.Mover = mover;
        if (mover is null) staticEdits.Watch(collider.Transform);
        collider.PlacedFrom.Take(collider.Transform);
        collider.PlacedScale = collider.Transform.LossyScale;
        collider.PlacedCenter = collider.Center;
        collider.PlacedWorldVersion = worldVersion;
        collider.PlacedRevision = revision;
    }

    /// <summary>
    /// Notes the objects whose bodies move or follow something that moves, after a step that worked on every object;
    /// the others stand as synced until a collider setting, a component or a static collider's transform changes.
    /// </summary>
    private void FindMovers(int revision)
    {
        movers.Clear();
        foreach (var entry in objectList)
        {
            if (entry.IsMoving || entry.Colliders.Exists(static c => c.Mover is not null)) movers.Add(entry);
        }

        movedRevision = revision;
        movedWorldVersion = worldVersion;
        movedStaticEdits = staticEdits.Count;
    }

    private PhysicsObject? MoverOf(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (objects.TryGetValue(t.GameObject, out var entry) && entry.IsMoving) return entry;
        }

        return null;
    }

    /// <summary>Enough sub-steps that no awake dynamic body closes more than its safe share of its thickness in one.</summary>
    private static int Substeps(List<PhysicsObject> stepped, float dt)
    {
        var fastestKinematic = 0f;
        foreach (var entry in stepped)
        {
            if (entry.Body is { MotionType: MotionType.Kinematic } body)
            {
                fastestKinematic = MathF.Max(fastestKinematic, body.Velocity.Length());
            }
        }

        var substeps = 1;
        foreach (var entry in stepped)
        {
            if (!entry.IsDynamic || entry.Body is not { IsActive: true } body) continue;
            var travel = (body.Velocity.Length() + fastestKinematic) * dt;
            var needed = (int)MathF.Ceiling(travel / (MaxTravelPerThickness * entry.Thickness));
            substeps = Math.Max(substeps, needed);
        }

        return Math.Min(substeps, MaxSubsteps);
    }

    private void Dispatch()
    {
        foreach (var e in events)
        {
            // A copy, so a hook may add or remove components; the event goes in as a value, without a closure.
            receivers.Clear();
            receivers.AddRange(e.Receiver.GameObject.Components);
            foreach (var component in receivers)
            {
                // A hook may take either object out of the world; it then hears nothing more.
                if (!e.Receiver.InWorld || !e.Other.InWorld) break;
                if (component.IsActiveAndEnabled) lifecycle.Call(component, e, static (c, e) => Hear(c, e));
            }
        }

        events.Clear();
        receivers.Clear();
    }

    private static void Hear(Component c, PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.CollisionEnter:
                c.OnCollisionEnter(e.Contact);
                break;
            case PhysicsEventKind.CollisionExit:
                c.OnCollisionExit(e.Contact);
                break;
            case PhysicsEventKind.TriggerEnter:
                c.OnTriggerEnter(e.Contact);
                break;
            default:
                c.OnTriggerExit(e.Contact);
                break;
        }
    }
}
