using Kickabout.Engine;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.FirstRun;
using Kickabout.Game.Services.CrossPromo;
using Kickabout.Game.Screens.Menu.Ranking;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The home screen: loads the stored profile into the game manager, dresses the avatar and the decorations, shows the
/// coins and the team, decides between the first-run panel and the tutorial hints, keeps the avatar busy, starts the
/// cross-promotion button, and opens the other screens from its buttons (<c>Ctrl_Menu.Buttons.cs</c>). The panels it
/// opens are children of its canvas, built hidden by <see cref="Panels.MenuPanels"/> into its slots.
/// </summary>
public sealed partial class Ctrl_Menu : Component
{
    private static readonly RuntimeSlot<Ctrl_Menu> InstanceSlot = new();

    public static Ctrl_Menu? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    /// <summary>A nickname field of the direct controls, applied by <see cref="SetNombre"/>.</summary>
    public UiTextInput txtNombre = null!;

    /// <summary>The direct controls' team, hat and eyes choices, by catalogue index.</summary>
    public MenuChoice ddSeleccion = null!;
    public MenuChoice ddGorro = null!;
    public MenuChoice ddOjos = null!;

    /// <summary>The settings screen.</summary>
    public GameObject goSettings = null!;

    /// <summary>The editor and shop.</summary>
    public GameObject goEdit = null!;

    /// <summary>The country ranking screen.</summary>
    public GameObject goRankingSelecciones = null!;

    public Ctrl_Figura figuraJug = null!;

    /// <summary>The coin counter.</summary>
    public GameObject goMarcMonedas = null!;

    public List<UiText> txtMonedas = new();

    /// <summary>The team's ranking position, "#" and the number.</summary>
    public UiText txtPosSeleccion = null!;

    public List<MeshRenderer> lMrBanderas = new();
    public UiImage imgBanderaTop = null!;
    public MeshRenderer mrPelota = null!;
    public MeshRenderer mrAdorno = null!;
    public MeshRenderer mrParabola = null!;

    /// <summary>The quick-start buttons and the direct controls, shown only when the build setting asks for them.</summary>
    public GameObject goBotPrueba = null!;

    public Ctrl_InicioSeleccionesNombre pIniSelecciones = null!;

    /// <summary>The home screen's own controls, hidden while the first-run panel covers them.</summary>
    public GameObject goHome = null!;

    public Animator animJugador = null!;

    /// <summary>Game time of the last idle animation.</summary>
    public float tUltimoIdle = -99;

    /// <summary>The hint pointing at the editor button.</summary>
    public GameObject goTutoEditar = null!;

    /// <summary>The hint pointing at the ranking button.</summary>
    public GameObject goTutoRanking = null!;

    public UiImage imgDecoSeleccion = null!;
    public Ctrl_CambioRanking pCambioRanking = null!;
    public Ctrl_RemoteBoton goRemote = null!;

    /// <summary>The network-error notice.</summary>
    public GameObject goError = null!;

    /// <summary>The player's nickname in the header.</summary>
    public UiText txtNombreJugador = null!;

    /// <summary>The team's name in the header.</summary>
    public UiText txtSeleccion = null!;

    /// <summary>The question asked before the game closes.</summary>
    public GameObject goSalir = null!;

    protected override void Start()
    {
        Instance = this;
        CargarAvatar();
        ActualizarMonedas();
        MostrarPosicionGuardada();
        AudioManager.Instance?.PlayMenuMusic();
        MostrarInicioOTutorial();
        StartCoroutine(LoodAnimacionesIdle());
        StartCoroutine(CargarRemoteConfig());

        var gm = GameManager.Instance!;
        if (gm.errorRed)
        {
            gm.errorRed = false;
            goError.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the stored team, hat, eyes, ball and nickname into the game manager and dresses the avatar.</summary>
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

    /// <summary>Paints the home decorations from the current team and ball.</summary>
    public void ActualizarPortada()
    {
        var gm = GameManager.Instance!;
        txtNombreJugador.Text = gm.sNombre;
        if (gm.seleccionAct is { } team)
        {
            foreach (var flag in lMrBanderas) flag.Material = team.matBandera;
            imgBanderaTop.Texture = team.sBandera;
            mrAdorno.Material = team.matPortada;
            mrParabola.Material = team.matCampo1;
            imgDecoSeleccion.Texture = team.sMatHome;
            txtSeleccion.Text = gm.ObtTraduccion(team.nombre);
        }

        if (gm.pelotaAct is { } ball) mrPelota.Material = ball.material;
    }

    /// <summary>Every coin counter shows the balance.</summary>
    public void ActualizarMonedas()
    {
        var coins = GameManager.Instance!.ObtMonedas().ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var text in txtMonedas) text.Text = coins;
    }

    public void MostrarMonedas(bool mostrar) => goMarcMonedas.SetActive(mostrar);

    /// <summary>
    /// The position from the ranking the game already holds: the ranking usually arrives during the splash or a match,
    /// when no menu listens, and would otherwise leave the label empty until the next one.
    /// </summary>
    private void MostrarPosicionGuardada()
    {
        var gm = GameManager.Instance!;
        var p = gm.lRankingSeleccion.Count == 0 ? -1 : gm.ObtPosSeleccion(gm.seleccionAct);
        txtPosSeleccion.Text = p < 0 ? "" : "#" + p.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The first-run panel on a first start; after the first match the editor hint, then the ranking hint.</summary>
    private void MostrarInicioOTutorial()
    {
        var prefs = Runtime.SecurePrefs;
        goTutoEditar.SetActive(false);
        goTutoRanking.SetActive(false);
        if (prefs.GetInt(PrefKeys.seleccion) == 0)
        {
            pIniSelecciones.GameObject.SetActive(true);
            return;
        }

        var n = prefs.GetInt(PrefKeys.numPartidas);
        if (n >= 1 && prefs.GetInt(PrefKeys.tuto_editar) == 0) goTutoEditar.SetActive(true);
        else if (n >= 1 && prefs.GetInt(PrefKeys.tuto_ranking) == 0) goTutoRanking.SetActive(true);
    }

    private bool HintShowing => goTutoEditar.ActiveSelf || goTutoRanking.ActiveSelf;
}
