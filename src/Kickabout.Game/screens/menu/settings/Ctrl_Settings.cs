using System.Collections;
using System.Reflection;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;

namespace Kickabout.Game.Screens.Menu.Settings;

/// <summary>
/// The settings panel: sound and music switches, the language chooser, the nickname, full screen and smooth edges,
/// sharing, rating, the maker's other games and social pages, the controls and the version. Every button clicks
/// (except share) and reports its "button_tap" after its action.
/// </summary>
public sealed partial class Ctrl_Settings : Component
{
    private const string Screen = "settings_screen";

    /// <summary>How long the "copied" notice of the share button stays, in seconds.</summary>
    private const float AvisoCopiado = 2f;

    private static readonly AntiAliasing[] Suavizados = [AntiAliasing.Auto, AntiAliasing.Off, AntiAliasing.X2, AntiAliasing.X4];

    public LanguageCode[] lIdiomas = Enum.GetValues<LanguageCode>();
    public string[] aIdiomas = ["English", "Español", "Français", "Português", "Русский", "Deutsch", "Italiano", "Bahasa Indonesia"];
    public GameObject[] aSonidoOp = new GameObject[2];
    public GameObject[] aMusicaOp = new GameObject[2];
    public GameObject[] aPantallaOp = new GameObject[2];
    private string moreGamesAndroid = "";
    public UiText txtVersion = null!;
    public UiText txtIdioma = null!;
    public UiText txtSuavizado = null!;
    private string facebookLink = "";
    private string twitterLink = "";
    private string instagramLink = "";
    private string tiktokLink = "";
    private bool nombreTecleado;
    public UiTextInput inputNombre = null!;
    public GameObject goCopiado = null!;
    public GameObject goControles = null!;

    /// <summary>The version line: "v " and the game's version, from the assembly.</summary>
    public static string VersionLine => "v " + AppVersion;

    private static string AppVersion
    {
        get
        {
            var version = typeof(Ctrl_Settings).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
            var plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    protected override void Start()
    {
        if (GameManager.Instance?.settings_ is { } settings)
        {
            moreGamesAndroid = settings.DeveloperPageUrl;
            (facebookLink, twitterLink, instagramLink, tiktokLink) = (settings.FacebookUrl, settings.TwitterUrl, settings.InstagramUrl, settings.TiktokUrl);
        }

        ActualizarMarcadorVolumen();
        ActualizarMarcadorMusica();
        ActualizarIdiomaSinBanderas();
        ActualizarPantalla();
        txtVersion.Text = VersionLine;
        inputNombre.Changed += () => nombreTecleado = true;
    }

    protected override void OnEnable()
    {
        goCopiado.SetActive(false);
        goControles.SetActive(false);
        ActualizarPantalla();
    }

    // A nickname typed and left without Enter is kept too when the panel closes.
    protected override void OnDisable()
    {
        if (nombreTecleado) GuardarNombre();
    }

    /// <summary>The close button, and the back action: hides the panel with the click and its event.</summary>
    public void CerrarSettings()
    {
        GameObject.SetActive(false);
        AudioManager.Instance?.PlayClick();
        Reportar("home_btn");
    }

    /// <summary>A timed close, without sound or event.</summary>
    public IEnumerator EsperarCerrar()
    {
        yield return new WaitForSeconds(0.6f);
        GameObject.SetActive(false);
    }

    public void ActualizarMarcadorVolumen() => Marcar(aSonidoOp, AudioManager.Instance?.GetVolume() ?? true);

    public void ActualizarMarcadorMusica() => Marcar(aMusicaOp, AudioManager.Instance?.GetMusicON() ?? true);

    public void ClickSonido()
    {
        var audio = AudioManager.Instance;
        audio?.SetVolume(!audio.GetVolume());
        ActualizarMarcadorVolumen();
        audio?.PlayClick();
        Reportar("sound_btn");
    }

    public void ClickMusica()
    {
        var audio = AudioManager.Instance;
        audio?.SetMusicaOn(!audio.GetMusicON());
        ActualizarMarcadorMusica();
        audio?.PlayClick();
        if (audio is not null && audio.GetMusicON()) audio.PlayMenuMusic();
        Reportar("music_btn");
    }

    /// <summary>Shows the current language's name; a language not in the list leaves the text as it was.</summary>
    public void ActualizarIdiomaSinBanderas()
    {
        var current = GameManager.Instance!.language_;
        for (var i = 0; i < lIdiomas.Length; i++)
        {
            if (lIdiomas[i] == current) txtIdioma.Text = aIdiomas[i];
        }
    }

    /// <summary>One language back (−1) or forward (+1), wrapping both ways; stored and saved at once.</summary>
    public void ClickCambiarIdioma(int dir)
    {
        var gm = GameManager.Instance!;
        var a = Array.LastIndexOf(lIdiomas, gm.language_);
        if (a < 0) a = 0;
        var next = a + dir;
        if (next >= lIdiomas.Length) next = 0;
        else if (next < 0) next = lIdiomas.Length - 1;
        gm.language_ = lIdiomas[next];
        // Saved here: nothing else saves the store before the game ends, so an unsaved choice could be lost.
        Runtime.SecurePrefs.SetString(PrefKeys.idioma, gm.language_.ToString());
        Runtime.SecurePrefs.Save();
        ActualizarIdiomaSinBanderas();
        ActualizarPantalla();
        // The home screen writes the team's name itself rather than through a label that follows the language.
        Ctrl_Menu.Instance?.ActualizarPortada();
        AudioManager.Instance?.PlayClick();
        Reportar("languaje_btn");
    }

    /// <summary>The nickname box's save: the nickname exactly as typed, stored at once.</summary>
    public void GuardarNombre()
    {
        nombreTecleado = false;
        NicknameChoice.Guardar(inputNombre.Text);
    }

    /// <summary>The desktop's share: the share text and the store page go to the clipboard, and a short notice says so.</summary>
    public void ClickShare()
    {
        var gm = GameManager.Instance!;
        Runtime.Clipboard.SetText(gm.ObtTraduccion("share_text") + " " + gm.settings_.StoreUrl);
        Log.Info("Share result: Completed, selected app: clipboard");
        StopAllCoroutines();
        if (GameObject.ActiveInHierarchy) StartCoroutine(MostrarCopiado());
        Reportar("share_btn");
    }

    private IEnumerator MostrarCopiado()
    {
        goCopiado.SetActive(true);
        yield return new WaitForSecondsRealtime(AvisoCopiado);
        goCopiado.SetActive(false);
    }

    public void ClickRate()
    {
        AudioManager.Instance?.PlayClick();
        GameManager.Instance!.RateApp();
        Reportar("rate_btn");
    }

    public void ClickMoreGames()
    {
        AudioManager.Instance?.PlayClick();
        Abrir(moreGamesAndroid);
        Reportar("moregames_btn");
    }

    public void PressFacebookButton() => Social(facebookLink, "facebook_btn");

    public void PressTwitterButton() => Social(twitterLink, "twitter_btn");

    public void PressInstagramButton() => Social(instagramLink, "instagram_btn");

    public void PressTiktokButton() => Social(tiktokLink, "tiktok_btn");

    /// <summary>Full screen on or off, as F11 does anywhere; kept as a plain preference.</summary>
    public void ClickPantallaCompleta()
    {
        Runtime.Render.SetFullScreen(!Runtime.Render.FullScreen);
        ActualizarPantalla();
        AudioManager.Instance?.PlayClick();
        Reportar("fullscreen_btn");
    }

    /// <summary>Steps the smooth-edges choice through auto, off, 2× and 4×.</summary>
    public void ClickSuavizado(int dir)
    {
        var at = Array.IndexOf(Suavizados, Runtime.Render.AntiAliasing);
        Runtime.Render.SetAntiAliasing(Suavizados[(at + dir + Suavizados.Length) % Suavizados.Length]);
        ActualizarPantalla();
        AudioManager.Instance?.PlayClick();
        Reportar("antialiasing_btn");
    }

    public void ClickControles()
    {
        goControles.SetActive(true);
        AudioManager.Instance?.PlayClick();
        Reportar("controls_btn");
    }

    // The full-screen markers (F11 may have changed it while the panel was shut) and the smooth-edges choice.
    private void ActualizarPantalla()
    {
        Marcar(aPantallaOp, Runtime.Render.FullScreen);
        var aa = Runtime.Render.AntiAliasing;
        txtSuavizado.Text = aa switch
        {
            AntiAliasing.Auto => GameManager.Instance?.ObtTraduccion("settings_auto") ?? "Auto",
            AntiAliasing.Off => GameManager.Instance?.ObtTraduccion("settings_off") ?? "Off",
            AntiAliasing.X2 => "2×",
            _ => "4×",
        };
    }

    private void Social(string link, string boton)
    {
        Abrir(link);
        AudioManager.Instance?.PlayClick();
        Reportar(boton);
    }

    private void Abrir(string url)
    {
        if (url != "") Runtime.Urls.Open(url);
    }

    // [0] shows while off, [1] while on.
    private static void Marcar(GameObject[] marcadores, bool on)
    {
        marcadores[0].SetActive(!on);
        marcadores[1].SetActive(on);
    }

    private static void Reportar(string boton) => ServicesManager.Instance?.ReportButtonTap(Screen, boton);
}
