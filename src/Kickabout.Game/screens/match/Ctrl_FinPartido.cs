using System.Collections;
using System.Globalization;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Services.Analytics;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The end-of-match screen: the result, both teams with their goals and ranking points, the coins earned and the
/// total, and the ways home, to a rematch and to double coins. It pays the coins, has the host (or the player whose
/// rival left) add the ranking points, counts the match and may bring the rating prompt. Lists by player follow
/// the session's player list; the looks have entry 0 for a win and entry 1 for a loss.
/// </summary>
public sealed partial class Ctrl_FinPartido : Component
{
    // The rating prompt waits until the coins have counted into the total.
    private const float EsperaRate = 2.4f;

    public List<UiImage> lImgSelecciones = [];
    public List<UiText> lTxtSelecciones = [];
    public List<UiText> lTxtGoles = [];
    public List<UiText> lTxtPuntosSelecciones = [];
    public UiText? txtMonedas;
    public SetText? txtSubtitulo;
    public List<GameObject> lGoResultados = [];
    public List<GameObject> lGoResultadosFondos = [];
    public List<GameObject> lGoResultadosFondos2 = [];
    public GameObject? botDoblar;
    public Ctrl_IndicadorMonedasTotal? monedasTotal;
    public Ctrl_Rate? pRate;
    public AudioClip? audio_win;
    public AudioClip? audio_lose;
    public AudioClip? audio_lose2;
    public AudioClip? audio_fin;
    public int numMonedas;

    /// <summary>How the match ended, once it has: won or lost, and whether by the rival's forfeit.</summary>
    public (bool Ganar, bool Renuncia)? Resultado { get; private set; }

    /// <summary>Opens the screen, pays the coins and hands the ranking points on; called once per match.</summary>
    public void Mostrar(bool ganar, bool renuncia)
    {
        Resultado = (ganar, renuncia);
        Log.Info($"Match over: {(ganar ? "won" : "lost")}{(renuncia ? " by forfeit" : "")}");
        var audio = AudioManager.Instance;
        audio?.PlaySound(audio_fin);

        var jugadores = BasicSpawner.Instance?.lJugadores ?? [];
        MostrarEquipos(jugadores);
        GameObject.SetActive(true);
        MostrarAspecto(ganar);
        if (txtSubtitulo is not null) (txtSubtitulo.textCode, txtSubtitulo.textChanged) = (renuncia ? "end_forfeit_win" : "end_match_over", false);

        numMonedas = MonedasGanadas(ganar, Ctrl_Player.Mio?.numGoles ?? 0);
        if (ganar)
        {
            audio?.PlaySound(audio_win);
        }
        else
        {
            audio?.PlaySound(audio_lose);
            audio?.PlaySound(audio_lose2);
        }

        ReportarFin(ganar);
        if (txtMonedas is not null) txtMonedas.Text = "+" + numMonedas.ToString(CultureInfo.InvariantCulture);
        GameManager.Instance?.AddMonedas(numMonedas);
        RepartirPuntos(jugadores, renuncia);
    }

    protected override void Start()
    {
        var prefs = Runtime.SecurePrefs;
        if (GameManager.Instance is { } gm) monedasTotal?.Contar(gm.ObtMonedas() - numMonedas);
        prefs.SetInt(PrefKeys.numPartidas, prefs.GetInt(PrefKeys.numPartidas, 0) + 1);
        if (prefs.GetInt(PrefKeys.rate, 0) == 0 && GameManager.Instance is { rateMostrado: false }) StartCoroutine(MostrarRate());
        prefs.Save();
    }

    private IEnumerator MostrarRate()
    {
        yield return new WaitForSeconds(EsperaRate);
        pRate?.GameObject.SetActive(true);
    }

    private void MostrarEquipos(IReadOnlyList<Ctrl_Player> jugadores)
    {
        var gm = GameManager.Instance;
        for (var i = 0; i < jugadores.Count; i++)
        {
            if (i < lTxtGoles.Count) lTxtGoles[i].Text = jugadores[i].numGoles.ToString(CultureInfo.InvariantCulture);
            if (jugadores[i].seleccion is not { } equipo) continue;
            if (i < lTxtSelecciones.Count) lTxtSelecciones[i].Text = gm?.ObtTraduccion(equipo.nombre) ?? equipo.nombre;
            if (i < lImgSelecciones.Count) lImgSelecciones[i].Texture = equipo.sBandera;
        }
    }

    private void MostrarAspecto(bool ganar)
    {
        foreach (var looks in new[] { lGoResultados, lGoResultadosFondos, lGoResultadosFondos2 })
        {
            for (var i = 0; i < looks.Count; i++) looks[i].SetActive(i == (ganar ? 0 : 1));
        }
    }

    private void ReportarFin(bool ganar)
    {
        var segundos = (int)(Ctrl_Game.Instance?.tPartido ?? 0);
        ServicesManager.Instance?.ReportEvent("match_end",
        [
            new Parameter(ganar ? "match_win" : "match_lose", RivalStatus.Current()),
            new Parameter("time_spend", segundos.ToString(CultureInfo.InvariantCulture)),
        ]);
    }
}
