using System.Collections;
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Screens.Match;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Game.Session;

// The pickups, on the host: one every 6 to 11 s at a free point of the grid while play runs, never more than
// numPowerUpsMax at once, all swept away by a goal.
public sealed partial class BasicSpawner
{
    public const float AlturaPowerUp = 4.6f;
    public const int XMinPowerUp = -PitchLayout.PickupHalfLength;
    public const int XMaxPowerUp = PitchLayout.PickupHalfLength;
    public const int ZMinPowerUp = -PitchLayout.PickupHalfWidth;
    public const int ZMaxPowerUp = PitchLayout.PickupHalfWidth;

    /// <summary>No pickup comes this close to a footballer or another pickup.</summary>
    public const float DistanciaLibre = 10f;

    private const float EsperaPrimerPowerUp = 5f;
    private const int EsperaMinPowerUp = 6;
    private const int EsperaMaxPowerUp = 11;

    /// <summary>A pickup at a random free point, if there is room for one more.</summary>
    public void SpawnPowerUp()
    {
        if (lPowerUps.Count >= numPowerUpsMax || pfPowerUp is null || _runner is not { IsServer: true } runner) return;
        var random = Runtime.Random;
        int x, z;
        do
        {
            x = random.Next(XMinPowerUp, XMaxPowerUp + 1);
            z = random.Next(ZMinPowerUp, ZMaxPowerUp + 1);
        }
        while (ComprobarAlgunJugadorCerca(x, AlturaPowerUp, z));

        lPowerUps.Add(runner.Spawn(pfPowerUp, new Vector3(x, AlturaPowerUp, z), Quaternion.Identity, PlayerRef.None));
        Sucesos.RaisePowerUpSpawned(lPowerUps.Count);
    }

    /// <summary>Whether a footballer or a pickup stands within 10 of the point.</summary>
    public bool ComprobarAlgunJugadorCerca(float x, float y, float z)
    {
        var punto = new Vector3(x, y, z);
        return lJugadores.Any(j => Vector3.Distance(punto, j.Transform.Position) <= DistanciaLibre) ||
               lPowerUps.Any(p => Vector3.Distance(punto, p.Transform.Position) <= DistanciaLibre);
    }

    /// <summary>Removes every pickup from the pitch.</summary>
    public void BorrarPowerUps()
    {
        foreach (var powerUp in lPowerUps) _runner?.Despawn(powerUp);
        lPowerUps = [];
    }

    /// <summary>A pickup that was taken leaves the list and the pitch.</summary>
    public void QuitarPowerUp(NetworkObject powerUp)
    {
        lPowerUps.Remove(powerUp);
        _runner?.Despawn(powerUp);
    }

    private IEnumerator LoopSpawnPowerUps()
    {
        yield return new WaitForSeconds(EsperaPrimerPowerUp);
        while (true)
        {
            yield return new WaitForSeconds(Runtime.Random.Next(EsperaMinPowerUp, EsperaMaxPowerUp + 1));
            if (Ctrl_Game.Instance is { pausado: false }) SpawnPowerUp();
        }
    }
}
