using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Game.Audio;
using Kickabout.Game.Screens.Match;
using Kickabout.Net.Objects;
using Kickabout.Net.State;
using Kickabout.Net.Timing;

namespace Kickabout.Game.Simulation;

/// <summary>
/// A turtle shell fired by a footballer: it sounds when it appears, flies straight on, and goes after 5 s. On the host
/// it bounces off whatever is not a footballer like light off a mirror, keeping its speed (friction against a board,
/// or the ball it knocks aside, would otherwise soak it up), and a footballer it reaches, its shooter included, is
/// stunned, and the shell goes with the hit.
/// </summary>
public sealed class Tortuga : NetworkBehaviour
{
    public const float Vida = 5f;

    public Rigidbody body = null!;

    private float rapidez;
    private Vector3 vuelo;

    /// <summary>The tick at which the shell expires.</summary>
    [Networked(Slot = 0)]
    public TickTimer life { get => GetTimer(); set => SetTimer(value); }

    /// <summary>Arms a new shell, before it is set up: its life and its velocity <paramref name="v"/>.</summary>
    public void Init(Vector3 v)
    {
        life = TickTimer.CreateFromSeconds(Runner, Vida);
        body.Velocity = vuelo = v;
        rapidez = v.Length();
        Transform.LocalRotation = Quaternion.Identity;
    }

    public override void Spawned() => AudioManager.Instance?.PlaySound(Ctrl_Game.Instance?.audio_disparo);

    public override void FixedUpdateNetwork()
    {
        if (!Runner.IsServer) return;
        if (life.Expired(Runner))
        {
            Runner.Despawn(Object);
            return;
        }

        var v = body.Velocity;
        if (v != Vector3.Zero) body.Velocity = vuelo = Vector3.Normalize(v) * rapidez;
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (!Choque(contact.Other)) Rebotar(contact);
    }

    protected override void OnTriggerEnter(Contact contact) => Choque(contact.Other);

    /// <summary>On the host: whether the shell met a footballer, whom it stuns as it goes.</summary>
    private bool Choque(GameObject other)
    {
        if (!IsSpawned || !Runner.IsServer) return false;
        if (!other.CompareTag(MatchTags.Player)) return false;
        Runner.Despawn(Object);
        other.GetComponentInParent<Ctrl_Player>()?.Stunear();
        return true;
    }

    /// <summary>The flight before the contact mirrored in the surface it met, when it was heading into it.</summary>
    private void Rebotar(Contact contact)
    {
        if (!IsSpawned || !Runner.IsServer) return;
        var normal = contact.Normal with { Y = 0 };
        if (normal == Vector3.Zero) return;
        normal = Vector3.Normalize(normal);
        var haciaPunto = contact.Point - Transform.Position;
        if (Vector3.Dot(normal, haciaPunto with { Y = 0 }) < 0) normal = -normal;
        var hacia = Vector3.Dot(vuelo, normal);
        if (hacia > 0) body.Velocity = vuelo -= 2 * hacia * normal;
    }
}
