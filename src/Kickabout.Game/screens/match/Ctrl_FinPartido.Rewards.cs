using System.Globalization;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Screens.Match;

// The coins of a match and the ranking points of both teams.
public sealed partial class Ctrl_FinPartido
{
    public const int nMonedasTerminar = 20;
    public const int nMonedasGol = 5;
    public const int nMonedasGanar = 30;

    /// <summary>20 for finishing, 5 for each of the player's goals and 30 more for a win.</summary>
    public static int MonedasGanadas(bool ganar, int goles) => nMonedasTerminar + nMonedasGol * goles + (ganar ? nMonedasGanar : 0);

    /// <summary>
    /// The points of player 0's and player 1's teams: 5 for more goals, 1 for fewer; a level score gives player 1's
    /// team the 5, so after a forfeit the points follow the goals, not the result.
    /// </summary>
    public static (int Jugador0, int Jugador1) PuntosSelecciones(int goles0, int goles1) => goles0 > goles1 ? (5, 1) : (1, 5);

    // Shows both teams' points; the host, or the player whose rival left, adds them to the ranking.
    private void RepartirPuntos(IReadOnlyList<Ctrl_Player> jugadores, bool renuncia)
    {
        if (jugadores.Count < 2) return;
        var (puntos0, puntos1) = PuntosSelecciones(jugadores[0].numGoles, jugadores[1].numGoles);
        int[] puntos = [puntos0, puntos1];
        for (var i = 0; i < lTxtPuntosSelecciones.Count && i < puntos.Length; i++)
        {
            lTxtPuntosSelecciones[i].Text = "+" + puntos[i].ToString(CultureInfo.InvariantCulture);
        }

        var anfitrion = BasicSpawner.Instance?._runner is { IsServer: true };
        if (!anfitrion && !renuncia) return;
        Seleccion.seleccion[] equipos = [(Seleccion.seleccion)jugadores[0].iEquipo, (Seleccion.seleccion)jugadores[1].iEquipo];
        if (equipos.Contains(Seleccion.seleccion.none) || GameManager.Instance is not { } gm) return;
        var runtime = Runtime;
        var sesion = BasicSpawner.Instance?._runner?.SessionKey;
        runtime.Background.Track(RankingDocument.AddPuntosSelecciones(gm.services_.Documents, equipos, puntos, sesion)
            .ContinueWith(t => Log.Error("Ranking points not added: " + t.Exception!.GetBaseException().Message),
                TaskContinuationOptions.OnlyOnFaulted));
    }
}
