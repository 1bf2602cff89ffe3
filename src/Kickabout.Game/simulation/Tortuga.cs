using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Physics;
using Kickabout.Game.Audio;
using Kickabout.Game.Screens.Match;
using Kickabout.Net.Objects;
using Kickabout.Net.State;
using Kickabout.Net.Timing;

namespace Kickabout.Game.Simulation;

/// <summary>
/// A turtle shell fired by a footballer: it sounds when it appears, flies straight on, bouncing off whatever is not
/// a footballer, and goes after 5 s. On the host a footballer it reaches, its shooter included, is stunned, and the
/// shell goes with the hit.
/// </summary>
public sealed class Tortuga : NetworkBehaviour
{
    public const float Vida = 5f;

    public Rigidbody body = null!;

    /// <summary>The tick at which the shell expires.</summary>
    [Networked]
    public TickTimer life { get => GetTimer(); set => SetTimer(value); }

    /// <summary>Arms a new shell, before it is set up: its life and its velocity <paramref name="v"/>.</summary>
    public void Init(Vector3 v)
    {
        life = TickTimer.CreateFromSeconds(Runner, Vida);
        body.Velocity = v;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public override void Spawned() => AudioManager.Instance?.PlaySound(Ctrl_Game.Instance?.audio_disparo);

    public override void FixedUpdateNetwork()
    {
        if (Runner.IsServer && life.Expired(Runner)) Runner.Despawn(Object);
    }

    protected override void OnCollisionEnter(Contact contact) => Choque(contact.Other);

    // A footballer's touch volume reaches a little beyond its body, so a shell meets it before it could bounce off.
    protected override void OnTriggerEnter(Contact contact) => Choque(contact.Other);

    private void Choque(GameObject other)
    {
        if (!IsSpawned || !Runner.IsServer) return;
        Log.Info("Tortuga choca con " + other.Name);
        if (!other.CompareTag(MatchTags.Player)) return;
        Runner.Despawn(Object);
        other.GetComponentInParent<Ctrl_Player>()?.Stunear();
    }
}
