using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The end-of-match screen. For now it only records how the match ended; the results, rewards and the
/// ways home and to a rematch come with the end screen's own work.
/// </summary>
public sealed class Ctrl_FinPartido : Component
{
    /// <summary>How the match ended, once it has: won or lost, and whether by the rival's forfeit.</summary>
    public (bool Ganar, bool Renuncia)? Resultado { get; private set; }

    public void Mostrar(bool ganar, bool renuncia)
    {
        Resultado = (ganar, renuncia);
        Log.Info($"Match over: {(ganar ? "won" : "lost")}{(renuncia ? " by forfeit" : "")}");
    }
}
