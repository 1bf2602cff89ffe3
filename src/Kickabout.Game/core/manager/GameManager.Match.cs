using Kickabout.Game.Session;
using Kickabout.Net.Session;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>Records the mode of the next match and loads the match screen.</summary>
    public void StartGame(GameMode mode)
    {
        currentGameMode = mode;
        Runtime.Scenes.LoadScene(SceneNames.Game);
    }

    /// <summary>A friend match in room <paramref name="codigo"/>: whoever arrives first hosts it, and no bot stands in.</summary>
    public void IniciarPartidaAmigos(string codigo)
    {
        sCodijoJuego = codigo;
        modoAmigos = true;
        StartGame(GameMode.AutoHostOrClient);
    }
}
