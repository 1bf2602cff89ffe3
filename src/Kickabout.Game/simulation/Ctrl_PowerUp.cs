using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.PowerUps;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Net.Objects;

namespace Kickabout.Game.Simulation;

/// <summary>
/// A pickup on the pitch, created by the host. It sounds when it appears and when it goes, and can be taken once its
/// template calls <see cref="Activado"/> at the end of its appearing. The host alone lets a footballer take it: a
/// footballer with an empty slot gets a random power-up kind, one holding an item only uses the pickup up.
/// </summary>
public sealed class Ctrl_PowerUp : NetworkBehaviour
{
    public AudioClip? audio_aparecer;
    public AudioClip? audio_cogido;
    public bool activo;

    public void Activado() => activo = true;

    public override void Spawned() => AudioManager.Instance?.PlaySound(audio_aparecer);

    public override void Despawned()
    {
        AudioManager.Instance?.PlaySound(audio_cogido);
        if (Ctrl_Game.Instance is { } game) PickupBurst.Show(game.Transform, Transform.Position);
    }

    protected override void OnTriggerEnter(Contact contact)
    {
        if (!activo || !IsSpawned || !Runner.IsServer) return;
        var other = contact.Other;
        Log.Info("PowerUp contacto " + other.Tag + " " + other.Name);
        if (!other.CompareTag(MatchTags.Player)) return;
        Log.Info(">>> POWER UP " + other.Name);
        var player = other.GetComponentInParent<Ctrl_Player>();
        if (player is { itemDisponible: <= 0 } && Ctrl_Game.Instance is { lPowerUps.Count: > 0 } game)
        {
            player.itemDisponible = Runtime.Random.Next(1, game.lPowerUps.Count + 1);
            Log.Info("Power-up taken by side " + player.iEquipoPos + ": " + (PowerUp.ePowerUp)player.itemDisponible);
        }

        if (player is not null) BasicSpawner.Instance?.Sucesos.RaisePowerUpTaken(player, Math.Max(player.itemDisponible, 0));
        BasicSpawner.Instance?.QuitarPowerUp(Object);
    }
}
