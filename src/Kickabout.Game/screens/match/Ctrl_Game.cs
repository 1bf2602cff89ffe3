using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Input;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The match screen's controller: its HUD, the score, the goal count on the host, the end of the match, the
/// match clock and the ways out. The other match code writes its slots and calls it through <see cref="Instance"/>.
/// Lists by side have entry 0 for side 1 and entry 1 for side 2.
/// </summary>
public sealed partial class Ctrl_Game : Component, IPitchScreen
{
    private static readonly RuntimeSlot<Ctrl_Game> InstanceSlot = new();

    public static Ctrl_Game? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public List<UiText> lTxtGoles = [];
    public List<UiImage> lImgEquipos = [];
    public List<WorldText> lTxtNombres = [];
    public List<WorldText> lTxtEquipos = [];
    public UiImage? botTurbo;
    public UiImage? botItem;
    public List<GameObject> lCamaras = [];
    public UiImage? imgJoytickArea;
    public UiImage? imgJoytick;
    public Vector3 vPosJoystick;
    public List<PowerUp> lPowerUps = [];
    public List<Seleccion?> lSelecciones = [null, null];
    public List<List<MeshRenderer>> lMREstadio = [];
    public List<MeshRenderer> lMREstadioP1 = [];
    public List<MeshRenderer> lMREstadioP2 = [];
    public List<Animator> lAnimPorterias = [];
    public Ctrl_PanelGol? pGol;
    public GameObject? goPSalir;
    public Ctrl_FinPartido? finPartido;
    public int numGolesGanar = 5;
    public GameObject? goControles;
    public GameObject? goBotHome;
    public bool pausado = true;
    public AudioClip? audio_Gol;
    public AudioClip? audio_Gol_contra;
    public AudioClip? audio_silbato;
    public Ctrl_Buscando? cBuscando;
    public Ctrl_Buscando? cBuscandoAmigos;
    // Each side faces the goal it attacks (a turn of +90° about Y faces +X): side 1 toward +X, side 2 toward −X.
    public List<float> lAnguloIniPers = [90, -90];
    public bool terminado;
    public List<GameObject> lGoPosPorterias = [];
    public GameObject? goCountdown;
    public GameObject? goItemRecogido;
    public UiImage? itemOutline;
    public List<Color> lColoresOutlineItem = [new(255, 255, 255, 120), new(255, 214, 64)];
    public AudioClip? audio_porteriaPeq;
    public AudioClip? audio_porteriaGran;
    public AudioClip? audio_disparo;
    public AudioClip? audio_turbo;
    public AudioClip? audio_grande;
    public float tPartido;
    public GameObject? goJugadorDesconectado;

    /// <summary>The share button of the friend searching screen.</summary>
    public GameObject? goShare;

    protected override void Awake()
    {
        var sounds = SoundBank.Instance;
        audio_Gol ??= sounds.GoalFor;
        audio_Gol_contra ??= sounds.GoalAgainst;
        audio_silbato ??= sounds.Whistle;
        audio_porteriaPeq ??= sounds.GoalShrink;
        audio_porteriaGran ??= sounds.GoalGrow;
        audio_disparo ??= sounds.Shot;
        audio_turbo ??= sounds.Speed;
        audio_grande ??= sounds.Strength;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Instance = this;
        if (imgJoytickArea?.GetComponent<UiRect>() is { } area) vPosJoystick = new Vector3(area.Position, 0);
        lMREstadio = [lMREstadioP1, lMREstadioP2];
        pausado = true;
        AudioManager.Instance?.PlayMusic(AudioManager.Instance.musicaMundo1, 1);
        if (GameManager.Instance is { modoAmigos: true })
        {
            cBuscandoAmigos?.GameObject.SetActive(true);
            cBuscando = cBuscandoAmigos;
        }
        else
        {
            cBuscando?.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// The match clock, and the dash and item actions, which work their buttons unless a dialog or the end screen is up
    /// (there the same gamepad button presses the dialog's buttons). The back action is the match interface's (<see cref="Atras"/>).
    /// </summary>
    protected override void Update()
    {
        if (!pausado) tPartido += Runtime.Clock.DeltaTime;
        if (DialogoAbierto()) return;
        if (Runtime.Actions[GameActions.Dash].WasPressed)
        {
            Engine.Logging.Log.Info("-SPace!");
            ClickTurbo();
        }

        if (Runtime.Actions[GameActions.Item].WasPressed && botItem is { GameObject.ActiveInHierarchy: true } && botItem.GetComponent<UiGroup>() is not { Interactable: false })
            ClickItem();
    }

    private bool DialogoAbierto() =>
        goPSalir is { ActiveInHierarchy: true } || goJugadorDesconectado is { ActiveInHierarchy: true } || finPartido is { GameObject.ActiveInHierarchy: true };

    /// <summary>Each nickname label shows its player's name; with the team names they are turned half a turn for side 2's camera.</summary>
    public void ActualizarNombres()
    {
        var jugadores = BasicSpawner.Instance?.lJugadores ?? [];
        for (var i = 0; i < lTxtNombres.Count && i < jugadores.Count; i++) lTxtNombres[i].Text = jugadores[i].nickname;
        Hud.PitchLabels.VerDesde(lTxtNombres.Concat(lTxtEquipos), Ctrl_Player.Mio is { iEquipoPos: 2 } ? 2 : 1);
    }

    /// <summary>Only the camera of this index is on.</summary>
    public void SetCamera(int iCamera) => MatchCameraRig.Show(lCamaras, iCamera);

    /// <summary>The stick's base and knob back at rest.</summary>
    public void RecolocarJoystick()
    {
        var rest = new Vector2(vPosJoystick.X, vPosJoystick.Y);
        if (imgJoytickArea?.GetComponent<UiRect>() is { } area) area.Position = rest;
        if (imgJoytick?.GetComponent<UiRect>() is { } knob) knob.Position = rest;
    }

    /// <summary>The knob at the finger and the base at <paramref name="baseStick"/>, both screen pixels from the bottom-left.</summary>
    public void ColocarJoystick(Vector2 dedo, Vector2 baseStick)
    {
        if (imgJoytick?.GetComponent<UiRect>() is { } knob) knob.Position = EnLienzo(dedo);
        if (imgJoytickArea?.GetComponent<UiRect>() is { } area) area.Position = EnLienzo(baseStick);
    }

    // The stick's images sit in a full-screen rectangle, anchored at its top-left corner.
    private Vector2 EnLienzo(Vector2 pixels)
    {
        var screen = Runtime.Input.ScreenSize;
        var scale = 1 / Canvas.ScaleFor(screen);
        return new Vector2(pixels.X * scale, (screen.Y - pixels.Y) * scale);
    }

    public void MostrarControles(bool mostrar)
    {
        goControles?.SetActive(mostrar);
        goBotHome?.SetActive(mostrar);
    }

    /// <summary>The friend has come: the friend searching screen's share button goes.</summary>
    public void Player2Encontrado() => goShare?.SetActive(false);
}
