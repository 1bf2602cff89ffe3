using System.Globalization;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Services;
using Kickabout.Game.Simulation;
using Kickabout.Services.Analytics;

namespace Kickabout.Game.Session;

/// <summary>
/// The searching screen that covers the match screen until the rival is found and the countdown starts: this
/// device's card at once, the rival's when found, the searching clock, cancel, and in a friend match the room code
/// and the share button. Cards by index: 0 the rival, 1 this device's player.
/// </summary>
public sealed class Ctrl_Buscando : Component
{
    private const float AvisoCopiado = 2f;

    public List<Ctrl_PersonajeSearching> lPersonajes = [];
    public GameObject? goBuscando;
    public GameObject? goSalir;
    public UiText? txtCodigo;
    public UiText? txtCodigo2;
    public GameObject? goShare;
    public float time;
    public Animator? anim;

    /// <summary>What shows where the searching indicator was, once the rival is found.</summary>
    public GameObject? goEncontrado;

    /// <summary>The short notice that the share text is on the clipboard.</summary>
    public GameObject? goCopiado;

    /// <summary>What shows where the searching indicator was when the friend room already has its players.</summary>
    public GameObject? goSalaLlena;

    protected override void Start()
    {
        IniciarUsuarioLocal();
        if (GameManager.Instance is { modoAmigos: true } gm)
        {
            if (txtCodigo is not null) txtCodigo.Text = gm.sCodijoJuego;
            if (txtCodigo2 is not null) txtCodigo2.Text = gm.sCodijoJuego;
            if (gm.creando)
            {
                goShare?.SetActive(true);
                gm.creando = false;
            }
        }

        time = 0;
    }

    protected override void Update() => time += Runtime.Clock.DeltaTime;

    /// <summary>This device's card from the profile.</summary>
    public void IniciarUsuarioLocal() => lPersonajes[1].IniciarConPlayerLocal();

    /// <summary>The rival is found: cancel and the indicator go, and the rival's card shows.</summary>
    public void ActualizarContrario()
    {
        goSalir?.SetActive(false);
        if (Ctrl_Player.Contrario is { } contrario) lPersonajes[0].IniciarConPlayer(contrario);
        goBuscando?.SetActive(false);
        goEncontrado?.SetActive(true);
        Ctrl_Game.Instance?.Player2Encontrado();
    }

    /// <summary>The room the code names is full: the screen says so and waits for cancel.</summary>
    public void MostrarSalaLlena()
    {
        goBuscando?.SetActive(false);
        goShare?.SetActive(false);
        goSalaLlena?.SetActive(true);
    }

    /// <summary>Back to the menu; outside a friend match the whole seconds spent searching are reported.</summary>
    public void ClickCancelar()
    {
        if (GameManager.Instance is not { modoAmigos: true })
        {
            ServicesManager.Instance?.ReportEvent("matchmaking_leave",
                [new Parameter("matchmaking_time", ((int)time).ToString(CultureInfo.InvariantCulture))]);
        }

        if (Ctrl_Game.Instance is { } game) game.ClickSalir(true);
        else Ctrl_Game.Salir();
    }

    /// <summary>The desktop's share sheet: the invitation with the room's link goes to the clipboard, and a notice says so.</summary>
    public void ClickShare()
    {
        goShare?.SetActive(false);
        var gm = GameManager.Instance;
        if (gm is null) return;
        var texto = gm.ObtTraduccion("duelo_text") + " " + ShareLinks.From(gm.settings_).Web(gm.sCodijoJuego);
        Runtime.Clipboard.SetText(texto);
        Log.Info("Share result: Copied, selected app: clipboard");
        goCopiado?.SetActive(true);
        CancelInvoke(OcultarCopiado);
        Invoke(OcultarCopiado, AvisoCopiado);
    }

    private void OcultarCopiado() => goCopiado?.SetActive(false);
}
