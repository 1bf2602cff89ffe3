using System.Globalization;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Session;

/// <summary>
/// The host's tally of one match, from its events: goals, touches, pickups that appeared and were taken by each side,
/// the most pickups on the pitch at once, and how often the ball had to keep itself in play.
/// </summary>
public sealed class MatchStats
{
    private readonly int[] tomadosPorLado = new int[2];

    public MatchStats(MatchEvents sucesos)
    {
        sucesos.BallTouched += _ => Toques++;
        sucesos.GoalScored += _ => Goles++;
        sucesos.PowerUpSpawned += enCampo =>
        {
            PowerUpsAparecidos++;
            MaxPowerUpsALaVez = Math.Max(MaxPowerUpsALaVez, enCampo);
        };
        sucesos.PowerUpTaken += (jugador, _) =>
        {
            if (jugador.iEquipoPos is 1 or 2) tomadosPorLado[jugador.iEquipoPos - 1]++;
        };
        sucesos.BallRolledOffHead += () => CaidasDeCabeza++;
        sucesos.BallUnstuck += () => Desatascos++;
    }

    public int Goles { get; private set; }

    public int Toques { get; private set; }

    public int PowerUpsAparecidos { get; private set; }

    public int MaxPowerUpsALaVez { get; private set; }

    public int CaidasDeCabeza { get; private set; }

    public int Desatascos { get; private set; }

    /// <summary>Pickups taken by the footballer of side 1 or 2.</summary>
    public int TomadosPor(int lado) => tomadosPorLado[lado - 1];

    /// <summary>"8 goals, 31 touches, 9 pickups, 5 taken (3 by side 1, 2 by side 2), at most 2 at once, 1 head roll-offs, 2 unsticks".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Goles} goals, {Toques} touches, {PowerUpsAparecidos} pickups, {TomadosPor(1) + TomadosPor(2)} taken " +
        $"({TomadosPor(1)} by side 1, {TomadosPor(2)} by side 2), at most {MaxPowerUpsALaVez} at once, " +
        $"{CaidasDeCabeza} head roll-offs, {Desatascos} unsticks");
}
