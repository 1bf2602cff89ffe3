using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Physics;
using Kickabout.Game.Audio;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Net.Messages;

namespace Kickabout.Game.Simulation;

// What the ball meets, told on the host alone: a client draws the ball a little in the past while its own footballer
// runs a little ahead, so there the two overlap at moments that never happened. A footballer's touch sounds on every
// device and pushes the ball along its run and up; a goal mouth scores on the screen the ball plays on.
public sealed partial class Ctrl_Bola
{
    private const float FuerzaToque = 16f;

    protected override void OnTriggerEnter(Contact contact)
    {
        if (Congelada || !IsSpawned || !Runner.IsServer) return;
        var other = contact.Other;
        if (other.CompareTag(MatchTags.Player)) Rpc(RPC_Golpe);

        if (other.CompareTag(MatchTags.Porteria1))
        {
            IPitchScreen.Current?.GolJugador(1);
        }
        else if (other.CompareTag(MatchTags.Porteria2))
        {
            IPitchScreen.Current?.GolJugador(0);
        }
        else if (other.CompareTag(MatchTags.Player) && body is not null)
        {
            Log.Info("PLAYER!! " + other.Name);
            if (other.Transform.Parent?.GameObject.GetComponent<Ctrl_Player>() is not { } player) return;
            body.AddForce(Empuje(player._cc.Velocity, player.m_fuerza), ForceMode.Force);
            BasicSpawner.Instance?.Sucesos.RaiseBallTouched(player);
        }
    }

    /// <summary>A footballer touched the ball: one of the hit sounds, on every device.</summary>
    [Rpc(RpcSources.StateAuthority, RpcTargets.All)]
    public void RPC_Golpe()
    {
        if (lAudioGolpes.Count == 0) return;
        AudioManager.Instance?.PlaySound(lAudioGolpes[Runtime.Random.Next(lAudioGolpes.Count)], 1, true);
    }

    /// <summary>The force of a touch by a footballer running at <paramref name="v"/>: along the run and as much again upward.</summary>
    private static Vector3 Empuje(Vector3 v, float fuerza) => fuerza * FuerzaToque * new Vector3(v.X, v.Y + v.Length(), v.Z);
}
