using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Game.Audio;
using Kickabout.Game.Services;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Net.Session;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The home screen: loads the stored profile into the game manager, shows the coins, and starts
/// matches from the play and quick-start buttons.
/// </summary>
public sealed class Ctrl_Menu : Component
{
    private static readonly RuntimeSlot<Ctrl_Menu> InstanceSlot = new();

    public static Ctrl_Menu? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public List<UiText> txtMonedas = new();
    public UiText txtNombreJugador = null!;
    public UiImage imgBanderaTop = null!;
    public UiText txtSeleccion = null!;
    public UiText txtPosSeleccion = null!;
    public Ctrl_CambioRanking pCambioRanking = null!;
    public GameObject goBotPrueba = null!;
    public Ctrl_Figura figuraJug = null!;

    protected override void Start()
    {
        Instance = this;
        CargarAvatar();
        ActualizarMonedas();
        AudioManager.Instance?.PlayMenuMusic();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the stored team, hat, eyes, ball and nickname into the game manager.</summary>
    public void CargarAvatar()
    {
        var gm = GameManager.Instance!;
        var prefs = Runtime.SecurePrefs;
        var team = prefs.GetString(PrefKeys.avatar_seleccion_, PrefKeys.DefaultTeam);
        var hat = prefs.GetString(PrefKeys.avatar_gorro_, Gorro.None);
        var eyes = prefs.GetInt(PrefKeys.avatar_ojos_, 1);
        var ball = prefs.GetInt(PrefKeys.avatar_pelota_, 1);

        gm.pelotaAct = gm.ObtPelota(ball);
        Seleccion.TryParse(team, out var eSeleccion);
        gm.sNombre = prefs.GetString(PrefKeys.name, PrefKeys.DefaultNickname(Runtime.Random));
        // Dressing the figure also makes these the manager's current choices.
        figuraJug.SetSeleccion(gm.ObtSeleccion(eSeleccion)!);
        figuraJug.SetOjos(gm.ObtOjos(eyes)!);
        figuraJug.SetGorro(gm.ObtGorro(hat)!);
        ActualizarPortada();
    }

    /// <summary>Paints the home decorations from the current team.</summary>
    public void ActualizarPortada()
    {
        var gm = GameManager.Instance!;
        txtNombreJugador.Text = gm.sNombre;
        if (gm.seleccionAct is { } team)
        {
            imgBanderaTop.Texture = team.sBandera;
            txtSeleccion.Text = gm.ObtTraduccion(team.nombre);
        }
    }

    /// <summary>Every coin counter shows the balance.</summary>
    public void ActualizarMonedas()
    {
        var coins = GameManager.Instance!.ObtMonedas().ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var text in txtMonedas) text.Text = coins;
    }

    /// <summary>The play button: a match against the searching screen's rival.</summary>
    public void StartGameFind()
    {
        var gm = GameManager.Instance!;
        gm.modoAmigos = false;
        gm.StartGame(GameMode.Single);
        AudioManager.Instance?.PlayClick();
        ServicesManager.Instance?.ReportButtonTap("home_screen", "play_btn");
    }

    public void StartGameHost() => GameManager.Instance!.StartGame(GameMode.Host);

    public void StartGameClient() => GameManager.Instance!.StartGame(GameMode.Client);

    public void StartGameShared() => GameManager.Instance!.StartGame(GameMode.Shared);

    public void ClickPrueba() => GameManager.Instance!.StartGame(GameMode.Single);
}
