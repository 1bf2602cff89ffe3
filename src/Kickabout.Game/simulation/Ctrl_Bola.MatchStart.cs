using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Services.Analytics;

namespace Kickabout.Game.Simulation;

// The match-start report, sent as the ball comes into play; in a friend match the host first picks the room code
// of the rematch.
public sealed partial class Ctrl_Bola
{
    private void ReportarInicio()
    {
        var gm = GameManager.Instance;
        var amigos = gm is { modoAmigos: true };
        var rival = Ctrl_Player.Contrario;
        if (amigos && Runner.IsServer && Ctrl_Player.Mio is { } mio) mio.codigoSiguienteReplay = GameManager.GenerarCodigoRandom();
        ServicesManager.Instance?.ReportEvent("match_start",
        [
            new Parameter("player_team", Equipo(Ctrl_Player.Mio)),
            new Parameter("rival_team", Equipo(rival)),
            new Parameter("rival_status", RivalStatus.Current()),
        ]);
    }

    private static string Equipo(Ctrl_Player? jugador) => ((Seleccion.seleccion)(jugador?.iEquipo ?? 0)).ToString().ToLowerInvariant();
}
