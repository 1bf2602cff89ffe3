using System.Collections;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Screens.Match;

// Goals, the score and the end of the match.
public sealed partial class Ctrl_Game
{
    private const float EsperaTrasGol = 4f;
    private bool finMostrado;

    /// <summary>On the host: a goal for player <paramref name="iJugador"/> of the session's list.</summary>
    public void GolJugador(int iJugador)
    {
        var spawner = BasicSpawner.Instance;
        if (spawner?._runner is not { IsServer: true }) return;
        spawner.GolJugador(iJugador);
        ActualizarPuntuacion();
        if (iJugador < spawner.lJugadores.Count && spawner.lJugadores[iJugador].numGoles >= numGolesGanar) terminado = true;
        StartCoroutine(EsperarReiniciarPosiciones(iJugador));
        spawner.BorrarPowerUps();
    }

    /// <summary>Shows every player's goals; a player at the winning score ends the match here 4 s later.</summary>
    public void ActualizarPuntuacion()
    {
        var jugadores = BasicSpawner.Instance?.lJugadores ?? [];
        for (var i = 0; i < jugadores.Count; i++)
        {
            if (i < lTxtGoles.Count) lTxtGoles[i].Text = jugadores[i].numGoles.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (jugadores[i].numGoles >= numGolesGanar) StartCoroutine(EsperarTerminar(jugadores[i] == Ctrl_Player.Mio));
        }
    }

    /// <summary>A side has reached the winning score, or the end screen is open: whatever the rival does now, the result stands.</summary>
    public bool PartidoDecidido =>
        terminado || finMostrado || (BasicSpawner.Instance?.lJugadores.Any(j => j.numGoles >= numGolesGanar) ?? false);

    /// <summary>Opens the end-of-match screen; only the first call of a match does anything.</summary>
    public void TerminarPartido(bool ganar, bool renuncia)
    {
        if (finMostrado) return;
        finMostrado = true;
        pGol?.GameObject.SetActive(false);
        finPartido?.Mostrar(ganar, renuncia);
    }

    private IEnumerator EsperarReiniciarPosiciones(int iJugador)
    {
        yield return new WaitForSeconds(EsperaTrasGol);
        var spawner = BasicSpawner.Instance;
        if (terminado)
        {
            var jugadores = spawner?.lJugadores ?? [];
            TerminarPartido(iJugador < jugadores.Count && jugadores[iJugador] == Ctrl_Player.Mio, false);
        }
        else
        {
            spawner?.ReiniciarPosiciones();
        }
    }

    private IEnumerator EsperarTerminar(bool ganar)
    {
        yield return new WaitForSeconds(EsperaTrasGol);
        TerminarPartido(ganar, false);
    }
}
