using Kickabout.Game.Audio;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Net.Session;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The home screen's buttons. While a hint shows, the buttons it does not point at do nothing but report their tap.
/// </summary>
public sealed partial class Ctrl_Menu
{
    /// <summary>The play button: a match against the searching screen's rival.</summary>
    public void StartGameFind()
    {
        if (!HintShowing)
        {
            var gm = GameManager.Instance!;
            gm.modoAmigos = false;
            gm.StartGame(GameMode.Single);
            AudioManager.Instance?.PlayClick();
        }

        ReportTap("play_btn");
    }

    public void MostrarSettings()
    {
        if (!HintShowing) Open(goSettings);
        ReportTap("settings_btn");
    }

    /// <summary>The editor and shop; the editor hint points here, so only the ranking hint blocks it.</summary>
    public void ClickEditar()
    {
        if (!goTutoRanking.ActiveSelf) Open(goEdit);
        ReportTap("shop_btn");
    }

    /// <summary>The country ranking; the ranking hint points here, so only the editor hint blocks it.</summary>
    public void ClickRankingSelecciones()
    {
        if (!goTutoEditar.ActiveSelf) Open(goRankingSelecciones);
        ReportTap("ranking_btn");
    }

    public void ClickRate()
    {
        GameManager.Instance!.RateApp();
        ReportTap("rate_btn");
    }

    public void ClickErrorOk()
    {
        AudioManager.Instance?.PlayClick();
        goError.SetActive(false);
    }

    /// <summary>The quit button and the back key on the home screen: asks before the game closes.</summary>
    public void ClickSalir()
    {
        AudioManager.Instance?.PlayClick();
        goSalir.SetActive(true);
    }

    public void ClickSalirSi() => Runtime.Quit();

    public void ClickSalirNo()
    {
        AudioManager.Instance?.PlayClick();
        goSalir.SetActive(false);
    }

    /// <summary>A screen a hint pointed at was opened: the hint goes, and its flag is stored so it never comes back.</summary>
    public void TutorialSeen(string key, Engine.Core.GameObject hint)
    {
        Runtime.SecurePrefs.SetInt(key, 1);
        Runtime.SecurePrefs.Save();
        hint.SetActive(false);
    }

    public void StartGameHost() => GameManager.Instance!.StartGame(GameMode.Host);

    public void StartGameClient() => GameManager.Instance!.StartGame(GameMode.Client);

    public void StartGameShared() => GameManager.Instance!.StartGame(GameMode.Shared);

    public void ClickPrueba() => GameManager.Instance!.StartGame(GameMode.Single);

    private static void Open(Engine.Core.GameObject panel)
    {
        panel.SetActive(true);
        AudioManager.Instance?.PlayClick();
    }

    private static void ReportTap(string button) => ServicesManager.Instance?.ReportButtonTap("home_screen", button);
}
