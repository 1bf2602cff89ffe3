using System.Numerics;
using Kickabout.Engine;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;

namespace Kickabout.Game.Session;

/// <summary>
/// What the footballers and the session controller ask of the match controller and its HUD. Until the
/// match controller takes these over, the HUD calls do nothing, the match is never paused nor over, the
/// sounds play from the sound bank, and leaving goes straight to the menu.
/// </summary>
public static class MatchScreenCalls
{
    /// <summary>The match-wide pause.</summary>
    public static bool Pausado => false;

    /// <summary>The match is over (a side reached the winning score).</summary>
    public static bool Terminado => false;

    /// <summary>Frames the match for this device's side.</summary>
    public static void SetCamera(int iEquipoPos)
    {
    }

    public static void ActualizarNombres()
    {
    }

    public static void ActualizarPuntuacion()
    {
    }

    /// <summary>The searching screen shows the rival that was found.</summary>
    public static void ActualizarContrario()
    {
    }

    /// <summary>The power-up button shows the one in hand.</summary>
    public static void SetItemAct(int itemDisponible)
    {
    }

    /// <summary>Makes a side's goal small (the wall power-up) or normal again.</summary>
    public static void SetPorteriaJugadorSmall(int iEquipoPos, bool pequena)
    {
    }

    /// <summary>Shows the dash button as available or not.</summary>
    public static void ActivarTurbo(bool disponible)
    {
    }

    /// <summary>Puts the stick's knob at the finger and its base at <paramref name="baseStick"/> (bottom-left pixels).</summary>
    public static void ColocarJoystick(Vector2 dedo, Vector2 baseStick)
    {
    }

    /// <summary>Puts the stick's knob and base back at rest.</summary>
    public static void RecolocarJoystick()
    {
    }

    /// <summary>Hides the goal panel.</summary>
    public static void OcultarPanelGol()
    {
    }

    /// <summary>The rival-disconnected notice.</summary>
    public static void MostrarJugadorDesconectado()
    {
    }

    public static void PlayGolSound(bool aFavor)
    {
        var sounds = SoundBank.Instance;
        AudioManager.Instance?.PlaySound(aFavor ? sounds.GoalFor : sounds.GoalAgainst, 1, true);
    }

    public static void PlayDisparoSound() => AudioManager.Instance?.PlaySound(SoundBank.Instance.Shot, 1, true);

    /// <summary>Leaves the match for the main menu, ending the session. The argument has no effect.</summary>
    public static void ClickSalir(bool sinIntersticial)
    {
        Runtime.Current.Scenes.LoadScene(SceneNames.Menu);
        BasicSpawner.Instance?.Desconectar();
    }
}
