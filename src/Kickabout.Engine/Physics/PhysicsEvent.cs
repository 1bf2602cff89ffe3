using Kickabout.Engine.Core;

namespace Kickabout.Engine.Physics;

internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}

/// <summary>A contact callback owed to the components of <see cref="Receiver"/>.</summary>
internal readonly record struct PhysicsEvent(PhysicsObject Receiver, PhysicsObject Other, PhysicsEventKind Kind, Contact Contact);
