/*
 * Supplies the runtime, colliders, bodies and contact recorder that the physics tests share. A
 * test calls NewRuntime first, adds objects, then steps the runtime itself. Attaching a ContactLog
 * to an object turns its contact callbacks into a list that the test reads after stepping.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Physics;

/// <summary>Builds small physics scenes on a fresh runtime stepped at the fixed frame.</summary>
internal static class PhysicsScene
{
    public const float BallRadius = 1.5f;

    public static Runtime NewRuntime(bool gravity = true)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Physics", _ => { });
        runtime.Scenes.LoadScene("Physics");
        // Runs before the caller adds anything, so tests start on a scene already stepped once.
        runtime.Step();
        // Clears gravity for the whole world; UseGravity does so for one body.
        if (!gravity) runtime.Physics.Gravity = Vector3.Zero;
        return runtime;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floor whose top face is at height 0.</summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    /// <summary>
    /// Returns the body, not the collider; a test that needs the sphere gets it through
    /// GetComponent.
    /// </summary>
    public static Rigidbody Ball(Vector3 position, float bounciness = 0f, float radius = BallRadius, string name = "Ball")
    {
        var ball = new GameObject(name);
        ball.Transform.Position = position;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Bounciness = bounciness;
        return ball.AddComponent<Rigidbody>();
    }

    /// <summary>A character whose capsule (radius 1, height 4) stands with its feet on the object's position.</summary>
    public static CharacterCollider Character(Vector3 feet, string name = "Player")
    {
        var character = new GameObject(name).AddComponent<CharacterCollider>();
        character.Transform.Position = feet;
        character.Radius = 1f;
        character.Height = 4f;
        // Half the height of 4, so the capsule spans 0 to 4 above the feet.
        character.Center = new Vector3(0f, 2f, 0f);
        return character;
    }

    /// <summary>
    /// Attach it before the contact is due, because earlier callbacks are not recorded.
    /// </summary>
    public static ContactLog Log(this Component component) => component.GameObject.AddComponent<ContactLog>();
}

/// <summary>Records the contact callbacks that its object receives.</summary>
internal sealed class ContactLog : Component
{
    /// <summary>
    /// Kept in the order the callbacks arrive, so a test can check the sequence.
    /// </summary>
    public List<(string Kind, string Other, Contact Contact)> Entries { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes later entries; one reads like
    /// "CollisionEnter Floor".
    /// </summary>
    public IEnumerable<string> Kinds => Entries.Select(e => $"{e.Kind} {e.Other}");

    protected internal override void OnCollisionEnter(Contact contact) => Entries.Add(("CollisionEnter", contact.Other.Name, contact));

    protected internal override void OnCollisionExit(Contact contact) => Entries.Add(("CollisionExit", contact.Other.Name, contact));

    protected internal override void OnTriggerEnter(Contact contact) => Entries.Add(("TriggerEnter", contact.Other.Name, contact));

    protected internal override void OnTriggerExit(Contact contact) => Entries.Add(("TriggerExit", contact.Other.Name, contact));
}
