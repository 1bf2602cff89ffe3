using System.Globalization;
using Kickabout.Engine;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Screens.Practice;

/// <summary>
/// The practice pitch's controller: it shows this device's footballer's name and goals, cheers each goal, dresses the
/// stadium in the player's team, and goes home with the home button or the back action (Escape).
/// </summary>
public sealed class PracticeController : Component, IPitchScreen
{
    private static readonly RuntimeSlot<PracticeController> InstanceSlot = new();

    public static PracticeController? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public UiText? txtNombre;
    public UiText? txtGoles;
    public StadiumDressing? dressing;
    public AudioClip? audio_Gol;

    private int golesMostrados;

    protected override void Awake() => audio_Gol ??= SoundBank.Instance.GoalFor;

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (AudioManager.Instance is { } audio) audio.PlayMusic(audio.musicaMundo1, 1);
        if (dressing is null || GameManager.Instance?.seleccionAct is not { } equipo) return;
        dressing.Dress(1, equipo.matCampo1);
        dressing.Dress(2, equipo.matCampo1);
    }

    /// <summary>On the host, a goal in either goal: it counts on the footballer.</summary>
    public void GolJugador(int iJugador) => PracticeSession.Instance?.Gol();

    /// <summary>Shows the footballer's goals; one more than shown is cheered.</summary>
    public void ActualizarPuntuacion()
    {
        var goles = PracticeSession.Instance?.Propio?.numGoles ?? 0;
        if (txtGoles is not null) txtGoles.Text = goles.ToString(CultureInfo.InvariantCulture);
        if (goles > golesMostrados) AudioManager.Instance?.PlaySound(audio_Gol);
        golesMostrados = goles;
    }

    public void ActualizarNombres()
    {
        if (txtNombre is not null) txtNombre.Text = PracticeSession.Instance?.Propio?.nickname ?? "";
    }

    /// <summary>The home button.</summary>
    public void ClickSalir() => IrAlMenu();

    /// <summary>Loads the menu and ends the practice session.</summary>
    public static void IrAlMenu()
    {
        Engine.Runtime.Current.Scenes.LoadScene(SceneNames.Menu);
        PracticeSession.Instance?.Desconectar();
    }
}
