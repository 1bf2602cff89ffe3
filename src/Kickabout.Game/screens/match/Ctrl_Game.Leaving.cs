using System.Globalization;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Services.Analytics;

namespace Kickabout.Game.Screens.Match;

// The home button with its confirmation, the back key, leaving, and the rival-disconnected notice.
public sealed partial class Ctrl_Game
{
    public void ClickSalir1() => goPSalir?.SetActive(true);

    public void ClickSalirNo() => goPSalir?.SetActive(false);

    /// <summary>
    /// The back key: on the searching screen it cancels the search; in the match it opens the exit confirmation, or closes
    /// it when it is open. It never leaves a match at once, and does nothing over the end screen or the rival-left notice.
    /// </summary>
    public void Atras()
    {
        if (finPartido is { GameObject.ActiveInHierarchy: true } || goJugadorDesconectado is { ActiveInHierarchy: true }) return;
        if (cBuscando is { GameObject.ActiveInHierarchy: true } buscando && Ctrl_Player.Mio is not { IsSpawned: true, iniciado: true })
        {
            buscando.ClickCancelar();
            return;
        }

        if (goPSalir is { ActiveInHierarchy: true }) ClickSalirNo();
        else ClickSalir1();
    }

    /// <summary>The player leaves a match by choice: the goals so far and the whole seconds played are reported.</summary>
    public void SalirQueriendo()
    {
        ServicesManager.Instance?.ReportEvent("match_cancel",
        [
            new Parameter("player_goals", (Ctrl_Player.Mio?.numGoles ?? 0).ToString(CultureInfo.InvariantCulture)),
            new Parameter("rival_goals", (Ctrl_Player.Contrario?.numGoles ?? 0).ToString(CultureInfo.InvariantCulture)),
            new Parameter("time_until_cancel", ((int)tPartido).ToString(CultureInfo.InvariantCulture)),
        ]);
        ClickSalir(false);
    }

    /// <summary>Back to the menu, ending the session. The argument has no effect.</summary>
    public void ClickSalir(bool sinIntersticial) => Salir();

    /// <summary>The rival-disconnected notice's OK: the player who stayed wins by forfeit.</summary>
    public void ClickOkRivalSalido()
    {
        goJugadorDesconectado?.SetActive(false);
        TerminarPartido(true, true);
    }

    /// <summary>The rival-left notice, over the searching screen too should the rival leave before the kick-off.</summary>
    public void MostrarJugadorDesconectado()
    {
        cBuscando?.GameObject.SetActive(false);
        goJugadorDesconectado?.SetActive(true);
    }

    /// <summary>Leaves for the menu from anywhere in the match, with or without a match controller.</summary>
    public static void Salir()
    {
        IrAlMenu();
        ServicesManager.Instance?.ReportButtonTap("game_screen", "exit_btn");
    }

    /// <summary>Loads the menu and ends the session.</summary>
    public static void IrAlMenu()
    {
        Engine.Runtime.Current.Scenes.LoadScene(SceneNames.Menu);
        if (BasicSpawner.Instance is { } spawner)
        {
            spawner.Desconectar();
            Engine.Core.GameObject.Destroy(spawner.GameObject);
        }
    }
}
