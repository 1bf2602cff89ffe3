using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Practice;

namespace Kickabout.Game.Simulation;

/// <summary>
/// What the ball and the footballers ask of the screen they play on: the match controller in a match, the practice
/// pitch's controller in practice.
/// </summary>
public interface IPitchScreen
{
    /// <summary>The screen up now, if it is one played on the pitch.</summary>
    static IPitchScreen? Current => (IPitchScreen?)Ctrl_Game.Instance ?? PracticeController.Instance;

    /// <summary>On the host: the ball went into a goal mouth, a goal for player <paramref name="iJugador"/> of the session's list.</summary>
    void GolJugador(int iJugador);

    /// <summary>Shows the goals, after a footballer's goal count changed.</summary>
    void ActualizarPuntuacion();

    /// <summary>Shows the names, after a footballer's nickname changed.</summary>
    void ActualizarNombres();
}
