using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Services.Consent;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Session;

/// <summary>
/// The game playing itself, for the whole run: it presses play on the menu, hands this device's footballer to the
/// bot's brain once it is on the pitch, confirms the rival-left notice as a player would, and goes home from each end
/// screen a moment after it opens (answering a rating prompt with "later" should one be up), so matches follow one
/// another.
/// </summary>
public sealed class AutoplayRun : Component
{
    /// <summary>How long the menu shows before play is pressed.</summary>
    private const double EsperaMenu = 0.3;

    /// <summary>How long, on the unscaled clock, the end screen shows before home is pressed; the coins are paid by then.</summary>
    private const double EsperaFin = 1.5;

    /// <summary>A match still going this long after its kick-off whistle is reported as one that does not end.</summary>
    private const double PartidoEterno = 600;

    /// <summary>How long, on the unscaled clock, the rival-left notice shows before its OK is pressed.</summary>
    private const double EsperaAviso = 1;

    private double? menuDesde;
    private double? avisoDesde;
    private Ctrl_FinPartido? finVisto;
    private double finDesde;

    private int partidas;

    // The match being timed, from its kick-off whistle (the ball first in play) to its final whistle, on the game clock.
    private Ctrl_Game? cronometrado;
    private double silbatoInicio, silbatoFinal;
    private bool eternoAvisado;

    protected override void Update()
    {
        var now = Runtime.Clock.UnscaledTime;
        Cronometrar();
        PulsarJugar(now);
        if (Ctrl_Player.Mio is { IsSpawned: true } mio && mio.GetComponent<Ctrl_Autoplay>() is not { Enabled: true } &&
            Ctrl_Game.Instance is { terminado: false })
        {
            Ctrl_Autoplay.Activar();
        }

        ConfirmarRivalSalido(now);
        VolverDelFin(now);
    }

    private void ConfirmarRivalSalido(double now)
    {
        if (Ctrl_Game.Instance is not { goJugadorDesconectado.ActiveInHierarchy: true } game)
        {
            avisoDesde = null;
            return;
        }

        avisoDesde ??= now;
        if (now - avisoDesde < EsperaAviso) return;
        avisoDesde = null;
        game.ClickOkRivalSalido();
    }

    private void PulsarJugar(double now)
    {
        if (Ctrl_Menu.Instance is not { IsActiveAndEnabled: true } menu)
        {
            menuDesde = null;
            return;
        }

        menuDesde ??= now;
        if (now - menuDesde < EsperaMenu) return;
        if (!Despejar(menu)) return;
        menuDesde = double.PositiveInfinity;
        Log.Info($"Autoplay: match {partidas + 1}");
        menu.StartGameFind();
    }

    /// <summary>
    /// Clears the way to play as a player would: accepts the consent notice, confirms the first-run panel, and opens
    /// and closes the screen a tutorial hint points at. True once nothing stands in front of the play button.
    /// </summary>
    private bool Despejar(Ctrl_Menu menu)
    {
        GDPR.AcceptIfShown(Runtime);
        if (menu.pIniSelecciones.GameObject.ActiveSelf) menu.pIniSelecciones.ClickOk();
        if (menu.goTutoEditar.ActiveSelf)
        {
            menu.ClickEditar();
            menu.goEdit.SetActive(false);
        }

        if (menu.goTutoRanking.ActiveSelf)
        {
            menu.ClickRankingSelecciones();
            menu.goRankingSelecciones.SetActive(false);
        }

        return !menu.goTutoEditar.ActiveSelf && !menu.goTutoRanking.ActiveSelf;
    }

    private void Cronometrar()
    {
        if (Ctrl_Game.Instance is not { } game) return;
        if (game != cronometrado) (cronometrado, silbatoInicio, silbatoFinal, eternoAvisado) = (game, double.NaN, double.NaN, false);
        var now = Runtime.Clock.Time;
        if (double.IsNaN(silbatoInicio) && Ctrl_Bola.Instance is { IsSpawned: true }) silbatoInicio = now;
        if (double.IsNaN(silbatoFinal) && game.terminado) silbatoFinal = now;
        if (eternoAvisado || !double.IsNaN(silbatoFinal) || !(now - silbatoInicio >= PartidoEterno)) return;
        eternoAvisado = true;
        Log.Info($"Autoplay: match {partidas + 1} has gone {PartidoEterno:0} s since its kick-off whistle without ending");
    }

    /// <summary>
    /// "Autoplay: match N won 5-3 (ge v jp) in 88 s, 41 s in play, +75 coins, 125 in all, 1 played": this device's goals
    /// and team first, the game seconds from the kick-off whistle to the final one (goal celebrations included), the
    /// match clock's seconds of play, the coins the end screen paid, the balance and the matches the profile has played.
    /// </summary>
    private string Resumen(Ctrl_FinPartido fin)
    {
        var mio = Ctrl_Player.Mio;
        var rival = BasicSpawner.Instance?.lJugadores.FirstOrDefault(j => j != mio);
        var duracion = double.IsNaN(silbatoFinal - silbatoInicio) ? 0 : (int)(silbatoFinal - silbatoInicio);
        var segundos = (int)(Ctrl_Game.Instance?.tPartido ?? 0);
        var total = GameManager.Instance?.ObtMonedas() ?? 0;
        var jugadas = Runtime.SecurePrefs.GetInt(PrefKeys.numPartidas, 0);
        return $"Autoplay: match {partidas + 1} {(fin.Resultado!.Value.Ganar ? "won" : "lost")} {mio?.numGoles ?? 0}-{rival?.numGoles ?? 0} " +
               $"({Equipo(mio)} v {Equipo(rival)}) in {duracion} s, {segundos} s in play, +{fin.numMonedas} coins, {total} in all, {jugadas} played";
    }

    private static string Equipo(Ctrl_Player? player) => player is null ? "?" : ((Seleccion.seleccion)player.iEquipo).ToString();

    private void VolverDelFin(double now)
    {
        if (Ctrl_Game.Instance?.finPartido is not { Resultado: not null, IsActiveAndEnabled: true } fin) return;
        if (fin != finVisto)
        {
            (finVisto, finDesde) = (fin, now);
            return;
        }

        if (now - finDesde < EsperaFin || finDesde < 0) return;
        finDesde = -1;
        if (fin.pRate is { IsActiveAndEnabled: true } rate) rate.ClickNoRate();
        Log.Info(Resumen(fin));
        if (BasicSpawner.Instance?.Estadisticas is { } estadisticas) Log.Info($"Autoplay: match {partidas + 1} tally: {estadisticas}");
        partidas++;
        fin.ClickHome();
    }
}
